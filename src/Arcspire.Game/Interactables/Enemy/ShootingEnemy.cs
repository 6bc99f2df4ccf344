using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A patrolling enemy that fires enemy bullets at the tower while it patrols, and freezes on the tower's mortal hit.</summary>
public abstract class ShootingEnemy : PatrollingEnemy
{
    private readonly Action<TowerMortalHitReceivedSignal> _onTowerMortalHit;
    private IDisposable? _mortalHitSubscription;

    // The handler is made with the object (a pool's growth), so a first spawn allocates no delegate.
    protected ShootingEnemy(EnemyType type, SoundType explosionSound)
        : base(type, explosionSound)
    {
        _onTowerMortalHit = _ =>
        {
            if (IsActiveAndEnabled)
            {
                OnTowerMortalHit();
            }
        };
    }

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
