using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// A probe ray gun's beam: a line from its origin to the hit point its caller gives every frame, coloured and
/// thickened by the beam's power. Its enemy tracker, moved to the hit point, holds the first live enemy it meets and
/// damages it at once and then every damage interval until that enemy leaves or dies.
/// </summary>
public sealed class Beam : PoolableBase, IPooledKind<Transform, float, float, float>
{
    private readonly Action<EnemyBase> _onEnemyTracked;
    private readonly Action<EnemyBase> _onEnemyLost;
    private readonly Action<EnemyBase, bool> _onEnemyDespawn;
    private Transform? _origin;
    private EnemyBase? _enemy;
    private Color _minPowerColor = Color.Cyan;
    private Color _maxPowerColor = Color.Magenta;
    private float _defaultRayWidth;
    private float _damage;
    private float _damageInterval;
    private float _damageTime;
    private float _colorTime;
    private float _power01;

    public Beam()
    {
        _onEnemyTracked = OnEnemyTracked;
        _onEnemyLost = OnEnemyLost;
        _onEnemyDespawn = (enemy, _) => OnEnemyLost(enemy);
    }

    /// <summary>The beam has been put away; its owner returns it.</summary>
    public event Action<Beam>? DespawnRequest;

    /// <summary>How much thicker the beam is at full power (template).</summary>
    public float MaxPowerThicknessMultiplier { get; set; } = 3f;

    /// <summary>How far above the hit point its flash sits (template).</summary>
    public float HitOffset { get; set; } = 0.1f;

    /// <summary>The enemy it damages now, or null.</summary>
    public EnemyBase? Enemy => _enemy;

    /// <summary>The colour it shows now.</summary>
    public Color Color => Ray.Color;

    internal LineRenderer Ray { get; set; } = null!;

    internal EnemyTracker EnemyTracker { get; set; } = null!;

    internal ParticleEmitter HitParticles { get; set; } = null!;

    public void Inject(ProbeSettings probeSettings)
    {
        _minPowerColor = probeSettings.MinBeamPowerColor;
        _maxPowerColor = probeSettings.MaxBeamPowerColor;
    }

    /// <summary>Starts at <paramref name="origin"/>: each tick deals <paramref name="damage"/>, every <paramref name="damageInterval"/> seconds.</summary>
    public void Init(Transform origin, float damage, float damageInterval, float startPower)
    {
        ArgumentNullException.ThrowIfNull(origin);
        Init(origin.Position);
        _origin = origin;
        _damage = damage;
        _damageInterval = damageInterval;
        _power01 = startPower;
        _colorTime = 0f;
        UpdateBeamColor();
    }

    /// <summary>This frame's hit: the beam reaches <paramref name="hitPoint"/>, its ticks deal <paramref name="damage"/>.</summary>
    public void UpdateHit(Vector3 hitPoint, float damage, float power01)
    {
        _damage = damage;
        _power01 = power01;
        EnemyTracker.Transform.Position = hitPoint;
        var origin = _origin?.Position ?? Transform.Position;
        Ray.PositionCount = 2;
        Ray.SetPosition(0, origin);
        Ray.SetPosition(1, hitPoint);
        HitParticles.Transform.Position = hitPoint + (Vector3.UnitY * HitOffset);
        if (!HitParticles.IsPlaying)
        {
            HitParticles.Play();
        }

        Ray.Width = _defaultRayWidth + (_defaultRayWidth * (MaxPowerThicknessMultiplier - 1f) * Math.Clamp(power01, 0f, 1f));
    }

    /// <summary>Puts the beam away: its owner returns it.</summary>
    public void Despawn() => DespawnRequest?.Invoke(this);

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _defaultRayWidth = Ray.Width;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        EnemyTracker.TargetTracked += _onEnemyTracked;
        EnemyTracker.TargetLost += _onEnemyLost;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var deltaTime = World.Time.DeltaTime;
        _colorTime += deltaTime;
        if (_damageInterval > 0f && _colorTime >= _damageInterval)
        {
            _colorTime -= _damageInterval;
            UpdateBeamColor();
        }

        if (_enemy is null || _damageInterval <= 0f)
        {
            return;
        }

        _damageTime += deltaTime;
        if (_damageTime >= _damageInterval)
        {
            _damageTime -= _damageInterval;
            _enemy.ReceiveDamage(_damage, 1f, 0f);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        EnemyTracker.TargetTracked -= _onEnemyTracked;
        EnemyTracker.TargetLost -= _onEnemyLost;
        Ray.PositionCount = 0;
        Ray.Width = _defaultRayWidth;
        HitParticles.Stop();
        if (_enemy is not null)
        {
            OnEnemyLost(_enemy);
        }

        _origin = null;
    }

    private void UpdateBeamColor()
    {
        var color = Color.Lerp(_minPowerColor, _maxPowerColor, Math.Clamp(_power01, 0f, 1f));
        Ray.Color = color;
        HitParticles.StartColor = color;
    }

    private void OnEnemyTracked(EnemyBase enemy)
    {
        if (_enemy is not null)
        {
            return;
        }

        _enemy = enemy;
        enemy.DespawnRequest += _onEnemyDespawn;
        _damageTime = 0f;
        enemy.ReceiveDamage(_damage, 1f, 0f);
    }

    private void OnEnemyLost(EnemyBase enemy)
    {
        if (enemy != _enemy)
        {
            return;
        }

        enemy.DespawnRequest -= _onEnemyDespawn;
        _enemy = null;
    }

    /// <summary>The pool of Beam objects, under the group object "Beam_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, float, float, float, Beam>(scene, template, initialSize);
}
