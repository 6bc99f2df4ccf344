using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables;

/// <summary>
/// The recovery package that may drop near the tower at a new wave: a tap heals the tower by the recovery-amount
/// share of its maximum health, never past the max-recovery factor of it and never below what it has; untaken, it
/// disappears after its lifetime. Either way it shrinks, lets its sparkles die and returns itself.
/// </summary>
public sealed class RecoveryPackage : TappablePickup
{
    private Pool? _pool;
    private SignalBus _signalBus = null!;
    private GameStatsManager _gameStatsManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private SoundManager _soundManager = null!;
    private ToolTip.Pool _toolTipPool = null!;
    private UISettings _uiSettings = null!;
    private IDisposable? _battleFinishedSubscription;
    private Action<BattleFinishedSignal> _onBattleFinished = null!;
    private float _lifeTime;
    private float _lifeTimeLeft;
    private bool _isHiding;

    /// <summary>Whether the player has taken it.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>Seconds it takes to shrink away (template).</summary>
    public float DisappearTime { get; set; } = 0.3f;

    internal ParticleEmitter Particles { get; set; } = null!;

    public void Inject(SignalBus signalBus, GameStatsManager gameStatsManager, EntitiesTracker entitiesTracker, SoundManager soundManager, ToolTip.Pool toolTipPool, UISettings uiSettings, CommonSettings commonSettings)
    {
        _signalBus = signalBus;
        _gameStatsManager = gameStatsManager;
        _entitiesTracker = entitiesTracker;
        _soundManager = soundManager;
        _toolTipPool = toolTipPool;
        _uiSettings = uiSettings;
        _lifeTime = commonSettings.RecoveryPackageLifeTime;
    }

    /// <summary>The heal of a package: the recovery share of <paramref name="maxHealth"/>, capped at max-recovery × maximum − <paramref name="currentHealth"/>, never negative.</summary>
    public static float HealAmount(float maxHealth, float recoveryPercent, float maxRecoveryFactor, float currentHealth)
    {
        var amount = maxHealth * recoveryPercent * 0.01f;
        var cap = (maxHealth * maxRecoveryFactor) - currentHealth;
        return MathF.Max(MathF.Min(amount, cap), 0f);
    }

    /// <summary>Takes the package: heals the tower once.</summary>
    public void Take()
    {
        if (IsTaken)
        {
            return;
        }

        IsTaken = true;
        Hide();
        var health = _gameStatsManager.HealthCurrent;
        var amount = HealAmount(_entitiesTracker.UpgradeHealth.Value, _entitiesTracker.UpgradeRecoveryAmount.Value, _entitiesTracker.UpgradeMaxRecovery.Value, health.Value);
        health.Value += amount;
        _toolTipPool.Spawn(Transform.Position, amount.KiloFormat(false, 1f, 0), _uiSettings.HealthRecoveryColor, _uiSettings.HealthRecoverySprite);
        _soundManager.Play(SoundType.RecoveryPackagePicked);
    }

    /// <summary>Starts its disappearance, once.</summary>
    public void Hide()
    {
        if (_isHiding)
        {
            return;
        }

        _isHiding = true;
        Transform.TweenScale(Vector3.Zero, DisappearTime).SetEase(Ease.Linear);
        Particles.Stop();
    }

    /// <inheritdoc/>
    protected override void OnTapped() => Take();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onBattleFinished = _ => _pool?.SafeDespawn(this);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_isHiding)
        {
            return;
        }

        _lifeTimeLeft -= World.Time.DeltaTime;
        if (_lifeTimeLeft <= 0f)
        {
            Hide();
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (_isHiding && !Particles.IsAlive)
        {
            _pool?.SafeDespawn(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        _battleFinishedSubscription?.Dispose();
        _battleFinishedSubscription = null;
        Transform.KillTweens();
    }

    private void Drop(Vector3 position)
    {
        Init(position);
        IsTaken = false;
        _isHiding = false;
        _lifeTimeLeft = _lifeTime;
        _battleFinishedSubscription = _signalBus.Subscribe(_onBattleFinished);
        Particles.Play();
        _soundManager.Play(SoundType.RecoveryPackageDropped);
    }

    /// <summary>The pool of RecoveryPackage objects, under the group object "RecoveryPackage_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, RecoveryPackage>(scene, template, initialSize, nameof(RecoveryPackage))
    {
        protected override void OnCreated(RecoveryPackage item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item._pool = this;
        }

        protected override void Reinitialize(Vector3 position, RecoveryPackage item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Drop(position);
        }

        protected override void OnDespawned(RecoveryPackage item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
