/*
 * Numbers the advert formats from 1, so default(AdType) names none of them.
 */
namespace Arcspire.Game.Ads;

/// <summary>Advert formats.</summary>
public enum AdType
{
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
}
