using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;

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
    private readonly Localization _localization;
    private bool _isInitialized;

    public NetworkAdsProvider(SignalBus signalBus, BannerController bannerController, CommonSettings commonSettings, AdsSettings adsSettings, ProtectedSettingsStore prefs, Localization localization)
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
        ArgumentNullException.ThrowIfNull(localization);
        _localization = localization;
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
        ShowFailurePopup(onCancelled);
    }

    public void EnableInterstitials() => AdsUtils.MarkInterstitialsEnabled(_prefs);

    public void EnableRewarded()
    {
        AdsUtils.MarkInterstitialsEnabled(_prefs);
        AdsUtils.MarkRewardedEnabled(_prefs);
    }

    public void DisableInterstitials() => AdsUtils.MarkInterstitialsDisabled(_prefs);

    public void DisableRewarded()
    {
        AdsUtils.MarkInterstitialsDisabled(_prefs);
        AdsUtils.MarkRewardedDisabled(_prefs);
    }

    public bool AreInterstitialsDisabled() => AdsUtils.AreInterstitialsDisabled(_prefs);

    public bool AreInterstitialsReady(bool respectCooldown) => false;

    public bool AreRewardedDisabled() => AdsUtils.AreRewardedDisabled(_prefs);

    public bool AreRewardedReady() => false;

    public bool AreAnyAdsReady() => false;

    public void UpdateInterstitialsCooldown()
    {
        ServiceLifecycle.Trace(nameof(NetworkAdsProvider), nameof(UpdateInterstitialsCooldown));
    }

    // The advert could not be seen to the end: the popup's dismissal runs the request's cancel callback.
    private void ShowFailurePopup(Action? onClose) => _signalBus.Fire(new InfoPopupRequestedSignal(
        _localization.Get("Ads/Error/Title"), _localization.Get("Ads/Error/Cancelled"), _commonSettings.AdsIcon, false, onClose));
}
