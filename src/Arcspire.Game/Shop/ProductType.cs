/*
 * Groups products in number blocks (packs from 1, boosters from 101, energy from 201, gems from
 * 301); renumbering a member would change what saved purchases mean.
 */
namespace Arcspire.Game.Shop;

/// <summary>The shop's products, saved and compared as numbers.</summary>
public enum ProductType
{
    StarterPack = 1,
    EpicPack = 2,
    TrophyRoadPremium = 3,
    NoAds = 4,
    BoosterWeapon = 101,
    BoosterIncome = 102,
    EnergyPack0 = 201,
    EnergyPack5 = 202,
    EnergyPack10 = 203,
    EnergyPack15 = 204,
    EnergyPack20 = 205,
    EnergyPack30 = 206,
    GemsPack50 = 301,
    GemsPack275 = 302,
    GemsPack575 = 303,
    GemsPack1200 = 304,
    GemsPack3250 = 305,
    GemsPack7000 = 306,
    Unknown = 9999,
}
