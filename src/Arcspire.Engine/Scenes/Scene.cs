namespace Arcspire.Engine.Scenes;

/// <summary>A loaded scene: a build index, a name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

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
