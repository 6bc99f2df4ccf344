using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Pools;

/// <summary>
/// A memory pool of scene objects whose spawn takes no arguments. Derive a nested <c>Pool</c> class per pooled kind and
/// override <see cref="Reinitialize"/> (and <see cref="MemoryPoolBase{TItem}.OnDespawned"/> /
/// <see cref="MemoryPoolBase{TItem}.OnCreated"/> where needed); see <see cref="MemoryPoolBase{TItem}"/> for the life of
/// a pooled object.
/// </summary>
/// <typeparam name="TItem">The pooled component.</typeparam>
public class MemoryPool<TItem> : MemoryPoolBase<TItem>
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

    /// <summary>Takes a free object (or makes one), activates it and re-initialises it.</summary>
    public TItem Spawn()
    {
        var item = TakeItem();
        Reinitialize(item);
        return item;
    }

    /// <summary>Called on every spawn, after the object was activated. Does nothing unless overridden.</summary>
    protected virtual void Reinitialize(TItem item)
    {
    }
}
