namespace Arcspire.Game.Shop;

/// <summary>The older list of owned items carried in the cloud record.</summary>
public enum RestoredShopItemType
{
    StarterPack = 1,
    EpicPack = 2,
    BoosterWeapon = 3,
    BoosterIncome = 4,
    TrophyRoadPremium1 = 5,
    NoAds = 6,
    StarterPackV2 = 7,
    EpicPackV2 = 8,
    Unknown = 99,
}
