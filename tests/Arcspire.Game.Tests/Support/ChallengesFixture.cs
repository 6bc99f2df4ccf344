/*
 * Assembles a ChallengesManager from real parts for tests, with the caller owning the world, scene
 * and settings store. Create fills in whatever the caller leaves out, and calls CreateKinds for
 * the challenge list and CreateNotifications for the bar that announces them. One store and one
 * random source run through the manager, its kinds and the upgrades behind them, so a test can
 * seed or inspect that store and see what the board sees.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Challenges.List;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Support;

/// <summary>Builds a challenge board with its 26 real kinds on a store and a world the test owns.</summary>
public static class ChallengesFixture
{
    /// <summary>
    /// The scene is used only to build default notifications, so it goes unchecked when the caller
    /// passes its own manager.
    /// </summary>
    public static ChallengesManager Create(
        World world,
        Scene scene,
        ProtectedSettingsStore prefs,
        GameRandom? random = null,
        ChallengesSettings? settings = null,
        Localization? localization = null,
        NotificationsManager? notifications = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        // A fixed seed makes the board's random choices repeat from run to run; pass a source to
        // control or share the sequence.
        random ??= new GameRandom(3);
        return new ChallengesManager(
            CreateKinds(prefs, random, new UpgradesManager(new UpgradesList(), new UpgradeSettings(), prefs, random)),
            prefs,
            settings ?? new ChallengesSettings(),
            notifications ?? CreateNotifications(world, scene, prefs),
            localization ?? TestLocalization.Create(),
            world,
            random);
    }

    /// <summary>
    /// Uses a signal bus of its own, so signals fired on a test's bus do not reach these user
    /// settings or this sound manager.
    /// </summary>
    public static NotificationsManager CreateNotifications(World world, Scene scene, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = Canvas.Create(scene, "ChallengeNotifications");
        var bus = new SignalBus();
        // Declared before UserSettings and SoundManager receive the bus, so the signal is already
        // known to it when they are built.
        bus.DeclareSignal<SettingsUpdatedSignal>();
        var userSettings = new UserSettings(bus, new CommonSettings(), new CameraSettings(), prefs);
        // The sound manager has its own random source, so playing a notification sound does not
        // shift the sequence the challenges draw from.
        var sound = new SoundManager(new SoundSettings(), world, userSettings, bus, new GameRandom(1));
        return new NotificationsManager(new NotificationBar.Pool(scene, NotificationBar.CreatePrefab(), 0, canvas), sound, world);
    }

    /// <summary>
    /// Makes new instances on each call, but the kinds that take the random source share it, so a
    /// draw by one moves the sequence for the others.
    /// </summary>
    public static List<ChallengeBase> CreateKinds(ProtectedSettingsStore prefs, GameRandom random, UpgradesManager upgrades) =>
    [
        new HauntBasicChallenge(), new HauntFastChallenge(prefs), new HauntShooterChallenge(prefs), new HauntTankChallenge(prefs),
        new HauntBossChallenge(prefs), new HauntHealerChallenge(prefs), new HauntAmplifierChallenge(prefs),
        new HauntBasicHiveChallenge(prefs), new HauntFastHiveChallenge(prefs), new HauntShooterHiveChallenge(prefs),
        new ProbePossessedCommonHauntChallenge(), new ProbeUpgradeChallenge(), new UpgradeChallenge(), new DamageDealChallenge(),
        new HealthLossChallenge(), new SpendCashChallenge(), new SpendEnergyChallenge(), new SpendGemsChallenge(),
        new ResurrectionChallenge(random), new WavesCompletionChallenge(), new CashBoosterChallenge(random),
        new WeaponBoosterChallenge(random), new IncomeBoosterChallenge(random),
        new CardsUpgradeChallenge(Arcspire.Game.Tests.Cards.CardsFixture.Unloaded(), new CardsSettings(), random),
        new UpgradeCategoryUnlockChallenge(upgrades), new LabResearchChallenge(random),
    ];
}
