namespace Arcspire.Game.Ads;

/// <summary>Advert switches and unit ids.</summary>
public sealed class AdsSettings
{
    /// <summary>Fall back to the other full-screen format.</summary>
    public bool UseAlternativeAdsIfNotAvailable { get; init; }

    /// <summary>Use the test unit ids.</summary>
    public bool UseTestAds { get; init; } = true;

    public string BannerId { get; init; } = "";

    public string BannerIdTest { get; init; } = "";

    public string InterstitialId { get; init; } = "";

    public string InterstitialIdTest { get; init; } = "";

    public string RewardedId { get; init; } = "";

    public string RewardedIdTest { get; init; } = "";
}
