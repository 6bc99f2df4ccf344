using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>
/// The wings over the tower while its demon mode lasts: they open, stay for the mode's duration of game time, fold
/// and return themselves; the end of the battle returns them at once.
/// </summary>
public sealed class DemonWings : PoolableBase, IPooledKind<Vector3, float>, ISelfReturningKind<DemonWings>
{
    private SignalBus _signalBus = null!;
    private SoundManager _soundManager = null!;
    private MemoryPoolBase<DemonWings>? _pool;
    private IDisposable? _disposable;
    private IDisposable? _battleFinishedSubscription;
    private Action _onHidden = null!;
    private Action<BattleFinishedSignal> _onBattleFinished = null!;

    /// <summary>Seconds the wings take to open or fold (template).</summary>
    public float AnimationDuration { get; set; } = 0.4f;

    /// <summary>How they open and fold (template).</summary>
    public Ease AnimationEase { get; set; } = Ease.OutBack;

    public void Inject(SignalBus signalBus, SoundManager soundManager)
    {
        _signalBus = signalBus;
        _soundManager = soundManager;
    }

    /// <summary>Opens the wings at <paramref name="position"/> for <paramref name="duration"/> seconds of game time.</summary>
    public new void Init(Vector3 position, float duration)
    {
        base.Init(position);
        Transform.LocalScale = Vector3.Zero;
        _soundManager.Play(SoundType.DemonModeActivates);
        _disposable?.Dispose();
        _disposable = Observable.Timer(TimeSpan.FromSeconds(duration), World.ScaledTime)
            .Subscribe(this, static (_, wings) => wings.Hide());
        Transform.TweenScale(DefaultScale, AnimationDuration).SetEase(AnimationEase);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onHidden = () => _pool?.SafeDespawn(this);
        _onBattleFinished = _ => _pool?.SafeDespawn(this);
    }

    /// <inheritdoc/>
    protected override void OnEnable() =>
        _battleFinishedSubscription = _signalBus.Subscribe(_onBattleFinished);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _battleFinishedSubscription?.Dispose();
        _battleFinishedSubscription = null;
        _disposable?.Dispose();
        _disposable = null;
        Transform.KillTweens();
    }

    private void Hide()
    {
        Transform.KillTweens();
        Transform.TweenScale(Vector3.Zero, AnimationDuration).SetEase(AnimationEase).OnComplete(_onHidden);
    }

    void ISelfReturningKind<DemonWings>.SetOwnPool(MemoryPoolBase<DemonWings> pool) => _pool = pool;

    /// <summary>The pool of DemonWings objects, under the group object "DemonWings_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, DemonWings>(scene, template, initialSize);
}
