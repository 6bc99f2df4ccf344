namespace Arcspire.Game.Ads;

/// <summary>Adverts: rewarded, interstitial and banner.</summary>
public interface IAdsProvider : IDisposable
{
    /// <summary>Prepares the advert formats.</summary>
    void Init();

    /// <summary>Restarts the cooldown between interstitial adverts.</summary>
    void UpdateInterstitialsCooldown();
}
