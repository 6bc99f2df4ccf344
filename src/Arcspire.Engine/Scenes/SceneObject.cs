using System.Runtime.CompilerServices;

namespace Arcspire.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a layer, an active flag, a <see cref="Transform"/> and components.
/// Create one with <see cref="Scene.CreateObject"/> or <see cref="CreateChild"/>, or from a <see cref="Template"/>.
/// After <see cref="Destroy"/> the object is gone for good: check <see cref="IsDestroyed"/> before using a kept reference.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(World world, Scene? scene, string name)
    {
        World = world;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The world that runs this object.</summary>
    public World World { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Display and lookup name.</summary>
    public string Name { get; set; }

    /// <summary>Physics/render layer index (see the layer table of the physics world).</summary>
    public int Layer { get; set; }

    /// <summary>Free-form tag.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active here and in every ancestor.</summary>
    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The component list itself, for engine lookups that scan it without the interface.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>The contact events some component of the object handles; delivery passes the others by.</summary>
    internal Physics.ContactEventKinds ContactHandlers { get; private set; }

    /// <summary>Creates a child object under this one.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(World, Scene, name);
        child.Layer = Layer;
        child.Transform.SetParent(Transform, false);
        return child;
    }

    /// <summary>Adds a component; its lifecycle starts at once when the object is active.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("The component is already attached to an object.");
        }

        ObjectDestroyedGuard();
        component.SceneObject = this;
        _components.Add(component);
        World.HierarchyChanges++;
        ContactHandlers |= component.ContactHandlers;
        if (component.ContactHandlers != 0)
        {
            World.GetSystem<Physics.PhysicsWorld>()?.NoteListenersChanged();
        }
        if (ActiveInHierarchy)
        {
            World.Runner.Awaken(component);
            if (component.Enabled)
            {
                World.Runner.Enable(component);
            }
        }

        return component;
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        var components = _components;

        // A sealed type matches by its exact type, which skips the general type test of shared generic code.
        if (SealedType<T>.Is)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.GetType() == typeof(T))
                {
                    return Unsafe.As<T>(c);
                }
            }

            return null;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Finds a component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or below (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> here and below to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t)
            {
                results.Add(t);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or on an ancestor, or null.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Activates or deactivates the object; components get enable/disable callbacks as the hierarchy changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        var was = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    /// <summary>Destroys the object, its children and components now: disable, then destroy callbacks, deepest first.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            PropagateActive(false);
        }

        DestroyTree();
        if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
        }

        Transform.DetachForDestroy();
    }

    /// <summary>Destroys every child object, last to first.</summary>
    public void DestroyChildren()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).SceneObject.Destroy();
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void OnHierarchyActiveMaybeChanged(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now != wasActiveInHierarchy)
        {
            PropagateActive(now);
        }
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    internal void AttachToScene(Scene scene)
    {
        Scene = scene;
        scene.AddRoot(this);
    }

    private void PropagateActive(bool active)
    {
        if (active)
        {
            foreach (var c in _components)
            {
                World.Runner.Awaken(c);
            }

            for (var i = 0; i < _components.Count; i++)
            {
                var c = _components[i];
                if (c.Enabled && !c.Destroyed && ActiveInHierarchy)
                {
                    World.Runner.Enable(c);
                }
            }
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
            {
                World.Runner.Disable(_components[i]);
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child._activeSelf)
            {
                child.PropagateActive(active);
            }
        }
    }

    private void DestroyTree()
    {
        var children = Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].SceneObject.DestroyTree();
        }

        IsDestroyed = true;
        foreach (var c in _components)
        {
            World.Runner.Destroy(c);
        }
    }

    private void ObjectDestroyedGuard()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Object '{Name}' is destroyed.");
        }
    }
}
