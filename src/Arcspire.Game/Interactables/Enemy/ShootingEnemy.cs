using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A patrolling enemy that fires enemy bullets at the tower while it patrols, and freezes on the tower's mortal hit.</summary>
public abstract class ShootingEnemy(EnemyType type, SoundType explosionSound) : PatrollingEnemy(type, explosionSound)
{
    private IDisposable? _mortalHitSubscription;
    private Action<TowerMortalHitReceivedSignal> _onTowerMortalHit = null!;

    /// <inheritdoc/>
    protected override float DamageFactor => Kinds.ShotDamagePercent * 0.01f;

    /// <inheritdoc/>
    protected override float AttackInterval => Kinds.ShotInterval;

    /// <inheritdoc/>
    public override void MakeDamage(TowerBase tower) => WeaponsManager.SpawnShooterBullet(MeshCenter, this);

    /// <inheritdoc/>
    protected override void PatrolStarted()
    {
        base.PatrolStarted();
        if (TowerManager.SpawnedTower is { } tower)
        {
            StartMakingDamage(tower);
        }
    }

    /// <inheritdoc/>
    protected override void PatrolFinished()
    {
        base.PatrolFinished();
        StopMakingDamage();
    }

    /// <summary>The tower took its mortal hit: the enemy stands still.</summary>
    protected virtual void OnTowerMortalHit() => SetMovementEnabled(false);

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onTowerMortalHit = _ =>
        {
            if (IsActiveAndEnabled)
            {
                OnTowerMortalHit();
            }
        };
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();

        // Subscribed once for the pooled instance's life, so a respawn allocates no handle; the handler skips while despawned.
        _mortalHitSubscription ??= SignalBus.Subscribe(_onTowerMortalHit);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _mortalHitSubscription?.Dispose();
        _mortalHitSubscription = null;
        base.OnDestroy();
    }
}
