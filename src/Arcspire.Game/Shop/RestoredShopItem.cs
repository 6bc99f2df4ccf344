/*
 * Collapses the older item list into product types with one switch: both versions of a pack give
 * the same product, so 1 and 7 become StarterPack, while 99 and undefined numbers give
 * ProductType.Unknown instead of throwing.
 */
namespace Arcspire.Game.Shop;

/// <summary>Maps the older owned-item list onto today's products.</summary>
public static class RestoredShopItem
{
    public static ProductType ToProductType(RestoredShopItemType item) => item switch
    {
        RestoredShopItemType.StarterPack or RestoredShopItemType.StarterPackV2 => ProductType.StarterPack,
        RestoredShopItemType.EpicPack or RestoredShopItemType.EpicPackV2 => ProductType.EpicPack,
        RestoredShopItemType.BoosterWeapon => ProductType.BoosterWeapon,
        RestoredShopItemType.BoosterIncome => ProductType.BoosterIncome,
        RestoredShopItemType.TrophyRoadPremium1 => ProductType.TrophyRoadPremium,
        RestoredShopItemType.NoAds => ProductType.NoAds,
        _ => ProductType.Unknown,
    };
}
