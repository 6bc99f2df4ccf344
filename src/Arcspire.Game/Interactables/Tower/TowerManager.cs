/*
 * Keeps one pool per tower kind and a single shared reference to the tower now standing. Spawn
 * picks the pool from the requested kind and stores the result in SpawnedTower; Despawn picks it
 * again from the tower's own Type and clears that reference. Init connects the destroyed signal to
 * Despawn, so it has to run before a fallen tower can go back to its pool by itself. Dispose cuts
 * that connection and returns whatever still stands. SpawnedTower is static, so it is shared by
 * all instances and outlives each of them until Despawn, ResetShared or another Spawn changes it.
 */
using System.Numerics;
using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// Spawns the tower of a kind from that kind's pool at the arena centre and returns it. The battle-start animation
/// and the kind carousel spawn it; <see cref="TowerDestroyedSignal"/> returns it.
/// </summary>
public sealed class TowerManager : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly EnemyManager _enemyManager;
    private readonly DefaultTower.Pool _defaultTowerPool;
    private readonly RainbowTower.Pool _rainbowTowerPool;
    private readonly FireTower.Pool _fireTowerPool;
    private readonly IceTower.Pool _iceTowerPool;
    private readonly LightningTower.Pool _lightningTowerPool;
    private readonly PortalTower.Pool _portalTowerPool;
    private readonly AngelTower.Pool _angelTowerPool;
    /// <summary>
    /// Copied from the camera's rotation pivot once, in the constructor; a pivot that changes later
    /// does not move the spawn point.
    /// </summary>
    private readonly Vector3 _towerPosition;
    /// <summary>
    /// Null before Init and again after Dispose, which is why Dispose can run without a prior Init.
    /// </summary>
    private IDisposable? _towerDestroyedSubscription;
    private bool _isInitialized;

    public TowerManager(
        SignalBus signalBus,
        EnemyManager enemyManager,
        DefaultTower.Pool defaultTowerPool,
        RainbowTower.Pool rainbowTowerPool,
        FireTower.Pool fireTowerPool,
        IceTower.Pool iceTowerPool,
        LightningTower.Pool lightningTowerPool,
        PortalTower.Pool portalTowerPool,
        AngelTower.Pool angelTowerPool,
        CameraController cameraController)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(enemyManager);
        ArgumentNullException.ThrowIfNull(defaultTowerPool);
        ArgumentNullException.ThrowIfNull(rainbowTowerPool);
        ArgumentNullException.ThrowIfNull(fireTowerPool);
        ArgumentNullException.ThrowIfNull(iceTowerPool);
        ArgumentNullException.ThrowIfNull(lightningTowerPool);
        ArgumentNullException.ThrowIfNull(portalTowerPool);
        ArgumentNullException.ThrowIfNull(angelTowerPool);
        ArgumentNullException.ThrowIfNull(cameraController);
        _signalBus = signalBus;
        _enemyManager = enemyManager;
        _defaultTowerPool = defaultTowerPool;
        _rainbowTowerPool = rainbowTowerPool;
        _fireTowerPool = fireTowerPool;
        _iceTowerPool = iceTowerPool;
        _lightningTowerPool = lightningTowerPool;
        _portalTowerPool = portalTowerPool;
        _angelTowerPool = angelTowerPool;
        _towerPosition = cameraController.RotationPivot;
    }

    /// <summary>The standing tower, or null. Read by the battle-start animation, the kind carousel and the shooting enemies.</summary>
    public static TowerBase? SpawnedTower { get; private set; }

    /// <summary>Forgets the tower of an unloaded scene.</summary>
    internal static void ResetShared() => SpawnedTower = null;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        // The guard keeps a repeated Init from subscribing twice: a second handle would overwrite
        // the first, which Dispose could then no longer release.
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(TowerManager)))
        {
            return;
        }

        _towerDestroyedSubscription = _signalBus.Subscribe<TowerDestroyedSignal>(OnTowerDestroyed);
    }

    public void Dispose()
    {
        // Unsubscribing comes before Despawn, so a destroyed signal raised while the tower is
        // being returned no longer reaches this manager.
        _towerDestroyedSubscription?.Dispose();
        _towerDestroyedSubscription = null;
        Despawn();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(TowerManager));
    }

    /// <summary>Spawns a tower of <paramref name="type"/>; a standing tower is not returned first (call <see cref="Despawn"/>).</summary>
    public void Spawn(TowerType type)
    {
        // The result replaces the reference at once, even when it is null. A tower still standing
        // would drop out of Despawn's reach, hence the need to call that first.
        SpawnedTower = type switch
        {
            TowerType.Default => _defaultTowerPool.Spawn(_towerPosition, _enemyManager),
            TowerType.Rainbow => _rainbowTowerPool.Spawn(_towerPosition, _enemyManager),
            TowerType.Fire => _fireTowerPool.Spawn(_towerPosition, _enemyManager),
            TowerType.Ice => _iceTowerPool.Spawn(_towerPosition, _enemyManager),
            TowerType.Lightning => _lightningTowerPool.Spawn(_towerPosition, _enemyManager),
            TowerType.Portal => _portalTowerPool.Spawn(_towerPosition, _enemyManager),
            TowerType.Angel => _angelTowerPool.Spawn(_towerPosition, _enemyManager),
            _ => null,
        };
        if (SpawnedTower is null)
        {
            // The cast logs the number, not the enum name: a value of 99 that matches no case
            // leaves SpawnedTower null and reports "type 99".
            AnalyticsFactory.Instance.ProblemDetected($"Unable to spawn tower of type {(int)type}");
        }
    }

    /// <summary>Returns the standing tower to its kind's pool; nothing when no tower stands.</summary>
    public void Despawn()
    {
        var tower = SpawnedTower;
        if (tower is null)
        {
            return;
        }

        // Each cast relies on Type agreeing with the tower's class. A FireTower reporting Ice
        // would throw InvalidCastException here, before the reference is cleared.
        switch (tower.Type)
        {
            case TowerType.Default:
                _defaultTowerPool.SafeDespawn((DefaultTower)tower);
                break;
            case TowerType.Rainbow:
                _rainbowTowerPool.SafeDespawn((RainbowTower)tower);
                break;
            case TowerType.Fire:
                _fireTowerPool.SafeDespawn((FireTower)tower);
                break;
            case TowerType.Ice:
                _iceTowerPool.SafeDespawn((IceTower)tower);
                break;
            case TowerType.Lightning:
                _lightningTowerPool.SafeDespawn((LightningTower)tower);
                break;
            case TowerType.Portal:
                _portalTowerPool.SafeDespawn((PortalTower)tower);
                break;
            case TowerType.Angel:
                _angelTowerPool.SafeDespawn((AngelTower)tower);
                break;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to despawn tower of type {(int)tower.Type}");
                // Leaves before the reference is cleared, so a tower of an unlisted kind stays in
                // SpawnedTower.
                return;
        }

        // Cleared only after the pool call, so code run during the return still sees the tower as
        // standing.
        SpawnedTower = null;
    }

    /// <summary>
    /// Takes no signal data: it returns whichever tower SpawnedTower holds, and a repeated signal
    /// finds null and does nothing.
    /// </summary>
    private void OnTowerDestroyed() => Despawn();
}
