/*
 * Answers advert calls at once and on the caller's thread, so a test sees the result as soon as
 * the call returns. Settable flags choose the outcome, and Placements records what was asked for.
 */
using Arcspire.Game.Ads;

namespace Arcspire.Game.Tests.UI;

/// <summary>An advert provider whose rewarded adverts are on and finish (or are cancelled) as the test says.</summary>
public sealed class FakeAdsProvider : IAdsProvider
{
    public event Action<bool>? AdsAvailabilityChanged;

    public event Action<bool>? AdFinished;

    public bool RewardedDisabled { get; set; }

    public bool Ready { get; set; } = true;

    public bool FinishAdverts { get; set; } = true;

    public List<string> Placements { get; } = [];

    public void Init()
    {
    }

    /// <summary>
    /// Exactly one callback runs per call. With rewarded adverts disabled the reward is granted
    /// straight away and AdFinished stays silent, since no advert was shown; otherwise
    /// FinishAdverts picks the callback and the event carries the same answer.
    /// </summary>
    public void ShowRewarded(string placement, Action? onFinished, Action? onCancelled)
    {
        // Recorded before the callbacks, so even a disabled or cancelled request leaves its
        // placement in the list.
        Placements.Add(placement);
        if (RewardedDisabled || FinishAdverts)
        {
            onFinished?.Invoke();
            if (!RewardedDisabled)
            {
                AdFinished?.Invoke(true);
            }
        }
        else
        {
            onCancelled?.Invoke();
            AdFinished?.Invoke(false);
        }
    }

    /// <summary>
    /// Shares the list with rewarded adverts, in call order, and raises no event.
    /// </summary>
    public void ShowInterstitial(string placement) => Placements.Add(placement);

    /// <summary>Whether a purchase switched the interstitials off (and no refund switched them back on).</summary>
    public bool InterstitialsSwitchedOff { get; private set; }

    public void EnableInterstitials() => InterstitialsSwitchedOff = false;

    public void EnableRewarded() => RewardedDisabled = false;

    public void DisableInterstitials() => InterstitialsSwitchedOff = true;

    public void DisableRewarded() => RewardedDisabled = true;

    public bool AreInterstitialsDisabled() => RewardedDisabled;

    public bool AreInterstitialsReady(bool respectCooldown) => false;

    public bool AreRewardedReady() => Ready;

    public bool AreRewardedDisabled() => RewardedDisabled;

    public bool AreAnyAdsReady() => Ready;

    public void SetAvailability(bool ready)
    {
        // Ready changes first, so a listener that asks AreRewardedReady during the event gets the
        // new answer.
        Ready = ready;
        AdsAvailabilityChanged?.Invoke(ready);
    }

    public void UpdateInterstitialsCooldown()
    {
    }

    public void Dispose()
    {
    }
}
