namespace Arcspire.Game.Ads;

/// <summary>
/// Adverts: rewarded, interstitial and banner. A rewarded request with rewarded adverts switched off
/// (<see cref="AreRewardedDisabled"/>) grants at once: callers then hide their advert icons and skip the offer.
/// </summary>
public interface IAdsProvider : IDisposable
{
    /// <summary>Some full-screen advert became loaded (true) or none is (false).</summary>
    event Action<bool>? AdsAvailabilityChanged;

    /// <summary>A full-screen advert closed; true when it succeeded.</summary>
    event Action<bool>? AdFinished;

    /// <summary>Prepares the advert formats.</summary>
    void Init();

    /// <summary>Shows an interstitial advert when one is loaded and its cooldown has passed.</summary>
    void ShowInterstitial(string placement);

    /// <summary>
    /// Shows a rewarded advert; <paramref name="onFinished"/> after a completed view, <paramref name="onCancelled"/>
    /// when it is cancelled or fails. With rewarded adverts switched off, <paramref name="onFinished"/> runs at once.
    /// </summary>
    void ShowRewarded(string placement, Action? onFinished, Action? onCancelled);

    void EnableInterstitials();

    void EnableRewarded();

    void DisableInterstitials();

    void DisableRewarded();

    bool AreInterstitialsDisabled();

    bool AreInterstitialsReady(bool respectCooldown);

    /// <summary>Whether rewarded adverts are switched off for the player ("rad").</summary>
    bool AreRewardedDisabled();

    bool AreRewardedReady();

    /// <summary>Whether an interstitial or a rewarded advert is loaded.</summary>
    bool AreAnyAdsReady();

    /// <summary>Restarts the cooldown between interstitial adverts.</summary>
    void UpdateInterstitialsCooldown();
}
