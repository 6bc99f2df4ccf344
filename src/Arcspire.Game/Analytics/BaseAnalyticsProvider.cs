/*
 * Turns game happenings into named analytics events. A public method fills a fresh map from
 * NewParameters, directly or through a private helper, and passes it to Event, which sends it to
 * the log, the optional file and then the two services, in that order. The wave events also read
 * the static GameStatsManager.CurrentWaveInfo, so they depend on when they are called. AdRevenue,
 * Error and RevenueIAP call the services without Event, so they leave nothing in the analytics
 * file. Subclasses override the virtual reports and reuse the protected helpers, as
 * GameAnalyticsProvider does for payments.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Shop;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Analytics;

/// <summary>
/// Builds each event's parameter map (always led by "app_store_type"), logs it as an "[Analytics] " line, appends
/// it to the analytics file when one is given and hands it to both analytics services.
/// </summary>
public abstract class BaseAnalyticsProvider : IAnalyticsProvider
{
    public const string AppStoreType = "GooglePlay";

    private readonly TelemetryHelper _telemetryHelper;
    private readonly CrashReportingHelper _crashReportingHelper;
    /// <summary>
    /// Kept as a delegate and called for each wave event, so "level_count" is the count at that
    /// moment and not the one at construction.
    /// </summary>
    private readonly Func<int> _totalWavesCount;
    /// <summary>
    /// Null leaves out the file step in Event; the log and the services still get the event.
    /// </summary>
    private readonly AnalyticsLogFile? _logFile;

    /// <summary>Takes both services, the reader of the persisted waves-played count ("level_count") and an optional analytics file.</summary>
    protected BaseAnalyticsProvider(
        TelemetryHelper telemetryHelper,
        CrashReportingHelper crashReportingHelper,
        Func<int> totalWavesCount,
        AnalyticsLogFile? logFile)
    {
        ArgumentNullException.ThrowIfNull(telemetryHelper);
        ArgumentNullException.ThrowIfNull(crashReportingHelper);
        ArgumentNullException.ThrowIfNull(totalWavesCount);
        _telemetryHelper = telemetryHelper;
        _crashReportingHelper = crashReportingHelper;
        _totalWavesCount = totalWavesCount;
        _logFile = logFile;
    }

    /// <summary>
    /// Passes forced as true, as WaveFinished and Tutorial do; the other events built here pass
    /// false. Only the telemetry service receives that flag.
    /// </summary>
    public virtual void WaveStarted() => Event(IAnalyticsProvider.EventLevelStart, LevelParameters(), true);

    /// <summary>
    /// Must run while CurrentWaveInfo still describes the finished wave: the result fields are read
    /// here and the level fields are read again in LevelParameters.
    /// </summary>
    public virtual void WaveFinished()
    {
        var wave = GameStatsManager.CurrentWaveInfo;
        var map = LevelParameters();
        map.Add(IAnalyticsProvider.ParamResult, wave.Result.ToString());
        // Rounds to whole units with halves going to the even neighbour, so 12.5 gives 12 and 13.5
        // gives 14. The cast to int makes the JSON show a plain integer.
        map.Add(IAnalyticsProvider.ParamTime, (int)MathF.Round(wave.Time, MidpointRounding.ToEven));
        map.Add(IAnalyticsProvider.ParamProgress, (int)MathF.Round(wave.Progress, MidpointRounding.ToEven));
        // Both continue flags go out as the numbers 1 and 0, unlike flags such as isSoft in
        // UpgradePurchase, which stay JSON booleans. Changing the boxed type changes the event's
        // format.
        map.Add(IAnalyticsProvider.ParamContinue, wave.Resurrection ? 1 : 0);
        map.Add(IAnalyticsProvider.ParamContinueRewarded, wave.RewardedResurrection ? 1 : 0);
        Event(IAnalyticsProvider.EventLevelFinish, map, true);
    }

    public virtual void UpgradePurchase(bool isSoft, UpgradeCategory category, UpgradeType type)
    {
        var map = NewParameters();
        // Added as a bool, so AnalyticsJson writes true or false and not 1 or 0.
        map.Add(IAnalyticsProvider.ParamIsSoftUpgrade, isSoft);
        map.Add(IAnalyticsProvider.ParamUpgradeCategory, category.ToString());
        map.Add(IAnalyticsProvider.ParamUpgradeType, type.ToString());
        Event(IAnalyticsProvider.EventUpgradePurchase, map, false);
    }

    public virtual void CardPurchase(CardType type) => CardEvent(IAnalyticsProvider.EventCardPurchase, type);

    public virtual void CardEquip(CardType type) => CardEvent(IAnalyticsProvider.EventCardEquip, type);

    public virtual void CardDrop(CardType type) => CardEvent(IAnalyticsProvider.EventCardDrop, type);

    /// <summary>
    /// Has no parameter map and does not pass through Event. The log line leaves out the platform
    /// and the currency, and the crash-reporting call takes no precision, so only telemetry gets
    /// the full set of values.
    /// </summary>
    public virtual void AdRevenue(string adPlatform, string adType, string networkName, double revenue, string adUnitName, string revenuePrecision, string currency)
    {
        Log.Info($"Analytics AdRevenue: Type: {adType}, Network Name: {networkName}, Revenue: {revenue}, Ad Unit Name: {adUnitName}, Revenue Precision: {revenuePrecision}");
        _telemetryHelper.RevenueAd(adPlatform, adType, networkName, revenue, adUnitName, revenuePrecision, currency);
        _crashReportingHelper.RevenueAd(adPlatform, adType, networkName, revenue, adUnitName, currency);
    }

    /// <summary>
    /// Only logs the type name here, so no payment event is sent unless a subclass overrides this,
    /// as GameAnalyticsProvider does. The same holds for PaymentRollback.
    /// </summary>
    public virtual void PaymentSucceed(object product) => Log.Info($"Analytics PaymentSucceed: {TypeName(product)}");

    public virtual void PaymentRollback(object purchase) => Log.Info($"Analytics PaymentRollback: {TypeName(purchase)}");

    public virtual void RateUs(bool isRateAccepted)
    {
        var map = NewParameters();
        // Sent as a number: 1 for accepted, 0 for declined.
        map.Add(IAnalyticsProvider.ParamRateResult, isRateAccepted ? 1 : 0);
        Event(IAnalyticsProvider.EventRateUs, map, false);
    }

    public virtual void Tutorial(string stepName)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamStepName, stepName);
        Event(IAnalyticsProvider.EventTutorial, map, true);
    }

    public virtual void SkinUnlock(TowerType type)
    {
        var map = NewParameters();
        // The tower type's name fills the type, name and rarity parameters alike, and the unlock
        // type below is the same constant for every skin.
        var name = type.ToString();
        map.Add(IAnalyticsProvider.ParamSkinType, name);
        map.Add(IAnalyticsProvider.ParamSkinName, name);
        map.Add(IAnalyticsProvider.ParamSkinRarity, name);
        map.Add(IAnalyticsProvider.ParamUnlockType, IAnalyticsProvider.ValueAds);
        Event(IAnalyticsProvider.EventSkinUnlock, map, false);
    }

    /// <summary>
    /// Event recognises this event name and logs the line as an error. GameAnalyticsProvider also
    /// reports payments it cannot resolve through this method.
    /// </summary>
    public virtual void ProblemDetected(string descriptionShort)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamProblemDescriptionShort, descriptionShort);
        Event(IAnalyticsProvider.EventProblemDetected, map, false);
    }

    public virtual void ChallengeRewardCollected(ChallengeType type, bool isRewarded)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamChallengeType, type.ToString());
        map.Add(IAnalyticsProvider.ParamIsRewarded, isRewarded);
        Event(IAnalyticsProvider.EventChallengeRewardCollected, map, false);
    }

    public virtual void CloudStorageSynchronized(string actionType)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamCloudStorageAction, actionType);
        Event(IAnalyticsProvider.EventCloudStorage, map, false);
    }

    public virtual void AuthorizationAttempt(string authType)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamAuthorizationType, authType);
        Event(IAnalyticsProvider.EventAuthorization, map, false);
    }

    public virtual void ProbePurchase(ProbeType type) => ProbeEvent(IAnalyticsProvider.EventProbePurchase, type);

    public virtual void ProbeDisassemble(ProbeType type) => ProbeEvent(IAnalyticsProvider.EventProbeDisassemble, type);

    public virtual void ProbeUpgrade(ProbeType type, ProbeUpgradeType upgradeType)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamProbeType, type.ToString());
        map.Add(IAnalyticsProvider.ParamUpgradeType, upgradeType.ToString());
        Event(IAnalyticsProvider.EventProbeUpgrade, map, false);
    }

    public virtual void ProbePossession(ProbeType type, bool isPossessed)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamProbeType, type.ToString());
        map.Add(IAnalyticsProvider.ParamProbeIsPossessed, isPossessed);
        Event(IAnalyticsProvider.EventProbePossession, map, false);
    }

    public virtual void DailyGiftClaim(int day, bool isRewarded)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamDay, day);
        map.Add(IAnalyticsProvider.ParamIsRewarded, isRewarded);
        Event(IAnalyticsProvider.EventDailyGiftClaim, map, false);
    }

    public virtual void TrophyRoadClaim(int wave, bool isPremium)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamWave, wave);
        map.Add(IAnalyticsProvider.ParamIsPremium, isPremium);
        Event(IAnalyticsProvider.EventTrophyRoadClaim, map, false);
    }

    public virtual void CurrencyBarClaim(float percent)
    {
        var map = NewParameters();
        // Sent as the unrounded float, while WaveFinished puts a rounded int under the same
        // parameter name.
        map.Add(IAnalyticsProvider.ParamProgress, percent);
        Event(IAnalyticsProvider.EventCurrencyBarClaim, map, false);
    }

    public virtual void FarmCrystalUpgrade(CrystalType type, int level) => CrystalEvent(IAnalyticsProvider.EventFarmCrystalUpgrade, type, level);

    public virtual void FarmCrystalSell(CrystalType type, int level) => CrystalEvent(IAnalyticsProvider.EventFarmCrystalSell, type, level);

    /// <summary>
    /// Not virtual, so subclasses cannot change how exceptions are reported. It reaches the log and
    /// both services but not the analytics file. An exception that was never thrown has a null
    /// stack trace, which the concatenation turns into empty text.
    /// </summary>
    public void Error(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Log.Error("[Analytics] ERROR: " + e.Message + ": " + e.StackTrace);
        _telemetryHelper.Error(e.Message, e);
        _crashReportingHelper.Error(e.Message, e);
    }

    /// <summary>A fresh map led by "app_store_type".</summary>
    protected static OrderedDictionary<string, object> NewParameters() => new() { [IAnalyticsProvider.ParamAppStoreType] = AppStoreType };

    /// <summary>Logs the event, writes it to the analytics file and hands it to both services (the crash-reporting one never flushed).</summary>
    protected void Event(string eventName, IReadOnlyDictionary<string, object>? parameters, bool forced)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        // Serialize returns null for a null map, and concatenation treats that as empty, so the
        // line then ends after the colon.
        var line = "[Analytics] " + eventName + ": " + AnalyticsJson.Serialize(parameters);
        if (eventName == IAnalyticsProvider.EventProblemDetected)
        {
            Log.Error(line);
        }
        else
        {
            Log.Info(line);
        }

        // The same map instance goes to the file and to both services, so it should not be changed
        // once it has been passed in.
        _logFile?.Append(eventName, parameters);
        _telemetryHelper.Event(eventName, parameters, forced);
        // Passes false whatever the caller asked for; only the telemetry call above honours
        // forced.
        _crashReportingHelper.Event(eventName, parameters, false);
    }

    /// <summary>Reports a store purchase's revenue to both services.</summary>
    protected void RevenueIAP(StoreProduct product, string data, string signature)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Info("[Analytics] REVENUE IAP: " + product.StoreSpecificId);
        // The receipt data and signature go to telemetry only; the crash-reporting call gets just
        // the product.
        _telemetryHelper.RevenueIAP(product, data, signature);
        _crashReportingHelper.RevenueIAP(product);
    }

    /// <summary>
    /// Gives the short type name without namespace, and the text "null" for a null reference, so a
    /// message can be built from any argument.
    /// </summary>
    protected static string TypeName(object? value) => value?.GetType().Name ?? "null";

    /// <summary>
    /// Builds the part shared by the start and finish events. Add throws on a key that is already
    /// present, so WaveFinished must not add a parameter that is set here. Insertion order is also
    /// the order of the JSON members.
    /// </summary>
    private OrderedDictionary<string, object> LevelParameters()
    {
        var wave = GameStatsManager.CurrentWaveInfo;
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamLevelNumber, wave.Number);
        // Wave 12 gives "Wave_12"; the invariant culture keeps the name the same under any system
        // language.
        map.Add(IAnalyticsProvider.ParamLevelName, "Wave_" + wave.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        map.Add(IAnalyticsProvider.ParamLevelCount, _totalWavesCount());
        map.Add(IAnalyticsProvider.ParamLevelDiff, wave.Difficulty);
        // The loop and random values are fixed at 1 and 0 for every wave.
        map.Add(IAnalyticsProvider.ParamLevelLoop, 1);
        map.Add(IAnalyticsProvider.ParamLevelRandom, 0);
        map.Add(IAnalyticsProvider.ParamLevelType, wave.Type.ToString());
        map.Add(IAnalyticsProvider.ParamGameMode, IAnalyticsProvider.GameMode);
        return map;
    }

    /// <summary>
    /// The purchase, equip and drop events differ only in name, so a parameter added here appears
    /// in all three.
    /// </summary>
    private void CardEvent(string eventName, CardType type)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamCardType, type.ToString());
        Event(eventName, map, false);
    }

    private void ProbeEvent(string eventName, ProbeType type)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamProbeType, type.ToString());
        Event(eventName, map, false);
    }

    /// <summary>
    /// The upgrade and sell events share this map; the level is sent just as the caller gives it.
    /// </summary>
    private void CrystalEvent(string eventName, CrystalType type, int level)
    {
        var map = NewParameters();
        map.Add(IAnalyticsProvider.ParamFarmCrystalType, type.ToString());
        map.Add(IAnalyticsProvider.ParamFarmCrystalLevel, level);
        Event(eventName, map, false);
    }
}
