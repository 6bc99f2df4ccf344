using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Interactables.Enemy;

public abstract partial class EnemyBase
{
    private ProtectedFloatReactiveProperty? _slowAura;
    private float _slowAuraValue;
    private SlowAuraFollowers? _slowAuraFollowers;
    private static readonly TimeSpan HealthRegenPeriod = TimeSpan.FromSeconds(1);

    // Made with the object (at injection) and switched on and off after it, so boosts allocate nothing.
    private ITimer? _healthRegenTimer;
    private float _healthRegenAmount;

    /// <summary>Switches the walk on (default constraints) or off (still, position frozen).</summary>
    public void SetMovementEnabled(bool isEnabled)
    {
        _isMovementEnabled = isEnabled;
        if (isEnabled)
        {
            _rb.Constraints = _defaultConstraints;
            return;
        }

        _rb.Velocity = Vector3.Zero;
        _rb.AngularVelocity = Vector3.Zero;
        _rb.Constraints = _movementDisabledConstraints;
    }

    public void StopMovement()
    {
        _rb.Velocity = Vector3.Zero;
        _rb.AngularVelocity = Vector3.Zero;
    }

    public void RestoreMovementSpeed() => MovementSpeed = _defaultMovementSpeed;

    /// <summary>The shock wave holds the enemy (it walks backwards) or lets it go.</summary>
    public virtual void ToggleShockWaveEffect(bool isEffected)
    {
        _isShockWaveEffected = isEffected;
        _rb.Velocity = Vector3.Zero;
        _rb.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Follows the slow-aura card value (the current value at once, a new one in the update of the frame it is set
    /// in, or of the next), replacing an earlier aura.
    /// </summary>
    public void SlowAuraAffected(ProtectedFloatReactiveProperty value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_slowAura != value)
        {
            StopSlowAura();
            _slowAura = value;
            (_slowAuraFollowers ??= SlowAuraFollowers.For(World)).Follow(this, value);
        }

        _slowAuraValue = value.Value;
        ApplySlowAura(_slowAuraValue);
        WakeFrameCallbacks(FrameCallbacks.Update);
    }

    /// <summary>A healer's buff: more health and a regeneration of a tenth of the old maximum per second. One at a time.</summary>
    public void BoostHealth(float percent)
    {
        if (HealthBoostAmount > 0f)
        {
            return;
        }

        _healthRegenAmount = 0.1f * HealthMax;
        var boost = HealthMax * percent * 0.01f;
        HealthBoostAmount = boost;
        HealthMax += boost;
        HealthCurrent += boost;
        StopHealthRegen();
        _healthRegenTimer ??= CreateHealthRegenTimer();
        _healthRegenTimer.Change(HealthRegenPeriod, HealthRegenPeriod);
    }

    /// <summary>Ends the healer's buff; an enemy left with almost nothing keeps 1 health.</summary>
    public void RestoreBoostedHealth()
    {
        if (HealthBoostAmount < float.Epsilon)
        {
            return;
        }

        StopHealthRegen();
        HealthMax -= HealthBoostAmount;
        HealthCurrent -= HealthBoostAmount;
        if (HealthCurrent < float.Epsilon)
        {
            HealthCurrent = 1f;
        }

        HealthBoostAmount = 0f;
    }

    /// <summary>An amplifier's buff: more damage. One at a time.</summary>
    public void BoostDamage(float percent)
    {
        if (DamageBoostAmount > 0f)
        {
            return;
        }

        DamageBoostAmount = Damage * percent * 0.01f;
        Damage += DamageBoostAmount;
    }

    public void RestoreBoostedDamage()
    {
        if (DamageBoostAmount <= 0f)
        {
            return;
        }

        Damage -= DamageBoostAmount;
        DamageBoostAmount = 0f;
    }

    /// <summary>The tower's targeting order under the current attack priority: negative when this enemy comes first.</summary>
    public virtual int CompareTo(EnemyBase? other)
    {
        if (other is null)
        {
            return -1;
        }

        var priority = (AttackPriorityType)GameStatsManager.AttackPriority.Value;
        switch (priority)
        {
            case AttackPriorityType.Closest:
                return Sign(DistanceToTowerSquared() - other.DistanceToTowerSquared());
            case AttackPriorityType.Strongest:
                return Sign(other.HealthMax - HealthMax);
            case AttackPriorityType.Weakest:
                return Sign(HealthMax - other.HealthMax);
            case AttackPriorityType.Queue:
                return 0;
            case AttackPriorityType.Furthest:
                return Sign(other.DistanceToTowerSquared() - DistanceToTowerSquared());
            default:
                AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to sort enemies by priority type {0}.", priority));
                return 0;
        }
    }

    /// <summary>
    /// This enemy's place under <paramref name="priority"/> as one number, smallest first: the order
    /// <see cref="CompareTo"/> gives for the distance and health priorities (0 for the queue).
    /// </summary>
    public float SortKey(AttackPriorityType priority) => priority switch
    {
        AttackPriorityType.Closest => DistanceToTowerSquared(),
        AttackPriorityType.Furthest => -DistanceToTowerSquared(),
        AttackPriorityType.Strongest => -HealthMax,
        AttackPriorityType.Weakest => HealthMax,
        _ => 0f,
    };

    protected override void FixedUpdate() => Walk();

    /// <summary>One physics step of the walk: straight at the tower at the current speed (backwards under the shock wave).</summary>
    protected void Walk()
    {
        if (!_isMovementEnabled)
        {
            return;
        }

        var speed = _isShockWaveEffected ? -_shockWaveSpeed : MovementSpeed;
        var toTower = TowerPosition - _transform.Position;
        var distance = toTower.Length();
        var direction = distance > 0.00001f ? toTower / distance : Vector3.Zero;
        _rb.AddForce((speed * direction) - _rb.Velocity, ForceMode.VelocityChange);
    }

    private float DistanceToTowerSquared() => HelperMethods.SqrtDistanceXZ(Transform.Position, TowerPosition);

    private static int Sign(float difference) => difference < 0f ? -1 : difference > 0f ? 1 : 0;

    private void ApplySlowAura(float percent)
    {
        if (percent <= 0f)
        {
            MovementSpeed = _defaultMovementSpeed;
            return;
        }

        MovementSpeed -= Math.Clamp(percent * 0.01f * MovementSpeed, 0f, _defaultMovementSpeed);
    }

    /// <summary>This enemy's place among the followers of its slow aura, -1 while it follows none.</summary>
    internal int SlowAuraSlot { get; set; } = -1;

    /// <summary>A set of the slow aura's value: the update reads it.</summary>
    internal void WakeForSlowAura() => WakeFrameCallbacks(FrameCallbacks.Update);

    // Read in the update, which a set of the value wakes: one watch per aura rather than a subscription per enemy.
    private void FollowSlowAura()
    {
        if (_slowAura is null)
        {
            return;
        }

        var value = _slowAura.Value;
        if (value != _slowAuraValue)
        {
            _slowAuraValue = value;
            ApplySlowAura(value);
        }
    }

    private void StopSlowAura()
    {
        if (_slowAura is null)
        {
            return;
        }

        _slowAuraFollowers?.Leave(this, _slowAura);
        _slowAura = null;
    }

    private void RegenerateHealth() =>
        HealthCurrent += Math.Clamp(_healthRegenAmount, 0f, MathF.Max(0f, HealthMax - HealthCurrent));

    private ITimer CreateHealthRegenTimer() =>
        World.ScaledTime.CreateTimer(static state => ((EnemyBase)state!).RegenerateHealth(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

    private void StopHealthRegen() => _healthRegenTimer?.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
}
