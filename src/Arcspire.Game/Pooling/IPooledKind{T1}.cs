namespace Arcspire.Game.Pooling;

/// <summary>A pooled kind whose spawn takes one spawn argument, handed to <see cref="Init"/>.</summary>
public interface IPooledKind<in T1> : IPooledKind
{
    /// <summary>Called on every spawn, after the object was activated.</summary>
    void Init(T1 p1);
}
