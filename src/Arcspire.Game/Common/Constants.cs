/*
 * Holds the names under which progress is stored, the fixed numbers of the game's rules, and lists
 * that sort the storage keys by how they are treated. A key's string is the link to data already
 * saved: changing it leaves the old value unread, and two equal strings would overwrite each
 * other. A new protected key belongs in ProtectedKeys, or ClearPrefs will not delete it; it also
 * goes into CloudKeys if the cloud record has it, and into IntKeys or BoolKeys unless it is stored
 * as a string. Other assemblies compile the constants in, so they must be rebuilt after a change.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Common;

/// <summary>The game's fixed numbers, its date format, the mixer parameter names and every settings-store key.</summary>
public static class Constants
{
    /// <summary>
    /// Not in ProtectedKeys, so it survives ClearPrefs.
    /// </summary>
    public const string KeyFirstLaunch = "flh";

    /// <summary>
    /// The other plain flag: acceptance of the terms also outlives a reset of progress.
    /// </summary>
    public const string KeyTermsAccepted = "UserAcceptTerms";

    /// <summary>
    /// Cleared with the rest of the progress but absent from CloudKeys, so an unfinished battle is
    /// not part of the cloud record.
    /// </summary>
    public const string KeySavedBattleSession = "sbs";

    /// <summary>
    /// Stored as an int and not a cloud key, unlike the difficulty levels below, which are both.
    /// </summary>
    public const string KeyAttackPriority = "ap";

    public const string KeyDifficultyLevel = "dl";

    public const string KeyDifficultyLevelMax = "dlm";

    public const string KeyLoggedIn = "li";

    public const string KeyResearches = "rs";

    /// <summary>
    /// Easily confused with "tst", the tower statistics; this one is an int.
    /// </summary>
    public const string KeyTablesCount = "ts";

    public const string KeyCardSlots = "ct";

    public const string KeyCardInventory = "ci";

    /// <summary>
    /// Left out of CloudKeys, whereas the matching queue for ultimates is in it.
    /// </summary>
    public const string KeyCardUnlockQueue = "cq";

    /// <summary>The workshop's free upgrades left per category until the next battle ends.</summary>
    public const string KeyWorkshopFreeUpgrades = "wfu";

    /// <summary>
    /// The user's settings go with ClearPrefs too, and are not in the cloud list.
    /// </summary>
    public const string KeySettings = "st";

    public const string KeyUpgradesAttack = "at";

    public const string KeyUpgradesDefense = "df";

    public const string KeyUpgradesUtility = "ut";

    public const string KeyAvailableUpgradeSubCategories = "sc";

    public const string KeyUpgradeSubCategoryAdsStatistics = "scs";

    public const string KeyUltimates = "ul";

    public const string KeyUltimatesUnlockQueue = "uq";

    public const string KeyProbes = "prb";

    /// <summary>
    /// The currency keys are in neither IntKeys nor BoolKeys, so their amounts are stored as
    /// strings. Mind the short names: "cs" is coins, "ct" card slots.
    /// </summary>
    public const string KeyCurrencyCoins = "cs";

    public const string KeyCurrencyGems = "gs";

    public const string KeyCurrencyFuel = "fl";

    public const string KeyHighestWave = "hwd";

    public const string KeyAttemptsCount = "ac";

    public const string KeyTotalWavesCount = "wc";

    public const string KeyTowersStats = "tst";

    public const string KeyRateCompleted = "rc";

    /// <summary>
    /// Stays out of CloudKeys although KeyRateCompleted is in it.
    /// </summary>
    public const string KeyRatePenalty = "rp";

    public const string KeyForcedAdsDisabled = "fad";

    public const string KeyRewardedAdsDisabled = "rad";

    public const string KeyShopFreeCoins = "sfc";

    public const string KeyShopFreeGems = "sfg";

    public const string KeyTutorialSteps = "tls";

    /// <summary>
    /// Stored as a bool, while the show date next to it is a string; neither is in the cloud list.
    /// </summary>
    public const string KeyPackCommercialsTrigger = "pct";

    public const string KeyPackCommercialsLastShowDate = "pcd";

    public const string KeyLastChallengeUpdateDate = "cud";

    public const string KeyChallengesData = "lac";

    /// <summary>
    /// The challenge data and startup queue are cloud keys, but the gifts, the last update date and
    /// the last types are not.
    /// </summary>
    public const string KeyChallengesGiftsData = "cgd";

    public const string KeyChallengesStartupQueue = "csq";

    public const string KeyLastChallengesTypes = "lct";

    public const string KeySuperUserSettings = "sus";

    public const string KeyDiscoveredEnemies = "det";

    public const string KeyDailyGifts = "dg";

    public const string KeyFillingCurrencyBarFullIn = "fcb";

    public const string KeyTrophyRoadItems = "tri";

    public const string KeyGemsFreeAvailabilityNext = "gfa";

    public const string KeyFarmEntities = "fet";

    public const string KeyQuckWaveLaunch = "qwl";

    /// <summary>Exposed mixer parameter of the effects volume.</summary>
    public const string EffectsVolume = "ev";

    /// <summary>Exposed mixer parameter of the music volume.</summary>
    public const string MusicVolume = "mv";

    /// <summary>
    /// One slot per percent. ChancePool.Fill marks slot i as a hit when i is below the chance, so
    /// 2.5 marks slots 0, 1 and 2, which is 3 hits in 100 draws. The size cannot change alone: with
    /// 200 slots a chance of 50 would still mark 50, halving the rate to 25 %.
    /// </summary>
    public const int ChancePoolSize = 100;

    public const int CriticalFPSThreshold = 15;

    public const int StableFPSThreshold = 55;

    /// <summary>
    /// 365 days of 24 hours; a leap year has 8784.
    /// </summary>
    public const int HoursInYear = 8760;

    public const float ProbeWeaponRangeMax = 100.0f;

    public const float EnergyBonusStarterPack = 2.0f;

    public const float EnergyBonusEpicPack = 3.0f;

    public const float EnergyBonusTrophyRoad = 2.0f;

    public const float EnergyBonusNoAds = 1.0f;

    /// <summary>
    /// In minutes, unlike the reload delay below, which is in seconds.
    /// </summary>
    public const float InterstitialCooldownMinutes = 2.0f;

    public const float FailedAdsReloadSeconds = 60.0f;

    public const float NoAdsPackRewardMultiplier = 1.5f;

    public const float DefaultRewardMultiplier = 2.0f;

    public const int StartWave = 1;

    public const int BossEveryWaves = 10;

    public const int NextDifficultyLevelWavesGoal = 150;

    public const int DefaultTablesCount = 1;

    public const float CoinsPerDifficultyLevelMultiplier = 0.25f;

    public const float CardDemonModeDamageMultiplier = 3.0f;

    public const float DefaultCardSuperTowerDamageMultiplier = 1.0f;

    /// <summary>
    /// Equals what Calculator gives for CashBonus at level 1, both as research and as an upgrade,
    /// so the default and the first level agree.
    /// </summary>
    public const float DefaultCashBonus = 1.0f;

    public const float DefaultCoinsBonus = 1.0f;

    /// <summary>
    /// Matches level 1 of the research, which gives 1; level 1 of the battle upgrade already gives
    /// 1.2.
    /// </summary>
    public const float DefaultCriticalFactor = 1.0f;

    /// <summary>
    /// Below the first upgrade level, which gives 0.15 + 0.25 = 0.4, so the default is not the same
    /// as level 1.
    /// </summary>
    public const float DefaultKnockBackForce = 0.0f;

    /// <summary>
    /// Likewise differs from level 1 of the upgrade, which gives 0.6.
    /// </summary>
    public const float DefaultRapidFireDuration = 0.0f;

    public const float MinimumDamageAmount = 1.0f;

    public const float RapidFireRate = 4.0f;

    public const float WaveSkipBonus = 0.1f;

    public const float DefaultTimeScale = 1.0f;

    public const float PausedTimeScale = 0.0f;

    /// <summary>
    /// The same step as between the game speed research values, 3 to 5 by halves: four increments
    /// lead from the default 1 to 3.
    /// </summary>
    public const float TimeScaleIncrement = 0.5f;

    /// <summary>The stored date format, used with the invariant culture.</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Address of the privacy policy; the terms are at the same address.</summary>
    public const string PrivacyPolicyUrl = "https://arcspire.invalid/privacy";

    /// <summary>Address of the terms of use.</summary>
    public const string TermsUrl = PrivacyPolicyUrl;

    /// <summary>A vector used where zero must be avoided (a popup scaled away).</summary>
    public static readonly Vector3 AlmostZeroVector3 = new(0.001f, 0.001f, 0.001f);

    /// <summary>Colour of error texts.</summary>
    public static readonly Color ErrorTextColor = new(1f, 0f, 0f, 1f);

    /// <summary>The protected keys that <see cref="ClearPrefs"/> deletes, the product-ownership keys not included.</summary>
    public static readonly IReadOnlyList<string> ProtectedKeys =
    [
        KeySavedBattleSession,
        KeyAttackPriority,
        KeyDifficultyLevel,
        KeyDifficultyLevelMax,
        KeyLoggedIn,
        KeyResearches,
        KeyTablesCount,
        KeyCardSlots,
        KeyCardInventory,
        KeyCardUnlockQueue,
        KeyWorkshopFreeUpgrades,
        KeySettings,
        KeyUpgradesAttack,
        KeyUpgradesDefense,
        KeyUpgradesUtility,
        KeyAvailableUpgradeSubCategories,
        KeyUpgradeSubCategoryAdsStatistics,
        KeyUltimates,
        KeyUltimatesUnlockQueue,
        KeyProbes,
        KeyCurrencyCoins,
        KeyCurrencyGems,
        KeyCurrencyFuel,
        KeyHighestWave,
        KeyAttemptsCount,
        KeyTotalWavesCount,
        KeyTowersStats,
        KeyRateCompleted,
        KeyRatePenalty,
        KeyForcedAdsDisabled,
        KeyRewardedAdsDisabled,
        KeyShopFreeCoins,
        KeyShopFreeGems,
        KeyTutorialSteps,
        KeyPackCommercialsTrigger,
        KeyPackCommercialsLastShowDate,
        KeyLastChallengeUpdateDate,
        KeyChallengesData,
        KeyChallengesGiftsData,
        KeyChallengesStartupQueue,
        KeyLastChallengesTypes,
        KeySuperUserSettings,
        KeyDiscoveredEnemies,
        KeyDailyGifts,
        KeyFillingCurrencyBarFullIn,
        KeyTrophyRoadItems,
        KeyGemsFreeAvailabilityNext,
        KeyFarmEntities,
        KeyQuckWaveLaunch,
    ];

    /// <summary>The protected keys that are members of the cloud record, the product-ownership keys not included.</summary>
    public static readonly IReadOnlyList<string> CloudKeys =
    [
        KeyDifficultyLevel, KeyDifficultyLevelMax, KeyLoggedIn, KeyResearches, KeyTablesCount, KeyCardSlots, KeyCardInventory,
        KeyUpgradesAttack, KeyUpgradesDefense, KeyUpgradesUtility, KeyAvailableUpgradeSubCategories, KeyUpgradeSubCategoryAdsStatistics,
        KeyUltimates, KeyUltimatesUnlockQueue, KeyProbes, KeyCurrencyCoins, KeyCurrencyGems, KeyCurrencyFuel, KeyHighestWave,
        KeyAttemptsCount, KeyTotalWavesCount, KeyTowersStats, KeyRateCompleted, KeyForcedAdsDisabled, KeyRewardedAdsDisabled,
        KeyTutorialSteps, KeyChallengesData, KeyChallengesStartupQueue, KeyDiscoveredEnemies, KeyDailyGifts, KeyTrophyRoadItems,
        KeyFarmEntities,
    ];

    /// <summary>Protected keys stored as ints; every other protected key but <see cref="BoolKeys"/> is a string.</summary>
    public static readonly IReadOnlyList<string> IntKeys =
        [KeyAttackPriority, KeyDifficultyLevel, KeyDifficultyLevelMax, KeyTablesCount, KeyAttemptsCount, KeyTotalWavesCount];

    /// <summary>Protected keys stored as bools.</summary>
    public static readonly IReadOnlyList<string> BoolKeys =
        [KeyLoggedIn, KeyRateCompleted, KeyForcedAdsDisabled, KeyRewardedAdsDisabled, KeyPackCommercialsTrigger];

    /// <summary>
    /// Deletes every protected key of the catalogue and the product-ownership keys from <paramref name="prefs"/>;
    /// the two plain flags stay. Saving is left to the caller.
    /// </summary>
    public static void ClearPrefs(ISettingsStore prefs)
    {
        // Checked before the first deletion, so a null store fails with nothing done.
        ArgumentNullException.ThrowIfNull(prefs);
        // Deletions go one by one with no rollback: if the store throws midway, the keys before
        // that point are already deleted from it.
        foreach (var key in ProtectedKeys)
        {
            prefs.DeleteKey(key);
        }

        // The ownership keys are listed by the shop's validator, not in ProtectedKeys, so they
        // need this second pass. Without it, purchase records would remain after a reset.
        foreach (var key in Shop.ProductValidator.Keys)
        {
            prefs.DeleteKey(key);
        }
    }
}
