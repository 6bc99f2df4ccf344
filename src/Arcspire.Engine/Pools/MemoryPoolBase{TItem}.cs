using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Pools;

/// <summary>
/// The shared part of every memory pool of scene objects: one pooled kind, built from a <see cref="Template"/>,
/// kept under a group object named "&lt;Kind&gt;_Pool". Derive from one of the <c>MemoryPool</c> classes (by the
/// number of spawn arguments), not from this one.
/// <para>
/// At construction the pool instantiates its initial size of objects, inactive, under the group object and calls
/// <see cref="OnCreated"/> for each. That call runs inside the base constructor, so an override may only use state
/// that is set before it: primary-constructor parameters of the derived pool (captured before the base runs) or
/// field initialisers, never fields assigned in a derived constructor body.
/// </para>
/// <para>
/// Spawn takes a free object (or instantiates new ones: the pool grows without limit), activates it, then calls
/// <c>Reinitialize</c>. <see cref="Despawn"/> deactivates the object, moves it back under the group object, keeps it
/// and calls <see cref="OnDespawned"/>. Use the pool from the main thread only.
/// </para>
/// <para>
/// A pool that runs dry doubles its size at once (at least one object), as a list grows, so a crowd whose peak keeps
/// creeping up grows its pools only at each doubling. The spare new objects wait under the returned ones: a spawn
/// takes the object it would have taken from a pool that grows one by one, a returned one first, else one never used.
/// </para>
/// </summary>
/// <typeparam name="TItem">The component that identifies a pooled object; the template must add it to the root object.</typeparam>
public abstract class MemoryPoolBase<TItem> : IDisposable
    where TItem : Component
{
    private readonly Template _template;
    private readonly SceneObject _group;
    private readonly Stack<TItem> _free = new();
    private readonly HashSet<TItem> _inactive = [];
    private readonly HashSet<TItem> _all = [];
    private bool _disposed;

    /// <summary>Creates the pool with its group object as a root object of <paramref name="scene"/>.</summary>
    protected MemoryPoolBase(Scene scene, Template template, int initialSize, string kindName)
        : this(CreateGroup(scene, kindName), template, initialSize, kindName)
    {
    }

    /// <summary>Creates the pool with its group object as a child of <paramref name="parent"/>.</summary>
    protected MemoryPoolBase(Transform parent, Template template, int initialSize, string kindName)
        : this(CreateGroup(parent, kindName), template, initialSize, kindName)
    {
    }

    private MemoryPoolBase(SceneObject group, Template template, int initialSize, string kindName)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegative(initialSize);
        _group = group;
        _template = template;
        KindName = kindName;
        for (var i = 0; i < initialSize; i++)
        {
            var item = CreateItem();
            _inactive.Add(item);
            _free.Push(item);
        }
    }

    /// <summary>The pooled kind's name, as given at construction.</summary>
    public string KindName { get; }

    /// <summary>The group object ("&lt;Kind&gt;_Pool") holding the free objects.</summary>
    public SceneObject Group => _group;

    /// <summary>Objects handed out and not yet returned.</summary>
    public int NumActive => _all.Count - _inactive.Count;

    /// <summary>Objects waiting in the pool.</summary>
    public int NumInactive => _inactive.Count;

    /// <summary>
    /// Every object the pool holds or handed out. An object destroyed from outside (a scene unload) still counts
    /// until the pool next meets it on a spawn or a despawn, when it is dropped.
    /// </summary>
    public int NumTotal => _all.Count;

    /// <summary>
    /// Whether <paramref name="item"/> is among the pool's inactive (free) objects. Safe returns check this
    /// before calling <see cref="Despawn"/>, which refuses an object that is already back.
    /// </summary>
    public bool IsInPool(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return _inactive.Contains(item);
    }

    /// <summary>
    /// Returns <paramref name="item"/> to the pool: deactivates it (its components get <see cref="Component.OnDisable"/>),
    /// moves it back under the group object, keeps it for reuse, then calls <see cref="OnDespawned"/>.
    /// An object that was destroyed meanwhile is dropped instead, and after <see cref="Dispose"/> nothing happens (the
    /// object goes with the pool). Throws when the object is already in the pool or was not made by this pool: both
    /// are programmer errors.
    /// </summary>
    public void Despawn(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_disposed)
        {
            return;
        }

        if (!_all.Contains(item))
        {
            throw new InvalidOperationException($"'{item.SceneObject.Name}' does not belong to the {KindName} pool.");
        }

        if (_inactive.Contains(item))
        {
            throw new InvalidOperationException($"'{item.SceneObject.Name}' is already in the {KindName} pool.");
        }

        var obj = item.SceneObject;
        if (obj.IsDestroyed)
        {
            _all.Remove(item);
            return;
        }

        // Counted as free before the disable callbacks run, so a handler that asks for the same return again
        // sees the object in the pool; pushed only afterwards, so a spawn from those handlers cannot take it.
        _inactive.Add(item);
        obj.SetActive(false);
        if (!_group.IsDestroyed && obj.Transform.Parent != _group.Transform)
        {
            obj.Transform.SetParent(_group.Transform, false);
        }

        _free.Push(item);
        OnDespawned(item);
    }

    /// <summary>Destroys every free object; handed-out objects stay in use and can still be returned.</summary>
    public void Clear()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (_free.TryPop(out var item))
        {
            _inactive.Remove(item);
            _all.Remove(item);
            item.SceneObject.Destroy();
        }
    }

    /// <summary>Destroys every object the pool made, handed out or not, and the group object. The pool is unusable afterwards.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var item in _all)
        {
            item.SceneObject.Destroy();
        }

        _all.Clear();
        _inactive.Clear();
        _free.Clear();
        _group.Destroy();
    }

    /// <summary>Takes a free object or makes a new one, and activates it. The typed spawns call this.</summary>
    private protected TItem TakeItem()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_group.IsDestroyed)
        {
            throw new InvalidOperationException($"The group object of the {KindName} pool was destroyed.");
        }

        TItem? item = null;
        while (item is null && _free.TryPop(out var candidate))
        {
            _inactive.Remove(candidate);
            if (candidate.SceneObject.IsDestroyed)
            {
                _all.Remove(candidate);
            }
            else
            {
                item = candidate;
            }
        }

        item ??= Grow();
        item.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>Called once for every object the pool instantiates (at construction and when it grows), while it is still inactive.</summary>
    protected virtual void OnCreated(TItem item)
    {
    }

    /// <summary>Called after <paramref name="item"/> was deactivated and put back among the free objects.</summary>
    protected virtual void OnDespawned(TItem item)
    {
    }

    // The free stack is empty here, so the spares lie under every object returned later.
    private TItem Grow()
    {
        for (var spares = _all.Count - 1; spares > 0; spares--)
        {
            var spare = CreateItem();
            _inactive.Add(spare);
            _free.Push(spare);
        }

        return CreateItem();
    }

    private TItem CreateItem()
    {
        var obj = _template.Instantiate(_group.Transform, active: false);
        var item = obj.GetComponent<TItem>();
        if (item is null)
        {
            obj.Destroy();
            throw new InvalidOperationException($"Template '{_template.Name}' of the {KindName} pool builds no {typeof(TItem).Name} on its root object.");
        }

        _all.Add(item);
        OnCreated(item);
        return item;
    }

    private static SceneObject CreateGroup(Scene scene, string kindName)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentException.ThrowIfNullOrEmpty(kindName);
        return scene.CreateObject(kindName + "_Pool");
    }

    private static SceneObject CreateGroup(Transform parent, string kindName)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentException.ThrowIfNullOrEmpty(kindName);
        return parent.SceneObject.CreateChild(kindName + "_Pool");
    }
}
