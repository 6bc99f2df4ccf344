/*
 * Fills the service collection of the main scene's container. The required properties carry
 * components that already exist in the scene, and InstallBindings either registers them directly
 * or passes them to the managers that need them. Registration creates no manager: each is
 * constructed on first request and then shared as a singleton. Create mixes constructor arguments
 * given by hand with ones resolved from the container. Once the container has been built,
 * CreateEagerServices requests a short list of services so that they exist before anything asks
 * for them. Some factories also need GameFolders, World and ProtectedSettingsStore, which the
 * caller's collection has to supply.
 */
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Animation;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Challenges.List;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Farm;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Rating;
using Arcspire.Game.Rewards;
using Arcspire.Game.Settings;
using Arcspire.Game.Shop;
using Arcspire.Game.Shop.RewardedResources;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game;

/// <summary>
/// The main scene's installer: binds the scene's components from their editor references, every game service as
/// a single instance with its extra constructor arguments and post-creation hooks, and the platform interfaces.
/// After the container is built, <see cref="CreateEagerServices"/> creates the services that must exist at once.
/// </summary>
public sealed class MainInstaller
{
    /// <summary>
    /// Not registered as a service here. It is only used to set the camera controller's Canvas when
    /// that controller is first resolved.
    /// </summary>
    public required Canvas rootCanvas { get; init; }

    public required ApplicationManager applicationManager { get; init; }

    public required CameraController cameraController { get; init; }

    public required ResurrectionWindowController resurrectionWindowController { get; init; }

    public required TutorialController tutorialController { get; init; }

    public required ProbeHudController probeHudController { get; init; }

    public required ProbesCameraViewButtonsController probesMoveInButtons { get; init; }

    /// <summary>
    /// Goes only to BattleSessionStoreManager as an extra argument. This class does not register
    /// it, so its bindings alone do not let another service take a UIManager in its constructor.
    /// </summary>
    public required UIManager uiManager { get; init; }

    public required FloorAnimator floorAnimator { get; init; }

    public required BattleAnimator battleAnimator { get; init; }

    public required BannerController bannerController { get; init; }

    /// <summary>
    /// Used in two ways: registered as a service, and assigned to SuPanel on the stats and
    /// leaderboard managers after they are constructed.
    /// </summary>
    public required SuperUserPanel superUserPanel { get; init; }

    public required GiftCashWindowController giftCashWindowController { get; init; }

    public required GiftIncomeWindowController giftIncomeWindowController { get; init; }

    public required GiftUpgradesWindowController giftUpgradesWindowController { get; init; }

    public required GiftWeaponWindowController giftWeaponWindowController { get; init; }

    public required BoosterCashWindowController boosterCashWindowController { get; init; }

    public required BoosterIncomeWindowController boosterIncomeWindowController { get; init; }

    public required BoosterWeaponWindowController boosterWeaponWindowController { get; init; }

    /// <summary>
    /// Registered as a service and also passed explicitly to RewardsManager, so both routes lead to
    /// the same window.
    /// </summary>
    public required RewardSelectWindow rewardSelectWindow { get; init; }

    public required UpgradesList softUpgradesList { get; init; }

    public required TowerSelectionController towerSelectionController { get; init; }

    public required RewardedResourcesController rewardedResourcesController { get; init; }

    public required HomeCurrencyBar homeCurrencyBar { get; init; }

    public required GameCurrencyBar gameCurrencyBar { get; init; }

    /// <summary>
    /// This and flowerbedsPath have the same type, so the compiler cannot tell when they are
    /// swapped. See the FarmManager registration for how they are told apart.
    /// </summary>
    public required Transform flowerbedsContainer { get; init; }

    public required Transform flowerbedsPath { get; init; }

    public required FarmAnimator farmAnimator { get; init; }

    public required FarmPurchaseWindow farmPurchaseWindow { get; init; }

    public required FarmUpgradeWindow farmUpgradeWindow { get; init; }

    public required FarmSellWindow farmSellWindow { get; init; }

    public required BoxCollider probesBoundingBox { get; init; }

    public required DirectionalLight mainLight { get; init; }

