using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes.Guns;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// A drone: the pooled scene object of one probe. It materialises inside the probes' box, wanders inside it, turns
/// to the first enemy its sensor reports and fires its gun while aimed, flies to the camera when possessed, and
/// falls and dissolves when the tower dies. As a lobby preview it stays still with its physics, sensor and gun off.
/// Materialising and dissolving scale the model in and out on real time.
/// <para>
/// While it engages, the sensor is off, so a crowd inside it costs no trigger pairs, and the drone itself checks
/// that its target still overlaps the sensor. When the target is gone the sensor comes back at the next physics
/// step, whose reports of the enemies already inside are ignored: as with a sensor left on, only enemies entering
/// later and the periodic re-report bring a new target.
/// </para>
/// </summary>
public abstract partial class ProbeBase : PoolableBase
{
    private static readonly int ProbesMask = 1 << Layers.Probes;

    private readonly Action<EnemyBase> _onTargetTracked;
    private readonly Action<EnemyBase> _onTargetLost;
    private readonly Action<EnemyBase, bool> _onTargetDespawn;
    private readonly Action<Finger> _onFingerDown;
    private readonly HitPoint _hitPoint = new();
    private DroneTuning _tuning = new();
    private float _dissolveDuration = 0.8f;
    private float _possessDuration = 0.6f;
    private GameRandom? _random;
    private CameraController? _cameraController;
    private Vector3 _defaultModelScale = Vector3.One;
    private EnemyBase? _target;
    private Collider? _targetCollider;
    private Vector3 _destination;
    private float _rotationSpeed;
    private float _wanderPeriod;
    private float _wanderElapsed;
    private float _checkElapsed;
    private bool _isWanderTimerRunning;
    private bool _isWandering;
    private bool _isShooting;
    private bool _isShootingAllowed;
    private bool _isPreview;
    private bool _isSensorResumePending;
    private double _sensorResumedAt = -1d;

    protected ProbeBase()
    {
        _onTargetTracked = OnTargetTracked;
        _onTargetLost = OnTargetLost;
        _onTargetDespawn = (enemy, _) => OnTargetLost(enemy);
        _onFingerDown = OnFingerDown;
    }

    /// <summary>The drone asks to be returned to its pool.</summary>
    public event Action<ProbeBase>? DespawnRequest;

    /// <summary>The player tapped the drone to possess it.</summary>
    public event Action<ProbeBase>? PossessRequest;

    public abstract ProbeType Type { get; }

    /// <summary>The volume it moves in, set by the pool on every drone it creates.</summary>
    public Bounds BoundingBox { get; set; }

    /// <summary>The bound record.</summary>
    public Probe? Probe { get; private set; }

    /// <summary>The enemy it engages, or null.</summary>
    public EnemyBase? Target => _target;

    public bool IsWandering => _isWandering;

    public bool IsShooting => _isShooting;

    public bool IsShootingAllowed => _isShootingAllowed;

    /// <summary>Whether it shows as a still lobby preview.</summary>
    public bool IsPreview => _isPreview;

    /// <summary>Where it flies to now.</summary>
    public Vector3 Destination => _destination;

    /// <summary>The template's parts (set once by the template).</summary>
    public ProbeParts Parts { get; set; } = null!;

    public Rigidbody Body => Parts.Body;

    public Collider Collider => Parts.Collider;

    public EnemyTracker Sensor => Parts.Sensor;

    public ProbeGun Gun => Parts.Gun;

    /// <summary>The visible model, scaled in and out by materialising and dissolving.</summary>
    public Transform Model => Parts.Model;

    public ParticleEmitter Exhaust => Parts.Exhaust;

    public void Inject(ProbeSettings probeSettings, CameraSettings cameraSettings, GameRandom random, CameraController cameraController)
    {
        ArgumentNullException.ThrowIfNull(probeSettings);
        ArgumentNullException.ThrowIfNull(cameraSettings);
        _tuning = probeSettings.Drone;
        _dissolveDuration = probeSettings.DissolveDuration;
        _possessDuration = cameraSettings.CameraProbeActivateDuration;
        _random = random;
        _cameraController = cameraController;
        if (Sensor.Cl is SphereCollider sphere)
        {
            sphere.Radius = _tuning.SensorRadius;
        }
    }

    /// <summary>Placed at <paramref name="position"/>, its gun shown without animation, then materialised.</summary>
    public new void Init(Vector3 position)
    {
        base.Init(position);
        Gun.Show(_hitPoint, false);
        Materialise();
    }

    /// <summary>Binds <paramref name="probe"/> to the drone and its gun, which re-reads its values.</summary>
    public void SetProbe(Probe probe)
    {
        Probe = probe;
        Gun.Probe = probe;
        Gun.UpdateParams();
    }

    /// <summary>The gun re-reads its values.</summary>
    public void UpdateGunParams() => Gun.UpdateParams();

