using System.Numerics;
using Arcspire.Engine.Signals;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// What the container injects into every enemy its pools create (the pools hand it over on creation). The weapons
/// manager is resolved on first use: it is built after the enemy pools, which the wave director needs first.
/// </summary>
public sealed class EnemyDependencies
{
    private readonly Lazy<WeaponsManager> _weaponsManager;

    public EnemyDependencies(
        SignalBus signalBus,
        GameRandom random,
        CursesManager cursesManager,
        CurrencyManager currencyManager,
        EntitiesTracker entitiesTracker,
        UserSettings userSettings,
        GameStatsManager gameStatsManager,
        EnemySettings enemySettings,
        WeaponSettings weaponSettings,
        CameraController cameraController,
        SparkExplosion.Pool sparkExplosionPool,
        Lazy<WeaponsManager> weaponsManager,
        SoundManager soundManager,
        ToolTip.Pool toolTipPool,
        UISettings uiSettings,
        CurrencySettings currencySettings)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(cursesManager);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(enemySettings);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(sparkExplosionPool);
        ArgumentNullException.ThrowIfNull(weaponsManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(toolTipPool);
        ArgumentNullException.ThrowIfNull(uiSettings);
        ArgumentNullException.ThrowIfNull(currencySettings);
        SignalBus = signalBus;
        Random = random;
        CursesManager = cursesManager;
        CurrencyManager = currencyManager;
        EntitiesTracker = entitiesTracker;
        UserSettings = userSettings;
        GameStatsManager = gameStatsManager;
        EnemySettings = enemySettings;
        WeaponSettings = weaponSettings;
        TowerPosition = cameraController.RotationPivot;
        SparkExplosionPool = sparkExplosionPool;
        _weaponsManager = weaponsManager;
        CameraController = cameraController;
        SoundManager = soundManager;
        ToolTipPool = toolTipPool;
        UISettings = uiSettings;
        CurrencySettings = currencySettings;
    }

    public SignalBus SignalBus { get; }

    public GameRandom Random { get; }

    public CursesManager CursesManager { get; }

    public CurrencyManager CurrencyManager { get; }

    public EntitiesTracker EntitiesTracker { get; }

    public UserSettings UserSettings { get; }

    public GameStatsManager GameStatsManager { get; }

    public EnemySettings EnemySettings { get; }

    public WeaponSettings WeaponSettings { get; }

    /// <summary>The camera rig's rotation pivot when the dependencies were made: where the tower stands.</summary>
    public Vector3 TowerPosition { get; }

    public SparkExplosion.Pool SparkExplosionPool { get; }

    public WeaponsManager WeaponsManager => _weaponsManager.Value;

    /// <summary>The camera rig: the health bars turn to its cameras.</summary>
    public CameraController CameraController { get; }

    public SoundManager SoundManager { get; }

    /// <summary>Damage numbers and the cash and coin pay-outs.</summary>
    public ToolTip.Pool ToolTipPool { get; }

    /// <summary>The damage numbers' colours.</summary>
    public UISettings UISettings { get; }

    /// <summary>The cash and coin icons and the income booster's colour.</summary>
    public CurrencySettings CurrencySettings { get; }
}
