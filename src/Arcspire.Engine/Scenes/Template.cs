namespace Arcspire.Engine.Scenes;

/// <summary>
/// A prepared object (a prefab): a name and a factory that builds the object's components and children.
/// Instantiating builds it inactive, then activates it so every component sees the finished object in
/// its <see cref="Component.Awake"/>. Pass <c>active: false</c> to keep it inactive (pools do). When the scene has
/// <see cref="Scene.Services"/>, every component of the instance gets its <c>Inject</c>/<c>Construct</c> services
/// right after the build, before any of them wakes; during a scene build that waits for the build to finish.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    /// <summary>Creates a template named <paramref name="name"/> built by <paramref name="build"/>.</summary>
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The name given to every instance.</summary>
    public string Name { get; }

    /// <summary>Builds an instance under <paramref name="parent"/>, or as a root object of <paramref name="scene"/>.</summary>
    public SceneObject Instantiate(Scene scene, Transform? parent = null, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(Name);
        obj.SetActive(false);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
            obj.Layer = parent.SceneObject.Layer;
        }

        _build(obj);
        if (!scene.IsBuilding && scene.Services is { } services)
        {
            ComponentInjector.InjectTree(obj, services);
        }

        if (active)
        {
            obj.SetActive(true);
        }

        return obj;
    }

    /// <summary>Builds an instance under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Transform parent, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.SceneObject.Scene ?? throw new InvalidOperationException("The parent is not in a scene.");
        return Instantiate(scene, parent, active);
    }
}
