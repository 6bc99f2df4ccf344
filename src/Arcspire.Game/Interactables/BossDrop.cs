using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Private;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;
using R3;

namespace Arcspire.Game.Interactables;

/// <summary>
/// A boss's drop (<see cref="Gem"/>, <see cref="Matter"/>): thrown up with a spin and part of the way towards the
/// tower, farther when it would come down under the interface or off the screen, booked as not yet collected, and
/// collected by a tap or by itself after <see cref="AutoCollectSeconds"/> of game time, when its amount moves to the
/// battle's earnings and it shrinks away (in real time: one tapped while the game is paused does not hang there
/// half shrunk). The end of the battle returns it uncollected (its amount still counts).
/// </summary>
/// <typeparam name="TSelf">The drop kind.</typeparam>
public abstract class BossDrop<TSelf> : TappablePickup
    where TSelf : BossDrop<TSelf>
{
    /// <summary>Seconds after which a drop nobody tapped collects itself.</summary>
    public const float AutoCollectSeconds = 10f;

    /// <summary>The largest share of the way to the tower a throw covers to land where a tap reaches it.</summary>
    public const float MaxInwardShare = 0.9f;

    private const float InwardShareStep = 0.05f;

    private MemoryPool<Vector3, TSelf>? _pool;
    private SignalBus _signalBus = null!;
    private SoundManager _soundManager = null!;
    private ToolTip.Pool _toolTipPool = null!;
    private GameRandom _random = null!;
    private IDisposable? _disposable;
    private IDisposable? _landing;
    private IDisposable? _battleFinishedSubscription;
    private Action<BattleFinishedSignal> _onBattleFinished = null!;
    private Action _onShrunk = null!;

    /// <summary>Whether it has been collected (it is shrinking away).</summary>
    public bool IsCollected { get; private set; }

    /// <summary>Upward impulse of the throw (template).</summary>
    public float InitialForce { get; set; } = 5f;

    /// <summary>Spin impulse of the throw (template).</summary>
    public float InitialTorque { get; set; } = 2f;

    /// <summary>Share of the ground distance to the tower the throw covers before it lands (template, 0 straight up).</summary>
    public float InwardShare { get; set; } = 0.6f;

    /// <summary>Seconds it takes to shrink away once collected (template).</summary>
    public float DisappearTime { get; set; } = 0.3f;

    internal Rigidbody Body { get; set; } = null!;

    internal ParticleEmitter? Particles { get; set; }

    /// <summary>The currency manager and settings.</summary>
    protected CurrencyManager CurrencyManager { get; private set; } = null!;

    protected CurrencySettings CurrencySettings { get; private set; } = null!;

    /// <summary>What a pickup pays.</summary>
    protected abstract float Amount { get; }

    /// <summary>The currency it pays.</summary>
    protected abstract CurrencyType Currency { get; }

    /// <summary>The battle's not-collected amount of its currency.</summary>
    protected abstract ProtectedFloatReactiveProperty NotCollected { get; }

    /// <summary>The battle's earned amount of its currency.</summary>
    protected abstract ProtectedFloatReactiveProperty Earned { get; }

    public void Inject(SignalBus signalBus, SoundManager soundManager, ToolTip.Pool toolTipPool, CurrencyManager currencyManager, CurrencySettings currencySettings, GameRandom random)
    {
        _signalBus = signalBus;
        _soundManager = soundManager;
        _toolTipPool = toolTipPool;
        CurrencyManager = currencyManager;
        CurrencySettings = currencySettings;
        _random = random;
    }

    /// <summary>Collects it now; nothing when it is collected already.</summary>
    public void Collect()
    {
        if (IsCollected)
        {
            return;
        }

        IsCollected = true;
        _disposable?.Dispose();
        _disposable = null;
        Transform.TweenScale(Vector3.Zero, DisappearTime).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Unscaled).OnComplete(_onShrunk);
        var amount = Amount;
        NotCollected.Value -= amount;
        Earned.Value += amount;
        var descriptor = CurrencyManager.GetDescriptor(Currency);
        _toolTipPool.Spawn(Transform.Position, amount.KiloFormat(false, 1f, 0), descriptor.IconColor, descriptor.IconSprite);
        _soundManager.Play(SoundType.GemPicked);
    }

    /// <inheritdoc/>
    protected override void OnTapped() => Collect();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onBattleFinished = _ => _pool?.SafeDespawn((TSelf)this);
        _onShrunk = () => _pool?.SafeDespawn((TSelf)this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        _battleFinishedSubscription?.Dispose();
        _battleFinishedSubscription = null;
        _disposable?.Dispose();
        _disposable = null;
        _landing?.Dispose();
        _landing = null;
        IsCollected = false;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    private void Drop(Vector3 position)
    {
        Init(position);
        _battleFinishedSubscription = _signalBus.Subscribe(_onBattleFinished);
        var rise = InitialForce / Body.Mass;
        var flight = 2f * rise / MathF.Max(0.01f, -PhysicsWorld.For(World).Gravity.Y);
        var toTower = TowerPosition - position;
        toTower.Y = 0f;
        var inward = toTower * (ReachableShare(position, toTower) * Body.Mass / flight);
        Body.AddForce((Vector3.UnitY * InitialForce) + inward, ForceMode.Impulse);
        _landing = Observable.Timer(TimeSpan.FromSeconds(flight), World.ScaledTime)
            .Subscribe(this, static (_, drop) => drop.Land());
        Body.AddTorque(RandomAxis() * InitialTorque, ForceMode.Impulse);
        Particles?.Play();
        _soundManager.Play(SoundType.GemDropped);
        NotCollected.Value += Amount;
        _disposable = Observable.Timer(TimeSpan.FromSeconds(AutoCollectSeconds), World.ScaledTime)
            .Subscribe(this, static (_, drop) => drop.Collect());
    }

    /// <summary>
    /// The share of the way to the tower the throw covers: <see cref="InwardShare"/>, or more when the drop would
    /// come down under the interface or off the screen (a boss falling at the field's near edge), up to
    /// <see cref="MaxInwardShare"/>, so that a tap can still reach it.
    /// </summary>
    private float ReachableShare(Vector3 position, Vector3 toTower)
    {
        for (var share = InwardShare; share < MaxInwardShare; share += InwardShareStep)
        {
            if (IsTappableAt(position + (toTower * share)))
            {
                return share;
            }
        }

        return MathF.Max(InwardShare, MaxInwardShare);
    }

    /// <summary>The floor has no friction: the drop stops going sideways where it comes down.</summary>
    private void Land()
    {
        _landing = null;
        Body.Velocity = new Vector3(0f, Body.Velocity.Y, 0f);
    }

    private Vector3 RandomAxis()
    {
        var axis = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), _random.Range(-1f, 1f));
        return axis.LengthSquared() > 0.0001f ? Vector3.Normalize(axis) : Vector3.UnitY;
    }

    /// <summary>The pool of one drop kind, under the group object "<c>Kind</c>_Pool".</summary>
    public abstract class DropPool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, TSelf>(scene, template, initialSize, typeof(TSelf).Name)
    {
        protected override void OnCreated(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            ((BossDrop<TSelf>)item)._pool = this;
        }

        protected override void Reinitialize(Vector3 position, TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            ((BossDrop<TSelf>)item).Drop(position);
        }

        protected override void OnDespawned(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
