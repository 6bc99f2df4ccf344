namespace Arcspire.Engine.Scenes;

/// <summary>A loaded scene: a build index, a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _deferredAwakes = [];

    internal Scene(World world, int buildIndex, string name)
    {
        World = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>The world the scene lives in.</summary>
    public World World { get; }

    /// <summary>Index the scene was registered under.</summary>
    public int BuildIndex { get; }

    /// <summary>Scene name.</summary>
    public string Name { get; }

    /// <summary>False once unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// The services the scene's components are given: set it from the scene's builder once its container exists.
    /// Components get their <c>Inject</c>/<c>Construct</c> parameters from it (see <see cref="Component"/>).
    /// </summary>
    public IServiceProvider? Services { get; set; }

    /// <summary>True while the scene's builder runs: components that take services wake once it has finished.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>Root objects in creation order. Do not modify while iterating.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Creates a root object in this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(World, this, name);
        _roots.Add(obj);
        return obj;
    }

    /// <summary>Finds a root object by name, or null.</summary>
    public SceneObject? Find(string name) => _roots.Find(r => r.Name == name);

    internal void AddRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>
    /// Runs <paramref name="build"/> as a scene build: components added or activated meanwhile that take services do
    /// not wake until it returns; then every component of the scene gets its services from <see cref="Services"/> (when
    /// set) and the held-back ones wake in the order they were activated. Loading a registered scene does this around
    /// its builder; use it for a piece of a scene built by hand (tests' fixtures hand services in from inside it).
    /// </summary>
    public void Build(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (IsBuilding)
        {
            build();
            return;
        }

        IsBuilding = true;
        try
        {
            build();
        }
        finally
        {
            FinishBuild();
        }
    }

    internal void DeferAwake(Component component) => _deferredAwakes.Add(component);

    // Every component gets its services first, then the ones held back during the build wake in the order they were
    // activated: each object's components all wake before they are enabled, as on an activation outside a build.
    private void FinishBuild()
    {
        IsBuilding = false;
        if (Services is { } services)
        {
            var roots = _roots.ToArray();
            foreach (var root in roots)
            {
                ComponentInjector.InjectTree(root, services);
            }
        }

        var runner = World.Runner;
        var deferred = _deferredAwakes.ToArray();
        _deferredAwakes.Clear();
        for (var start = 0; start < deferred.Length;)
        {
            var obj = deferred[start].SceneObject;
            var end = start;
            while (end < deferred.Length && deferred[end].SceneObject == obj)
            {
                runner.Awaken(deferred[end++]);
            }

            for (var i = start; i < end; i++)
            {
                if (deferred[i].Enabled && obj.ActiveInHierarchy)
                {
                    runner.Enable(deferred[i]);
                }
            }

            start = end;
        }
    }

    internal void Unload()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                _roots[i].Destroy();
            }
        }

        _roots.Clear();
        IsLoaded = false;
    }
}