    /// <summary>The services created as soon as the container is built, in creation order.</summary>
    public static IReadOnlyList<Type> EagerServices { get; } =
        [typeof(CloudSaveManager), typeof(TimeManager), typeof(UserSettings), typeof(AnalyticsFactory)];

    /// <summary>
    /// Expects the project's services to be in the collection already or to be added before the
    /// container is built. The order of registrations matters little for different types, but for a
    /// repeated type a single request returns the one added last.
    /// </summary>
    public void InstallBindings(IServiceCollection services)
    {
        ArgumentNullException.ThrowIfNull(services);

        // These are instances the container did not create, so it does not dispose them. Each is
        // keyed by the declared type of its property, and AddSingleton throws at once if the
        // instance is null.
        services.AddSingleton(applicationManager);
        services.AddSingleton(tutorialController);
        services.AddSingleton(bannerController);
        services.AddSingleton(probeHudController);
        services.AddSingleton(probesMoveInButtons);
        services.AddSingleton(rewardSelectWindow);
        services.AddSingleton(superUserPanel);
        services.AddSingleton(towerSelectionController);
        services.AddSingleton(rewardedResourcesController);
        services.AddSingleton(floorAnimator);
        services.AddSingleton(battleAnimator);
        services.AddSingleton(mainLight);
        services.AddSingleton(resurrectionWindowController);

        // The four windows differ in type, so ActivatorUtilities can match each to its own
        // constructor parameter whatever order they are given in. The remaining parameters come
        // from the container.
        services.AddSingleton(sp => Create<GiftsManager>(sp, giftCashWindowController, giftIncomeWindowController, giftUpgradesWindowController, giftWeaponWindowController));
        services.AddSingleton(sp => Create<BoostersManager>(sp, boosterCashWindowController, boosterIncomeWindowController, boosterWeaponWindowController));
        services.AddSingleton(sp =>
        {
            var manager = Create<GameStatsManager>(sp);
            // Set inside the factory, so whoever resolves the manager gets it with the panel in
            // place. The constructor has already run by then and cannot rely on SuPanel.
            manager.SuPanel = superUserPanel;
            return manager;
        });
        services.AddSingleton(sp =>
        {
            var manager = Create<LeaderboardManager>(sp);
            // The same hook as for GameStatsManager: the panel arrives after construction but
            // before the manager is handed out.
            manager.SuPanel = superUserPanel;
            return manager;
        });
        services.AddSingleton(_ =>
        {
            // Runs on the first resolve and not at registration. Code that holds the controller by
            // direct reference before then does not yet have the canvas assigned by this line.
            cameraController.Canvas = rootCanvas;
            return cameraController;
        });

        services.AddSingleton(sp => Create<BattleSessionStoreManager>(sp, uiManager));
        services.AddSingleton(sp => Create<UpgradesManager>(sp, softUpgradesList));
        services.AddSingleton(sp => Create<ProbesManager>(sp, probesBoundingBox));
        // The two bars are separate types, which is what lets them be matched without regard to
        // order.
        services.AddSingleton(sp => Create<CurrencyManager>(sp, homeCurrencyBar, gameCurrencyBar));
        services.AddSingleton<FarmScene>();
        // Order matters for the first two arguments, as both are Transforms. ActivatorUtilities
        // gives the first to the first free Transform parameter of the constructor and the second
        // to the next, so swapping them still compiles but exchanges container and path.
        services.AddSingleton(sp => Create<FarmManager>(sp, flowerbedsContainer, flowerbedsPath, farmAnimator, farmPurchaseWindow, farmUpgradeWindow, farmSellWindow));

        services.AddSingleton<PushNotificationsManager>();

        // This service and the next two are in EagerServices. Removing one of these lines without
        // removing its entry there makes CreateEagerServices throw.
        services.AddSingleton<CloudSaveManager>();
        services.AddSingleton<TimeManager>();
        services.AddSingleton<UserSettings>();
        services.AddSingleton<DebugExport>();
        services.AddSingleton<UpgradeItemServices>();

        // TelemetryHelper and CrashReportingHelper are resolved by the analytics provider's
        // factory below, so they have to stay registered under their concrete types.
        services.AddSingleton<TelemetryHelper>();
        services.AddSingleton<CrashReportingHelper>();
        services.AddSingleton<PerformanceManager>();
        services.AddSingleton<UltimatesManager>();
        services.AddSingleton<TowerManager>();
        services.AddSingleton<EnemyManager>();
        services.AddSingleton<WaveClock>();
        services.AddSingleton<WeaponsManager>();
        services.AddSingleton<UltimatesTracker>();
        services.AddSingleton<CardsManager>();
        services.AddSingleton<LabManager>();
        services.AddSingleton<SoundManager>();
        services.AddSingleton<NotificationsManager>();
        services.AddSingleton<LocalDataProvider>();
        services.AddSingleton<EntitiesTracker>();
        services.AddSingleton<MaxHealthFollower>();
        services.AddSingleton<ChallengesManager>();

        // The challenges share one service type on purpose. A request for
        // IEnumerable<ChallengeBase> yields them all in the order written here, while a request
        // for a single ChallengeBase would return only the last, LabResearchChallenge. The
        // concrete types cannot be requested through these lines. A new challenge needs its own
        // line to appear in the set.
        services.AddSingleton<ChallengeBase, HauntBasicChallenge>();
        services.AddSingleton<ChallengeBase, HauntFastChallenge>();
        services.AddSingleton<ChallengeBase, HauntShooterChallenge>();
        services.AddSingleton<ChallengeBase, HauntTankChallenge>();
        services.AddSingleton<ChallengeBase, HauntBossChallenge>();
        services.AddSingleton<ChallengeBase, HauntHealerChallenge>();
        services.AddSingleton<ChallengeBase, HauntAmplifierChallenge>();
        services.AddSingleton<ChallengeBase, HauntBasicHiveChallenge>();
        services.AddSingleton<ChallengeBase, HauntFastHiveChallenge>();
        services.AddSingleton<ChallengeBase, HauntShooterHiveChallenge>();
        services.AddSingleton<ChallengeBase, ProbePossessedCommonHauntChallenge>();
        services.AddSingleton<ChallengeBase, ProbeUpgradeChallenge>();
        services.AddSingleton<ChallengeBase, UpgradeChallenge>();
        services.AddSingleton<ChallengeBase, DamageDealChallenge>();
        services.AddSingleton<ChallengeBase, HealthLossChallenge>();
        services.AddSingleton<ChallengeBase, SpendCashChallenge>();
        services.AddSingleton<ChallengeBase, SpendEnergyChallenge>();
        services.AddSingleton<ChallengeBase, SpendGemsChallenge>();
        services.AddSingleton<ChallengeBase, ResurrectionChallenge>();
        services.AddSingleton<ChallengeBase, WavesCompletionChallenge>();
        services.AddSingleton<ChallengeBase, CashBoosterChallenge>();
        services.AddSingleton<ChallengeBase, WeaponBoosterChallenge>();
        services.AddSingleton<ChallengeBase, IncomeBoosterChallenge>();
        services.AddSingleton<ChallengeBase, CardsUpgradeChallenge>();
        services.AddSingleton<ChallengeBase, UpgradeCategoryUnlockChallenge>();
        services.AddSingleton<ChallengeBase, LabResearchChallenge>();

        services.AddSingleton(sp => Create<RewardsManager>(sp, rewardSelectWindow));
        // Unlike the challenges, rewards are registered under their own types, so each has to be
        // requested by its concrete class and they do not come back together as a set.
        services.AddSingleton<ProbeDamageReward>();
        services.AddSingleton<ProbeAttackSpeedReward>();
        services.AddSingleton<ProbeAmmoAmountReward>();
        services.AddSingleton<ProbeReloadSpeedReward>();
        services.AddSingleton<ProbeAoeIncreaseReward>();
        services.AddSingleton<ProbeMultishotChanceReward>();
        services.AddSingleton<ProbeBeamPowerDecreaseReward>();
        services.AddSingleton<ProbeBeamPowerIncreaseReward>();
        services.AddSingleton<ProbeCriticalChanceReward>();
        services.AddSingleton<ProbeRicochetChanceReward>();
        services.AddSingleton<ProbeKnockbackChanceReward>();
        services.AddSingleton<ProbeStunChanceReward>();

        services.AddSingleton<CursesManager>();
        // The curses follow the same pattern as the rewards: one singleton per concrete type, with
        // no shared base registration.
        services.AddSingleton<CurseOfAres>();
        services.AddSingleton<CurseOfHades>();
        services.AddSingleton<CurseOfHercules>();
        services.AddSingleton<CurseOfHermes>();

        InstallStoreSpecificBindings(services);
    }

