/*
 * Keeps the names of events and their parameters next to the calls that report them, so that
 * implementations and callers share one spelling. Callers pass typed game values, such as a card
 * or probe type, and get nothing back; turning those values into a named event with parameters is
 * left to the implementing class. Constants that start with Event name an event, those that start
 * with Param name a field within one, and the last two hold values rather than keys.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Analytics;

/// <summary>
/// Every analytics event of the game, reached through <see cref="AnalyticsFactory.Instance"/>.
/// <see cref="ProblemDetected"/> is the game's soft-error report: use it instead of throwing for bad game data.
/// </summary>
public interface IAnalyticsProvider
{
    /// <summary>
    /// Interface constants are reached through the interface's name, as in
    /// IAnalyticsProvider.EventLevelStart, not through an implementing class. The compiler copies
    /// their text into each assembly that uses them, so a changed name takes effect only once those
    /// assemblies are rebuilt as well.
    /// </summary>
    const string EventLevelStart = "level_start";

    const string EventLevelFinish = "level_finish";

    const string EventUpgradePurchase = "upgrade_purchase";

    const string EventCardPurchase = "card_purchase";

    const string EventCardEquip = "card_equip";

    const string EventCardDrop = "card_drop";

    const string EventRateUs = "rate_us";

    const string EventTutorial = "tutorial";

    const string EventSkinUnlock = "skin_unlock";

    const string EventProblemDetected = "problem_detected";

    const string EventChallengeRewardCollected = "challenge_reward_collected";

    const string EventCloudStorage = "cloud_storage";

    const string EventAuthorization = "authorization";

    const string EventProbePurchase = "probe_purchase";

    const string EventProbeDisassemble = "probe_disassemble";

    const string EventProbeUpgrade = "probe_upgrade";

    const string EventProbePossession = "probe_possession";

    const string EventDailyGiftClaim = "daily_gift_claim";

    const string EventTrophyRoadClaim = "trophy_road_claim";

    const string EventCurrencyBarClaim = "currency_bar_claim";

    const string EventFarmCrystalUpgrade = "farm_crystal_upgrade";

    const string EventFarmCrystalSell = "farm_crystal_sell";

    const string EventPaymentSucceed = "payment_succeed";

    const string EventPaymentRollback = "payment_rollback";

    const string ParamAppStoreType = "app_store_type";

    const string ParamLevelNumber = "level_number";

    const string ParamLevelName = "level_name";

    const string ParamLevelCount = "level_count";

    const string ParamLevelDiff = "level_diff";

    const string ParamLevelLoop = "level_loop";

    const string ParamLevelRandom = "level_random";

    const string ParamLevelType = "level_type";

    const string ParamGameMode = "game_mode";

    const string ParamResult = "result";

    const string ParamTime = "time";

    const string ParamProgress = "progress";

    const string ParamContinue = "continue";

    /// <summary>
    /// The key's text is the short continue_r, so look for that, not for the constant's name, in
    /// recorded data.
    /// </summary>
    const string ParamContinueRewarded = "continue_r";

    const string ParamIsSoftUpgrade = "is_soft_upgrade";

    const string ParamUpgradeCategory = "upgrade_category";

    const string ParamUpgradeType = "upgrade_type";

    const string ParamCardType = "card_type";

    const string ParamRateResult = "rate_result";

    const string ParamStepName = "step_name";

    const string ParamSkinType = "skin_type";

    const string ParamSkinName = "skin_name";

    const string ParamSkinRarity = "skin_rarity";

    const string ParamUnlockType = "unlock_type";

    const string ParamProblemDescriptionShort = "description_short";

    const string ParamChallengeType = "challenge_type";

    const string ParamCloudStorageAction = "cloud_storage_action";

    const string ParamAuthorizationType = "authorization_type";

    const string ParamProbeType = "probe_type";

    const string ParamProbeIsPossessed = "probe_is_possessed";

    const string ParamDay = "day";

    const string ParamIsRewarded = "is_rewarded";

    const string ParamIsPremium = "is_premium";

    const string ParamWave = "wave";

    const string ParamFarmCrystalType = "farm_crystal_type";

    const string ParamFarmCrystalLevel = "farm_crystal_level";

    const string ParamInAppId = "inapp_id";

    const string ParamCurrency = "currency";

    const string ParamPrice = "price";

    /// <summary>
    /// A value, not a key: the key is ParamGameMode, whose text is game_mode.
    /// </summary>
    const string GameMode = "Classic";

    const string ValueAds = "ads";

    void WaveStarted();

    void WaveFinished();

    void UpgradePurchase(bool isSoft, UpgradeCategory category, UpgradeType type);

    void CardPurchase(CardType type);

    void CardEquip(CardType type);

    void CardDrop(CardType type);

    /// <summary>
    /// Takes the same seven values in the same order as TelemetryHelper.RevenueAd. Six of them are
    /// strings, so the compiler does not notice two swapped arguments.
    /// </summary>
    void AdRevenue(string adPlatform, string adType, string networkName, double revenue, string adUnitName, string revenuePrecision, string currency);

    /// <summary>
    /// The parameter is a plain object, which keeps store types out of this interface; the compiler
    /// accepts anything here, so an implementation has to check the runtime type before it reads
    /// product data.
    /// </summary>
    void PaymentSucceed(object product);

    void PaymentRollback(object purchase);

    void RateUs(bool isRateAccepted);

    void Tutorial(string stepName);

    void SkinUnlock(TowerType type);

    /// <summary>
    /// Carries only a text, with no exception and no stack trace, so the text itself must tell
    /// which data was bad. Use Error when there is an exception to report.
    /// </summary>
    void ProblemDetected(string descriptionShort);

    void ChallengeRewardCollected(ChallengeType type, bool isRewarded);

    void CloudStorageSynchronized(string actionType);

    void AuthorizationAttempt(string authType);

    void ProbePurchase(ProbeType type);

    void ProbeDisassemble(ProbeType type);

    void ProbeUpgrade(ProbeType type, ProbeUpgradeType upgradeType);

    /// <summary>
    /// One call covers both directions, with the flag telling them apart.
    /// </summary>
    void ProbePossession(ProbeType type, bool isPossessed);

    void DailyGiftClaim(int day, bool isRewarded);

    void TrophyRoadClaim(int wave, bool isPremium);

    void CurrencyBarClaim(float percent);

    void FarmCrystalUpgrade(CrystalType type, int level);

    void FarmCrystalSell(CrystalType type, int level);

    void Error(Exception e);
}
