namespace Arcspire.Game.Ads;

/// <summary>Adverts: rewarded, interstitial and banner.</summary>
public interface IAdsProvider : IDisposable
{
    /// <summary>Raised with whether some full-screen advert is loaded.</summary>
    event Action<bool>? AdsAvailabilityChanged;

    /// <summary>Prepares the advert formats.</summary>
    void Init();

    /// <summary>Shows a rewarded advert; <paramref name="onFinished"/> runs when it was watched to the end (at once while rewarded adverts are off).</summary>
    void ShowRewarded(string placement, Action onFinished, Action? onCancelled);

    /// <summary>Whether rewarded adverts are switched off for the player (their rewards are then granted at once).</summary>
    bool AreRewardedDisabled();

    /// <summary>Whether some full-screen advert is loaded.</summary>
    bool AreAnyAdsReady();

    /// <summary>Restarts the cooldown between interstitial adverts.</summary>
    void UpdateInterstitialsCooldown();
}