    public void StartShooting()
    {
        if (!_isShooting)
        {
            _isShooting = true;
            Gun.StartShooting();
        }
    }

    public void StopShooting()
    {
        if (_isShooting)
        {
            _isShooting = false;
            Gun.StopShooting();
        }
    }

    /// <summary>Falls and dissolves, then calls <paramref name="onCompleted"/> (unless it is returned first).</summary>
    public void Kill(Action? onCompleted)
    {
        _isShootingAllowed = false;
        _isWanderTimerRunning = false;
        _isWandering = false;
        Body.Constraints = RigidbodyConstraints.None;
        Body.UseGravity = true;
        StopShooting();
        Exhaust.Stop();
        Dissolve(onCompleted);
    }

    /// <summary>A still lobby preview under <paramref name="parent"/>: no physics, no sensor, never firing or wandering.</summary>
    public void MakeShopItem(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _isPreview = true;
        _isWanderTimerRunning = false;
        _isWandering = false;
        _isShootingAllowed = false;
        StopShooting();
        Body.IsKinematic = true;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Collider.Enabled = false;
        Sensor.Cl.Enabled = false;
        Transform.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        SetLayerRecursively(SceneObject, parent.SceneObject.Layer);
        SetModelVisible(true);
        Exhaust.UseWorldSpace = false;
        Exhaust.Play();
    }

    /// <summary>Stops and flies to <paramref name="point"/> (the camera's), where it vanishes while possessed.</summary>
    public void MoveToPossessedPoint(Vector3 point)
    {
        Body.Constraints = RigidbodyConstraints.FreezeAll;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Collider.Enabled = false;
        _isWanderTimerRunning = false;
        _isWandering = false;
        StopShooting();
        _isShootingAllowed = false;
        StartPossessMove(point);
    }

    /// <summary>Visible again and wandering from where it is.</summary>
    public void MoveFromPossessedPoint()
    {
        _isPossessMoving = false;
        Collider.Enabled = true;
        _isShootingAllowed = true;
        SetModelVisible(true);
        Exhaust.Play();
        Wander();
    }

    /// <summary>Asks to be possessed, as a tap on it does.</summary>
    public void RequestPossession() => PossessRequest?.Invoke(this);

    /// <summary>Returns the drone to its pool through its owner.</summary>
    public void Despawn() => DespawnRequest?.Invoke(this);

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _rotationSpeed = _tuning.RotationSpeed;
        _defaultModelScale = Model.LocalScale;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Sensor.TargetTracked += _onTargetTracked;
        Sensor.TargetLost += _onTargetLost;
        InputSystem.Of(World).FingerDown += _onFingerDown;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Sensor.TargetTracked -= _onTargetTracked;
        Sensor.TargetLost -= _onTargetLost;
        InputSystem.Of(World).FingerDown -= _onFingerDown;
        Body.UseGravity = false;
        Body.IsKinematic = false;
        Body.Constraints = RigidbodyConstraints.None;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        Collider.Enabled = true;
        Sensor.Cl.Enabled = true;
        _isSensorResumePending = false;
        _sensorResumedAt = -1d;
        Probe = null;
        Gun.Probe = null;
        _checkElapsed = 0f;
        StopDissolve();
        _isPossessMoving = false;
        _isWanderTimerRunning = false;
        _isWandering = false;
        _isShootingAllowed = false;
        if (_isPreview)
        {
            SetLayerRecursively(SceneObject, Layers.Probes);
            Sensor.SceneObject.Layer = Layers.Trackers;
            _isPreview = false;
        }

        StopShooting();
        SetModelVisible(false);
        Exhaust.Stop();
        Exhaust.Clear();
        Exhaust.UseWorldSpace = true;
        ClearTarget();
        _isSensorResumePending = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        UpdateDissolve();
        UpdatePossessMove();
        if (_isWanderTimerRunning)
        {
            _wanderElapsed += World.Time.DeltaTime;
            if (_wanderElapsed >= _wanderPeriod)
            {
                _wanderElapsed -= _wanderPeriod;
                _destination = RandomPointOnBox();
            }
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (_isPreview)
        {
            return;
        }

        if (_target is not null && _targetCollider is { IsActiveAndEnabled: true } && !Sensor.Cl.Overlaps(_targetCollider))
        {
            OnTargetLost(_target);
        }

        // After the check: a target lost just now brings the sensor back for this step, before any re-report below.
        ResumeSensorIfPending();

        var step = World.Time.FixedDeltaTime;
        if (_isWandering)
        {
            Body.Velocity = Transform.Forward * _tuning.Speed;
            var t = _tuning.MaxDistancePredict == _tuning.MinDistancePredict
                ? 0f
                : Math.Clamp((Vector3.Distance(Transform.Position, _destination) - _tuning.MinDistancePredict) / (_tuning.MaxDistancePredict - _tuning.MinDistancePredict), 0f, 1f);
            var weave = Transform.Right * (MathF.Cos((float)World.Time.Time * _tuning.DeviationSpeed) * _tuning.DeviationAmount * t);
            TurnTowards(_destination + weave, step);
            _checkElapsed += step;
            if (_checkElapsed >= _tuning.CheckInternalCollisionsInterval)
            {
                _checkElapsed = 0f;
                Sensor.CheckInternalCollisions();
            }

            return;
        }

        if (_isShootingAllowed && _target is not null && TurnTowards(_target.MeshCenter, step))
        {
            _hitPoint.Value = _target.MeshCenter;
            StartShooting();
        }
    }

