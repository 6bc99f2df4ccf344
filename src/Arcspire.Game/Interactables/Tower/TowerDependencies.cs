using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Game.Ads;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>What the container injects into every tower its pools create (the pools hand it over on creation).</summary>
public sealed class TowerDependencies
{
    public TowerDependencies(
        SignalBus signalBus,
        GameRandom random,
        CameraController cameraController,
        WeaponsManager weaponsManager,
        UpgradesManager upgradesManager,
        GameStatsManager gameStatsManager,
        EntitiesTracker entitiesTracker,
        UserSettings userSettings,
        CommonSettings commonSettings,
        DemonWings.Pool demonWingsPool,
        SoundManager soundManager,
        UltimatesManager ultimatesManager,
        NotificationsManager notificationsManager,
        IAdsProvider adsProvider,
        Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(weaponsManager);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(demonWingsPool);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(ultimatesManager);
        ArgumentNullException.ThrowIfNull(notificationsManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(localization);
        SignalBus = signalBus;
        Random = random;
        CameraController = cameraController;
        WeaponsManager = weaponsManager;
        UpgradesManager = upgradesManager;
        GameStatsManager = gameStatsManager;
        EntitiesTracker = entitiesTracker;
        UserSettings = userSettings;
        CommonSettings = commonSettings;
        DemonWingsPool = demonWingsPool;
        SoundManager = soundManager;
        UltimatesManager = ultimatesManager;
        NotificationsManager = notificationsManager;
        AdsProvider = adsProvider;
        Localization = localization;
    }

    public SignalBus SignalBus { get; }

    public GameRandom Random { get; }

    /// <summary>The camera rig: the tower's explosion shakes it.</summary>
    public CameraController CameraController { get; }

    public WeaponsManager WeaponsManager { get; }

    public UpgradesManager UpgradesManager { get; }

    public GameStatsManager GameStatsManager { get; }

    public EntitiesTracker EntitiesTracker { get; }

    public UserSettings UserSettings { get; }

    public CommonSettings CommonSettings { get; }

    public DemonWings.Pool DemonWingsPool { get; }

    /// <summary>The tower's hit, explosion and card sounds, and the music its fall stops.</summary>
    public SoundManager SoundManager { get; }

    /// <summary>The owned ultimates: the golden tower's effect.</summary>
    public UltimatesManager UltimatesManager { get; }

    /// <summary>The bars of free upgrades and a defied death.</summary>
    public NotificationsManager NotificationsManager { get; }

    /// <summary>Whether a resurrection can be offered.</summary>
    public IAdsProvider AdsProvider { get; }

    /// <summary>The bars' texts.</summary>
    public Localization Localization { get; }

    /// <summary>The second-chance offer asked at a mortal hit; without one every offer is declined at once.</summary>
    public ResurrectionWindowController? ResurrectionWindow { get; init; }
}
