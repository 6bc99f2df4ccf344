using Arcspire.Engine.Signals;
using Arcspire.Game.Common;

namespace Arcspire.Game.Ads;

/// <summary>The adverts provider; the desktop has no advert network, so no advert is ever ready.</summary>
public sealed class NetworkAdsProvider : IAdsProvider
{
    private readonly SignalBus _signalBus;
    private readonly BannerController _bannerController;
    private readonly CommonSettings _commonSettings;
    private readonly AdsSettings _adsSettings;
    private bool _isInitialized;

    public NetworkAdsProvider(SignalBus signalBus, BannerController bannerController, CommonSettings commonSettings, AdsSettings adsSettings)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
        ArgumentNullException.ThrowIfNull(bannerController);
        _bannerController = bannerController;
        ArgumentNullException.ThrowIfNull(commonSettings);
        _commonSettings = commonSettings;
        ArgumentNullException.ThrowIfNull(adsSettings);
        _adsSettings = adsSettings;
    }

    /// <summary>Nothing is ever loaded here, so the availability never changes.</summary>
    public event Action<bool>? AdsAvailabilityChanged
    {
        add { }
        remove { }
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(NetworkAdsProvider));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(NetworkAdsProvider));

    // Without an advert network, rewarded adverts count as switched off: every reward is granted at once.
    public void ShowRewarded(string placement, Action onFinished, Action? onCancelled)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        ServiceLifecycle.Trace(nameof(NetworkAdsProvider), $"{nameof(ShowRewarded)}({placement})");
        onFinished();
    }

    public bool AreRewardedDisabled() => true;

    public bool AreAnyAdsReady() => false;

    public void UpdateInterstitialsCooldown()
    {
        ServiceLifecycle.Trace(nameof(NetworkAdsProvider), nameof(UpdateInterstitialsCooldown));
    }
}
