namespace Arcspire.Game.Pooling;

/// <summary>A pooled kind: <see cref="Reset"/> brings a returned object back to its state at creation.</summary>
public interface IPooledKind
{
    /// <summary>Called when the object goes back to its pool.</summary>
    void Reset();
}
