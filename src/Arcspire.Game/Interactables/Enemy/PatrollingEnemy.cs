using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// An enemy that stops at a distance drawn inside the tower's range and circles the tower sideways while turning to
/// face it; it drifts slowly outward, and a check every three seconds sends it walking in again once it is beyond
/// its stop distance.
/// </summary>
public abstract class PatrollingEnemy(EnemyType type, SoundType explosionSound) : EnemyBase(type, explosionSound)
{
    /// <summary>Gap under the level-1 range the stop distance may reach.</summary>
    public const float MinRadiusGap = 1.5f;

    /// <summary>Seconds between two patrol checks.</summary>
    public const float PatrolCheckInterval = 3f;

    private float _checkTime = -1f;
    private bool _isPatrolling;

    /// <summary>The square of its stop distance.</summary>
    public float PatrolRangeSqrt { get; private set; }

    /// <summary>Which way it circles.</summary>
    public bool IsClockwiseDirection { get; private set; }

    public bool IsPatrolling => _isPatrolling;

    /// <inheritdoc/>
    public override void Init(Vector3 position, int waveNumber, bool hasCoinsDrop, EnemyManager enemyManager)
    {
        base.Init(position, waveNumber, hasCoinsDrop, enemyManager);
        IsClockwiseDirection = Random.Range(0, 2) == 1;
        var range = MathF.Max(GameStatsManager.GetRandomDistanceInTowerAttackRange(MinRadiusGap), TowerPrefabs.BodyRadius);
        PatrolRangeSqrt = range * range;
    }

    /// <inheritdoc/>
    public override void ToggleShockWaveEffect(bool isEffected)
    {
        PatrolFinished();
        base.ToggleShockWaveEffect(isEffected);
    }

    /// <summary>It reached its stop distance.</summary>
    protected virtual void PatrolStarted() => _isPatrolling = true;

    /// <summary>It walks in again.</summary>
    protected virtual void PatrolFinished() => _isPatrolling = false;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        var q = HelperMethods.SqrtDistanceXZ(OwnTransform.Position, TowerPosition);
        if (_checkTime >= 0f)
        {
            _checkTime += World.Time.FixedDeltaTime;
            if (_checkTime >= PatrolCheckInterval)
            {
                _checkTime -= PatrolCheckInterval;
                if (q >= PatrolRangeSqrt)
                {
                    _checkTime = -1f;
                    StopMovement();
                    PatrolFinished();
                }
            }
        }

        if (!_isPatrolling)
        {
            if (q >= PatrolRangeSqrt || IsFlying)
            {
                Walk();
                return;
            }

            StopMovement();
            PatrolStarted();
            _checkTime = 0f;
        }

        Patrol();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _checkTime = -1f;
        _isPatrolling = false;
        base.OnDisable();
    }

    // Turns toward the tower by at most the rotation speed, then slides sideways round it; a frozen body still turns.
    private void Patrol()
    {
        var body = RigidBody;
        var toTower = TowerPosition - OwnTransform.Position;
        toTower.Y = 0f;
        if (toTower.LengthSquared() > 1e-10f)
        {
            var target = LookRotation(Vector3.Normalize(toTower));
            var current = OwnTransform.Rotation;
            var angle = AngleDegrees(current, target);
            var step = Kinds.RotationSpeed * World.Time.FixedDeltaTime;
            var rotation = MathF.Abs(Quaternion.Dot(current, target)) > 0.999999f || angle <= 0f
                ? target
                : Quaternion.Slerp(current, target, MathF.Min(1f, step / angle));
            body.MoveRotation(rotation);
        }

        var side = IsClockwiseDirection ? OwnTransform.Right : -OwnTransform.Right;
        body.AddForce((MovementSpeed * side) - body.Velocity, ForceMode.VelocityChange);
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static float AngleDegrees(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
