using Arcspire.Engine.Storage;
using Arcspire.Game.Common;

namespace Arcspire.Game.Ads;

/// <summary>
/// The two stored advert switches, each written and saved at once: "fad" (interstitials off, after any purchase)
/// and "rad" (rewarded adverts off: the no-adverts product is owned, so every rewarded request grants at once).
/// </summary>
public static class AdsUtils
{
    public static bool AreInterstitialsDisabled(ISettingsStore prefs) => Get(prefs, Constants.KeyForcedAdsDisabled);

    public static void MarkInterstitialsEnabled(ISettingsStore prefs) => Set(prefs, Constants.KeyForcedAdsDisabled, false);

    public static void MarkInterstitialsDisabled(ISettingsStore prefs) => Set(prefs, Constants.KeyForcedAdsDisabled, true);

    public static bool AreRewardedDisabled(ISettingsStore prefs) => Get(prefs, Constants.KeyRewardedAdsDisabled);

    public static void MarkRewardedEnabled(ISettingsStore prefs) => Set(prefs, Constants.KeyRewardedAdsDisabled, false);

    public static void MarkRewardedDisabled(ISettingsStore prefs) => Set(prefs, Constants.KeyRewardedAdsDisabled, true);

    private static bool Get(ISettingsStore prefs, string key)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(key, 0) != 0;
    }

    private static void Set(ISettingsStore prefs, string key, bool value)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(key, value ? 1 : 0);
        prefs.Save();
    }
}
