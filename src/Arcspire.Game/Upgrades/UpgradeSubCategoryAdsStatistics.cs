using System.Text.Json.Serialization;

namespace Arcspire.Game.Upgrades;

/// <summary>How many rewarded adverts the player watched towards unlocking one subcategory.</summary>
public sealed class UpgradeSubCategoryAdsStatistics
{
    public UpgradeSubCategoryAdsStatistics(UpgradeSubCategory type, int adsViewsCount)
    {
        Type = type;
        AdsViewsCount = adsViewsCount;
    }

    [JsonPropertyName("t")]
    public UpgradeSubCategory Type { get; }

    [JsonPropertyName("av")]
    public int AdsViewsCount { get; set; }
}
