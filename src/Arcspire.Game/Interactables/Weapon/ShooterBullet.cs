using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// A shooting enemy's bullet: flies at a point of the tower at a height drawn anew on every spawn. The hit itself is
/// the tower's damage tracker's (it sees this bullet reach the tower and takes the shooter's damage).
/// </summary>
public sealed class ShooterBullet : PoolableBase, ITriggerEnterHandler, IPooledKind<Vector3, EnemyBase>
{
    private const float MinAimHeight = 1.25f;
    private const float MaxAimHeight = 3.5f;

    private SoundManager? _soundManager;
    private GameRandom? _random;
    private Vector3 _towerPosition;
    private Vector3 _aimPoint;
    private bool _hasHit;

    /// <summary>The bullet is done; its owner returns it.</summary>
    public event Action<ShooterBullet>? DespawnRequest;

    /// <summary>World units per second (template).</summary>
    public float Speed { get; set; } = 9f;

    /// <summary>The enemy that fired it; its damage is the hit's.</summary>
    public EnemyBase? EnemyOwner { get; private set; }

    /// <summary>The point of the tower it flies at.</summary>
    public Vector3 AimPoint => _aimPoint;

    internal Rigidbody Body { get; set; } = null!;

    /// <summary>Takes the launch sound, the aim heights' random source and where the tower stands.</summary>
    public void Construct(SoundManager soundManager, GameRandom random, CameraController cameraController)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(cameraController);
        _soundManager = soundManager;
        _random = random;
        _towerPosition = cameraController.RotationPivot;
    }

    /// <summary>Fires from <paramref name="position"/> for <paramref name="enemyOwner"/>.</summary>
    public void Init(Vector3 position, EnemyBase enemyOwner)
    {
        ArgumentNullException.ThrowIfNull(enemyOwner);
        Init(position);
        EnemyOwner = enemyOwner;
        _soundManager?.Play(SoundType.ShotFromEnemy);
    }

    // The tower's tracker hears the same contact; the return waits for the next step so that the contact reaches
    // both sides, whichever of them the physics serves first.
    void ITriggerEnterHandler.OnTriggerEnter(Collider other) => _hasHit = true;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _hasHit = false;
        var height = _random?.Range(MinAimHeight, MaxAimHeight) ?? MinAimHeight;
        _aimPoint = new Vector3(_towerPosition.X, height, _towerPosition.Z);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (_hasHit)
        {
            _hasHit = false;
            DespawnRequest?.Invoke(this);
            return;
        }

        Body.Velocity = ProjectileMath.Direction(Transform.Position, _aimPoint) * Speed;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        EnemyOwner = null;
    }

    /// <summary>The pool of ShooterBullet objects, under the group object "ShooterBullet_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, EnemyBase, ShooterBullet>(scene, template, initialSize);
}
