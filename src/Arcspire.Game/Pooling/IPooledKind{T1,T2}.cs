namespace Arcspire.Game.Pooling;

/// <summary>A pooled kind whose spawn takes 2 spawn arguments, handed to <see cref="Init"/>.</summary>
public interface IPooledKind<in T1, in T2> : IPooledKind
{
    /// <summary>Called on every spawn, after the object was activated.</summary>
    void Init(T1 p1, T2 p2);
}
