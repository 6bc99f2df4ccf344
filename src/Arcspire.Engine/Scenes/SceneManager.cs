namespace Arcspire.Engine.Scenes;

/// <summary>
/// Registered scenes and the loads that replace them. Register a builder per build index with
/// <see cref="Register"/>; <see cref="LoadAsync"/> unloads every open scene (their objects get disable and destroy
/// callbacks) and runs the builder for the new one after a few frames of reported progress. While the builder runs no
/// component of the new scene that takes services wakes: when it returns, every component gets its services from the
/// <see cref="Scene.Services"/> the builder set, then those components wake in the order they were activated.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = [];
    private readonly List<Scene> _open = [];
    private SceneLoadOperation? _pending;

    internal SceneManager(World world)
    {
        _world = world;
    }

    /// <summary>Frames a load takes before activation (simulated loading time).</summary>
    public int LoadFrames { get; set; } = 20;

    /// <summary>The open scenes.</summary>
    public IReadOnlyList<Scene> OpenScenes => _open;

    /// <summary>The last loaded scene, or null when none is open.</summary>
    public Scene? ActiveScene => _open.Count == 0 ? null : _open[^1];

    /// <summary>Raised after a scene has been built and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    /// <summary>Creates an empty scene next to the open ones (tests, tools).</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(_world, -1, name);
        _open.Add(scene);
        return scene;
    }

    /// <summary>Loads a registered scene now, replacing the open ones.</summary>
    public Scene Load(int buildIndex)
    {
        var op = new SceneLoadOperation(buildIndex, 1);
        return Activate(op);
    }

    /// <summary>Starts loading a registered scene; it replaces the open ones when the operation completes.</summary>
    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this index.");
        }

        _pending = new SceneLoadOperation(buildIndex, LoadFrames);
        return _pending;
    }

    internal void Tick()
    {
        var op = _pending;
        if (op is null)
        {
            return;
        }

        op.FramesLeft--;
        op.Progress = 0.9f * (1f - ((float)op.FramesLeft / op.TotalFrames));
        if (op.FramesLeft > 0)
        {
            return;
        }

        _pending = null;
        Activate(op);
    }

    internal void UnloadAll()
    {
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            var scene = _open[i];
            scene.Unload();
            _open.RemoveAt(i);
            SceneUnloaded?.Invoke(scene);
        }
    }

    private Scene Activate(SceneLoadOperation op)
    {
        if (!_builders.TryGetValue(op.BuildIndex, out var entry))
        {
            throw new ArgumentOutOfRangeException(nameof(op), op.BuildIndex, "No scene is registered under this index.");
        }

        UnloadAll();
        var scene = new Scene(_world, op.BuildIndex, entry.Name);
        _open.Add(scene);
        scene.Build(() => entry.Build(scene));
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
        op.RaiseCompleted();
        return scene;
    }
}
