using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Pools;

/// <summary>
/// A memory pool of scene objects whose spawn takes three arguments. Derive a nested <c>Pool</c> class per pooled kind and
/// override <see cref="Reinitialize"/> (and <see cref="MemoryPoolBase{TItem}.OnDespawned"/> /
/// <see cref="MemoryPoolBase{TItem}.OnCreated"/> where needed); see <see cref="MemoryPoolBase{TItem}"/> for the life of
/// a pooled object.
/// </summary>
/// <typeparam name="T1">Spawn argument 1.</typeparam>
/// <typeparam name="T2">Spawn argument 2.</typeparam>
/// <typeparam name="T3">Spawn argument 3.</typeparam>
/// <typeparam name="TItem">The pooled component.</typeparam>
public class MemoryPool<T1, T2, T3, TItem> : MemoryPoolBase<TItem>
    where TItem : Component
{
    /// <summary>Creates the pool and prewarms <paramref name="initialSize"/> objects under a "&lt;Kind&gt;_Pool" root object of <paramref name="scene"/>.</summary>
    public MemoryPool(Scene scene, Template template, int initialSize, string kindName)
        : base(scene, template, initialSize, kindName)
    {
    }

    /// <summary>Creates the pool and prewarms <paramref name="initialSize"/> objects under a "&lt;Kind&gt;_Pool" child of <paramref name="parent"/>.</summary>
    public MemoryPool(Transform parent, Template template, int initialSize, string kindName)
        : base(parent, template, initialSize, kindName)
    {
    }

    /// <summary>Takes a free object (or makes one), activates it and re-initialises it from the arguments.</summary>
    public TItem Spawn(T1 p1, T2 p2, T3 p3)
    {
        var item = TakeItem();
        Reinitialize(p1, p2, p3, item);
        return item;
    }

    /// <summary>Called on every spawn, after the object was activated. Does nothing unless overridden.</summary>
    protected virtual void Reinitialize(T1 p1, T2 p2, T3 p3, TItem item)
    {
    }
}