    /// <summary>Creates the services that must exist as soon as the container is built (the analytics factory last, setting its instance).</summary>
    public static void CreateEagerServices(IServiceProvider provider)
    {
        // Must run after the container is built, and it is repeatable: the services are
        // singletons, so a second call finds the existing instances.
        ArgumentNullException.ThrowIfNull(provider);
        foreach (var type in EagerServices)
        {
            // The result is dropped because the request is made for its side effect; the container
            // keeps the instance. List order is the creation order unless a constructor pulls in a
            // later entry first as a dependency. An unregistered type throws
            // InvalidOperationException.
            provider.GetRequiredService(type);
        }
    }

    /// <summary>
    /// Binds the platform-facing interfaces to their implementations. Services depend on the
    /// interfaces, so switching a platform means changing the lines here and not the services that
    /// use them.
    /// </summary>
    private static void InstallStoreSpecificBindings(IServiceCollection services)
    {
        services.AddSingleton<AnalyticsFactory>();
        services.AddSingleton<IProductValidator, ProductValidator>();
        // Written as a factory because two arguments need special care. The wave count is passed
        // as a delegate, so the settings store is resolved and read when the provider asks and not
        // during construction. AnalyticsLogFile is optional: GetService returns null when it is
        // not registered, where GetRequiredService would throw.
        services.AddSingleton<IAnalyticsProvider>(sp => new GameAnalyticsProvider(
            sp.GetRequiredService<TelemetryHelper>(),
            sp.GetRequiredService<CrashReportingHelper>(),
            () => GameStatsManager.GetTotalWavesCount(sp.GetRequiredService<ProtectedSettingsStore>()),
            sp.GetService<AnalyticsLogFile>()));
        services.AddSingleton<IAdsProvider, DebugAdsProvider>();
        services.AddSingleton<IShopProvider, StoreShopProvider>();
        services.AddSingleton<ShopPurchases>();
        services.AddSingleton<IRatingProvider, PlatformRatingProvider>();
        // Built by hand because the constructor takes values read from other services, the data
        // folder and the wall clock, and not those services themselves.
        services.AddSingleton(sp => new LocalPlayerProfile(sp.GetRequiredService<GameFolders>().Data, sp.GetRequiredService<World>().WallClock));
        services.AddSingleton<IAuthProvider, PlatformAuthProvider>();
        services.AddSingleton<IPushNotificationProvider, PlatformPushNotificationProvider>();
        // Takes the singleton LocalPlayerProfile registered above, so the leaderboards work on the
        // same profile object as any other service that resolves it.
        services.AddSingleton<ILeaderboardsProvider>(sp => new PlatformLeaderboardsProvider(
            sp.GetRequiredService<LocalPlayerProfile>(), sp.GetRequiredService<GameFolders>().Data, sp.GetRequiredService<World>().WallClock));
        // Receives the whole World, whereas the leaderboard provider gets only its WallClock.
        services.AddSingleton<ICloudSaveProvider>(sp => new PlatformCloudSaveProvider(sp.GetRequiredService<GameFolders>().Data, sp.GetRequiredService<World>()));
    }

    /// <summary>
    /// Matches extraArguments to constructor parameters by type and resolves the rest from the
    /// provider. An extra argument that fits no parameter, or a dependency that is not registered,
    /// throws when the service is first requested and not when it is registered.
    /// </summary>
    private static T Create<T>(IServiceProvider provider, params object[] extraArguments) =>
        ActivatorUtilities.CreateInstance<T>(provider, extraArguments);
}
