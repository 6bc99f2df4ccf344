using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Pooling;

/// <summary>
/// A pooled kind that goes back to its pool by itself (its particles died out, its time ran out): its
/// <see cref="KindPool{TItem}"/> hands itself over when it creates the object.
/// </summary>
/// <typeparam name="TItem">The kind.</typeparam>
public interface ISelfReturningKind<TItem>
    where TItem : Component
{
    /// <summary>Called once, when the pool creates the object.</summary>
    void SetOwnPool(MemoryPoolBase<TItem> pool);
}
