/*
 * Holds the expected step sequences for each phase of the game's life and the check that compares
 * them with a recorded log. A caller passes one of the arrays as the expected steps and the lines
 * it captured as the actual ones. The arrays are plain text, so each entry must equal the logged
 * step exactly, arguments included, as in the music steps. The check walks both lists once and
 * fails the test at the first step it can't find.
 */
namespace Arcspire.Game.Tests.Composition;

/// <summary>The fixed orders in which the composition root drives the services, as "[Lifecycle]" lines.</summary>
internal static class LifecycleOrders
{
    public static readonly string[] Init =
    [
        "ProductValidator.Init", "SoundManager.Init", "DebugAdsProvider.Init", "PushNotificationsManager.Init",
        "CurrencyManager.Init", "CursesManager.Init", "UpgradesManager.Init", "UltimatesManager.Init", "CardsManager.Init",
        "LabManager.Init", "ChallengesManager.Init", "NotificationsManager.Init", "ProbesManager.Init", "TowerManager.Init",
        "FarmManager.Init", "EntitiesTracker.Init",
    ];

    /// <summary>
    /// FarmManager is disposed here and comes back through Init at the end of BattleFinishSteps.
    /// EntitiesTracker is disposed and then initialised again within this one list, so the order of
    /// those two entries matters.
    /// </summary>
    public static readonly string[] BattleStart =
    [
        "UIManager.StartBattle", "DebugAdsProvider.UpdateInterstitialsCooldown", "FarmManager.Dispose", "EntitiesTracker.Dispose", "CardsManager.ReactivateEquippedCards",
        "UltimatesManager.ActivateUltimates", "EntitiesTracker.Init", "BattleSessionStoreManager.Init",
        "TimeManager.Init", "UltimatesTracker.Init", "EnemyManager.Init", "BoostersManager.Init", "RewardsManager.Init",
        "CloudSaveManager.Save", "SoundManager.PlayMusicPlaylist(MusicTrack2, MusicTrack3, MusicTrack4)",
        "BattleAnimator.PlaySpawnTowerAnimation",
    ];

    /// <summary>
    /// WeaponsManager, GiftsManager and GameStatsManager start here and not in BattleStart, while
    /// BattleFinishSteps disposes all three.
    /// </summary>
    public static readonly string[] TowerLanded =
    [
        "GameStatsManager.Init", "WeaponsManager.Init", "GiftsManager.Init", "ProbesManager.Spawn", "UIManager.ShowGameScreen",
        "TutorialController.ShowWelcomeMessage", "TutorialController.ApplySoftUpgradePurchaseTutorial",
    ];

    public static readonly string[] BattleFinishSteps =
    [
        "BattleAnimator.StopSpawnTowerAnimation", "EntitiesTracker.Dispose", "ProbesManager.Despawn",
        "BattleSessionStoreManager.Dispose", "TimeManager.Dispose", "UltimatesTracker.Dispose", "EnemyManager.Dispose",
        "WeaponsManager.Dispose", "GiftsManager.Dispose", "BoostersManager.Dispose", "RewardsManager.Dispose",
        "GameStatsManager.Dispose", "CloudSaveManager.Save", "CardsManager.ReactivateEquippedCards",
        "UltimatesManager.DeactivateUltimates", "EntitiesTracker.Init", "SoundManager.PlayMusicTrack(MusicTrack1, fade)",
        "FarmManager.Init",
    ];

    /// <summary>
    /// This is not Init reversed: ProductValidator and SoundManager open Init yet come near the end
    /// here, and EntitiesTracker is last in both.
    /// </summary>
    public static readonly string[] Dispose =
    [
        "PerformanceManager.Dispose", "CursesManager.Dispose", "ProbesManager.Dispose", "ChallengesManager.Dispose",
        "PushNotificationsManager.Dispose", "CurrencyManager.Dispose", "UpgradesManager.Dispose", "UltimatesManager.Dispose",
        "CardsManager.Dispose", "LabManager.Dispose", "DebugAdsProvider.Dispose", "CloudSaveManager.Dispose",
        "LeaderboardManager.Dispose", "NotificationsManager.Dispose", "RewardsManager.Dispose", "FarmManager.Dispose",
        "TimeManager.Dispose", "UltimatesTracker.Dispose", "TowerManager.Dispose", "EnemyManager.Dispose",
        "WeaponsManager.Dispose", "GameStatsManager.Dispose", "ProductValidator.Dispose", "SoundManager.Dispose",
        "EntitiesTracker.Dispose",
    ];

    /// <summary>
    /// Asserts that <paramref name="expected"/> occurs in <paramref name="actual"/> in this order. Steps that a
    /// service takes inside its own Init or Dispose may come in between: they are that service's business.
    /// </summary>
    public static void AssertInOrder(IEnumerable<string> expected, IReadOnlyList<string> actual)
    {
        var at = 0;
        foreach (var step in expected)
        {
            // The cursor only moves forward, so a step that occurs only before the previous match
            // counts as missing. For expected A, B and actual A, X, B, it matches A at 0, skips X
            // at 1 and matches B at 2.
            while (at < actual.Count && actual[at] != step)
            {
                at++;
            }

            Assert.True(at < actual.Count, $"'{step}' is missing or out of order in: {string.Join(", ", actual)}");
            // Stepping past the match means one logged line can't satisfy two expected entries, so
            // a step listed twice must be logged twice.
            at++;
        }
    }
}
