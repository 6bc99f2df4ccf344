using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Pools;

/// <summary>
/// One owner's objects of one pooled kind: the pool, the objects spawned from it and not yet returned, and the one
/// cached despawn handler to hook to each object's return request. <see cref="Add"/> what the pool spawned;
/// <see cref="Despawn"/> returns an object (safe for one already back or destroyed); <see cref="DespawnAll"/> returns
/// every live one, first spawned first. Adding and returning allocate nothing once the list has grown.
/// </summary>
/// <typeparam name="TPool">The kind's pool, whose typed spawn the owner calls through <see cref="Pool"/>.</typeparam>
/// <typeparam name="TItem">The pooled component.</typeparam>
public sealed class SpawnedSet<TPool, TItem>
    where TPool : MemoryPoolBase<TItem>
    where TItem : Component
{
    private readonly TPool _pool;
    private readonly List<TItem> _live;
    private readonly Action<TItem>? _onDespawn;

    /// <summary>
    /// Keeps the objects of <paramref name="pool"/>; <paramref name="onDespawn"/> runs for each object before it goes
    /// back (unhook what the owner hooked on it there).
    /// </summary>
    public SpawnedSet(TPool pool, Action<TItem>? onDespawn = null, int capacity = 0)
    {
        ArgumentNullException.ThrowIfNull(pool);
        _pool = pool;
        _onDespawn = onDespawn;
        _live = new List<TItem>(capacity);
        Despawn = Return;
    }

    /// <summary>The pool the objects come from.</summary>
    public TPool Pool => _pool;

    /// <summary>The objects spawned and not yet returned, in spawn order.</summary>
    public IReadOnlyList<TItem> Live => _live;

    /// <summary>How many objects are live.</summary>
    public int Count => _live.Count;

    /// <summary>Returns an object to the pool and drops it from <see cref="Live"/>; one made once, to hook to the objects' return requests.</summary>
    public Action<TItem> Despawn { get; }

    /// <summary>Records <paramref name="item"/>, just spawned from the pool, as live; returns it.</summary>
    public TItem Add(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _live.Add(item);
        return item;
    }

    /// <summary>Returns every live object, first spawned first.</summary>
    public void DespawnAll()
    {
        while (_live.Count > 0)
        {
            Return(_live[0]);
        }
    }

    private void Return(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _onDespawn?.Invoke(item);
        if (!item.SceneObject.IsDestroyed && !_pool.IsInPool(item))
        {
            _pool.Despawn(item);
        }

        _live.Remove(item);
    }
}
