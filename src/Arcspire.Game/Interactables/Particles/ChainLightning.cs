using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using R3;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>
/// A bolt drawn through a list of scene objects in order (the farm's lightning); follows them while it lasts and
/// returns itself after <see cref="Lifetime"/> seconds of game time.
/// </summary>
public sealed class ChainLightning : PoolableBase, IPooledKind<IReadOnlyList<SceneObject>>, ISelfReturningKind<ChainLightning>
{
    private readonly List<SceneObject> _path = new(8);
    private MemoryPoolBase<ChainLightning>? _pool;
    private IDisposable? _disposable;

    /// <summary>Seconds the bolt stays (template).</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>The points the bolt goes through.</summary>
    public IReadOnlyList<SceneObject> Path => _path;

    internal LineRenderer Bolt { get; set; } = null!;

    /// <summary>Draws the bolt through <paramref name="points"/> for <see cref="Lifetime"/> seconds.</summary>
    public void Init(IReadOnlyList<SceneObject> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _path.Clear();
        _path.AddRange(points);
        if (_path.Count > 0)
        {
            Init(_path[0].Transform.Position);
        }

        DrawPath();
        _disposable?.Dispose();
        _disposable = Observable.Timer(TimeSpan.FromSeconds(Lifetime), World.ScaledTime)
            .Subscribe(this, static (_, bolt) => bolt._pool?.SafeDespawn(bolt));
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => DrawPath();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _disposable?.Dispose();
        _disposable = null;
        _path.Clear();
        Bolt.PositionCount = 0;
    }

    private void DrawPath()
    {
        Bolt.PositionCount = _path.Count;
        for (var i = 0; i < _path.Count; i++)
        {
            Bolt.SetPosition(i, _path[i].Transform.Position);
        }
    }

    void ISelfReturningKind<ChainLightning>.SetOwnPool(MemoryPoolBase<ChainLightning> pool) => _pool = pool;

    /// <summary>The pool of ChainLightning objects, under the group object "ChainLightning_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<IReadOnlyList<SceneObject>, ChainLightning>(scene, template, initialSize);
}
