using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Ads;

/// <summary>
/// The adverts provider of a build without an advert network (the desktop): logs every call and answers as if
/// rewarded adverts were switched off, so every advert-gated reward is granted at once and no advert icon shows.
/// </summary>
public sealed class DebugAdsProvider : IAdsProvider
{
    /// <summary>Prefix of every line this provider logs.</summary>
    public const string LogPrefix = "[DebugADs] Debug ads provider says: ";

    private bool _isInitialized;

    // Nothing ever loads here, so the two events are never raised.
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

    public void Init()
    {
        Say(nameof(Init));
        ServiceLifecycle.TryInit(ref _isInitialized, nameof(DebugAdsProvider));
    }

    public void Dispose()
    {
        Say(nameof(Dispose));
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(DebugAdsProvider));
    }

    public void ShowInterstitial(string placement) => Say(nameof(ShowInterstitial));

    public void ShowRewarded(string placement, Action? onFinished, Action? onCancelled)
    {
        Say(nameof(ShowRewarded));
        onFinished?.Invoke();
    }

    public void EnableInterstitials() => Say(nameof(EnableInterstitials));

    public void EnableRewarded() => Say(nameof(EnableRewarded));

    public void DisableInterstitials() => Say(nameof(DisableInterstitials));

    public void DisableRewarded() => Say(nameof(DisableRewarded));

    public bool AreInterstitialsDisabled() => Answer(nameof(AreInterstitialsDisabled));

    public bool AreInterstitialsReady(bool respectCooldown) => Answer(nameof(AreInterstitialsReady));

    public bool AreRewardedDisabled() => Answer(nameof(AreRewardedDisabled));

    public bool AreRewardedReady() => Answer(nameof(AreRewardedReady));

    public bool AreAnyAdsReady() => Answer(nameof(AreAnyAdsReady));

    public void UpdateInterstitialsCooldown()
    {
        Say(nameof(UpdateInterstitialsCooldown));
        ServiceLifecycle.Trace(nameof(DebugAdsProvider), nameof(UpdateInterstitialsCooldown));
    }

    private static bool Answer(string operation)
    {
        Say(operation);
        return true;
    }

    private static void Say(string operation) => Log.Info(LogPrefix + operation);
}
