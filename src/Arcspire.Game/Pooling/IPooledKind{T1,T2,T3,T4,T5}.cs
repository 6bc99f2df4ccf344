namespace Arcspire.Game.Pooling;

/// <summary>A pooled kind whose spawn takes 5 spawn arguments, handed to <see cref="Init"/>.</summary>
public interface IPooledKind<in T1, in T2, in T3, in T4, in T5> : IPooledKind
{
    /// <summary>Called on every spawn, after the object was activated.</summary>
    void Init(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5);
}
