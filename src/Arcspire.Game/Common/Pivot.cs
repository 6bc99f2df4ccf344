using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Common;

/// <summary>A pooled marker point (the lightning strike's bolt ends); it returns itself to its pool when the battle ends.</summary>
public sealed class Pivot : PoolableBase, IPooledKind<Vector3>, ISelfReturningKind<Pivot>
{
    private readonly Action _onBattleFinished;
    private SignalBus? _signalBus;
    private MemoryPoolBase<Pivot>? _pool;
    private IDisposable? _battleFinishedSubscription;

    public Pivot() => _onBattleFinished = OnBattleFinished;

    public void Inject(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
    }

    /// <summary>The marker's own scene object.</summary>
    public SceneObject Object => SceneObject;

    /// <summary>Places the marker and follows the battle's end.</summary>
    public new void Init(Vector3 position)
    {
        base.Init(position);
        _battleFinishedSubscription ??= _signalBus?.Subscribe<BattleFinishedSignal>(_onBattleFinished);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _battleFinishedSubscription?.Dispose();
        _battleFinishedSubscription = null;
    }

    private void OnBattleFinished() => _pool?.SafeDespawn(this);

    void ISelfReturningKind<Pivot>.SetOwnPool(MemoryPoolBase<Pivot> pool) => _pool = pool;

    /// <summary>The pool of markers, under "Pivot_Pool"; a spawn places one at the given position.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Pivot>(scene, template, initialSize);
}
