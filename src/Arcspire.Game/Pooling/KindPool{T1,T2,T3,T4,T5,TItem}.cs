using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Pooling;

/// <summary>
/// The pool of a pooled kind with 5 spawn arguments: a spawn hands the arguments to the item's
/// <c>Init</c>, a return calls its <c>Reset</c>, and the group object is named after the kind's class. A kind's nested
/// <c>Pool</c> is one line deriving from it; override <see cref="MemoryPoolBase{TItem}.OnCreated"/> only for what the
/// kind's services cannot give.
/// </summary>
public class KindPool<T1, T2, T3, T4, T5, TItem> : MemoryPool<T1, T2, T3, T4, T5, TItem>
    where TItem : Component, IPooledKind<T1, T2, T3, T4, T5>
{
    /// <summary>Creates the pool and prewarms <paramref name="initialSize"/> objects under a "&lt;Kind&gt;_Pool" root object of <paramref name="scene"/>.</summary>
    public KindPool(Scene scene, Template template, int initialSize)
        : base(scene, template, initialSize, typeof(TItem).Name)
    {
    }

    /// <inheritdoc/>
    protected override void Reinitialize(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5, TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Init(p1, p2, p3, p4, p5);
    }

    /// <inheritdoc/>
    protected override void OnCreated(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        (item as ISelfReturningKind<TItem>)?.SetOwnPool(this);
    }

    /// <inheritdoc/>
    protected override void OnDespawned(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Reset();
    }
}
