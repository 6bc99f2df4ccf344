using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;

namespace Arcspire.Game.Ads;

/// <summary>
/// The adverts provider of an advert network. This build links no network, so no advert ever loads: a rewarded
/// request grants at once only while rewarded adverts are switched off ("rad"), otherwise it is cancelled.
/// </summary>
public sealed class NetworkAdsProvider : IAdsProvider
{
    private readonly SignalBus _signalBus;
    private readonly BannerController _bannerController;
    private readonly CommonSettings _commonSettings;
    private readonly AdsSettings _adsSettings;
    private readonly ProtectedSettingsStore _prefs;
    private bool _isInitialized;

    public NetworkAdsProvider(SignalBus signalBus, BannerController bannerController, CommonSettings commonSettings, AdsSettings adsSettings, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
        ArgumentNullException.ThrowIfNull(bannerController);
        _bannerController = bannerController;
        ArgumentNullException.ThrowIfNull(commonSettings);
        _commonSettings = commonSettings;
        ArgumentNullException.ThrowIfNull(adsSettings);
        _adsSettings = adsSettings;
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
    }

    // No advert format ever loads without a network, so availability never changes.
    public event Action<bool>? AdsAvailabilityChanged
    {
        add { }
        remove { }
    }

    public event Action<bool>? AdFinished
    {
        add { }
        remove { }
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        // With rewarded adverts switched off no format is set up, so the provider stays uninitialised.
        if (!_isInitialized && AreRewardedDisabled())
        {
            return;
        }

        ServiceLifecycle.TryInit(ref _isInitialized, nameof(NetworkAdsProvider));
    }

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(NetworkAdsProvider));

    public void ShowInterstitial(string placement)
    {
    }

    public void ShowRewarded(string placement, Action? onFinished, Action? onCancelled)
    {
        if (AreRewardedDisabled())
        {
            onFinished?.Invoke();
            return;
        }

        Log.Warning($"No rewarded advert is loaded for {placement}.");
        onCancelled?.Invoke();
    }

    public void EnableInterstitials() => SetFlag(Constants.KeyForcedAdsDisabled, false);

    public void EnableRewarded()
    {
        SetFlag(Constants.KeyForcedAdsDisabled, false);
        SetFlag(Constants.KeyRewardedAdsDisabled, false);
    }

    public void DisableInterstitials() => SetFlag(Constants.KeyForcedAdsDisabled, true);

    public void DisableRewarded()
    {
        SetFlag(Constants.KeyForcedAdsDisabled, true);
        SetFlag(Constants.KeyRewardedAdsDisabled, true);
    }

    public bool AreInterstitialsDisabled() => _prefs.GetInt(Constants.KeyForcedAdsDisabled, 0) != 0;

    public bool AreInterstitialsReady(bool respectCooldown) => false;

    public bool AreRewardedDisabled() => _prefs.GetInt(Constants.KeyRewardedAdsDisabled, 0) != 0;

    public bool AreRewardedReady() => false;

    public bool AreAnyAdsReady() => false;

    public void UpdateInterstitialsCooldown()
    {
        ServiceLifecycle.Trace(nameof(NetworkAdsProvider), nameof(UpdateInterstitialsCooldown));
    }

    private void SetFlag(string key, bool value)
    {
        _prefs.SetInt(key, value ? 1 : 0);
        _prefs.Save();
    }
}