    /// <summary>Turns towards <paramref name="point"/> by at most this step's rotation; true when it was aimed before the turn.</summary>
    private bool TurnTowards(Vector3 point, float step)
    {
        var direction = point - Transform.Position;
        if (direction.LengthSquared() < 1e-8f)
        {
            return true;
        }

        var look = MathUtil.LookRotation(direction, Vector3.UnitY);
        var current = Transform.Rotation;
        var dot = MathF.Abs(Quaternion.Dot(current, look));
        var angle = dot > 0.999999f ? 0f : 2f * MathF.Acos(Math.Min(dot, 1f)) * MathUtil.Rad2Deg;
        if (angle > 0f)
        {
            var t = Math.Min(1f, _rotationSpeed * step / angle);
            Transform.Rotation = Quaternion.Slerp(current, look, t);
        }

        return angle < _tuning.ShootAngleTolerance;
    }

    private void Wander()
    {
        Body.Constraints = RigidbodyConstraints.None;
        _isWandering = true;
        _rotationSpeed = _tuning.RotationSpeed;
        ClearTarget();
        _destination = RandomPointOnBox();
        _wanderPeriod = _random is null ? _tuning.WanderingMin : _tuning.WanderingMin + ((_tuning.WanderingMax - _tuning.WanderingMin) * _random.Value);
        _wanderElapsed = 0f;
        _isWanderTimerRunning = true;
    }

    // A point on the surface of the box: a random direction from its centre out to its corners' distance, then
    // the closest point of the box to that.
    private Vector3 RandomPointOnBox()
    {
        var box = BoundingBox;
        var direction = Vector3.UnitY;
        if (_random is not null)
        {
            var z = (_random.Value * 2f) - 1f;
            var a = _random.Value * MathF.Tau;
            var r = MathF.Sqrt(1f - (z * z));
            direction = new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
        }

        return box.ClosestPoint(box.Center + (direction * box.Extents.Length()));
    }

    private void OnTargetTracked(EnemyBase enemy)
    {
        if (_target is not null || _isPreview || IsSensorRefindingInsiders)
        {
            return;
        }

        _target = enemy;
        enemy.DespawnRequest += _onTargetDespawn;
        _targetCollider = enemy.SceneObject.GetComponent<Collider>();
        if (_targetCollider is not null)
        {
            Sensor.Cl.Enabled = false;
        }

        _isWanderTimerRunning = false;
        _isWandering = false;
        _rotationSpeed *= 3f;
        Body.Constraints = RigidbodyConstraints.FreezePosition;
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    private void OnTargetLost(EnemyBase enemy)
    {
        if (enemy != _target)
        {
            return;
        }

        ClearTarget();
        StopShooting();
        Wander();
    }

    private void ClearTarget()
    {
        if (_target is null)
        {
            return;
        }

        _target.DespawnRequest -= _onTargetDespawn;
        _target = null;
        if (_targetCollider is not null)
        {
            _targetCollider = null;
            _isSensorResumePending = true;
        }
    }

    // The physics step right after the sensor came back reports every enemy inside as entering.
    private bool IsSensorRefindingInsiders => World.Time.InFixedStep && World.Time.FixedTime == _sensorResumedAt;

    // Before this step's physics: the sensor is back on, and the enemies it finds inside in this step are ignored.
    private void ResumeSensorIfPending()
    {
        if (!_isSensorResumePending)
        {
            return;
        }

        _isSensorResumePending = false;
        _sensorResumedAt = World.Time.FixedTime;
        Sensor.Cl.Enabled = true;
    }

    private void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverUi || _isPreview || !_isShootingAllowed || _cameraController is null || GameStatsManager.IsProbePossessed.Value)
        {
            return;
        }

        if (PhysicsWorld.For(World).Raycast(_cameraController.MainCamera, finger.ScreenPosition, out var hit, layerMask: ProbesMask)
            && hit.Collider.SceneObject.GetComponentInParent<ProbeBase>() == this)
        {
            RequestPossession();
        }
    }

    private static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayerRecursively(child.SceneObject, layer);
        }
    }
}
