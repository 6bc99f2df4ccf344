using Arcspire.Game.Shop;

namespace Arcspire.Game.Common;

/// <summary>Coin bonuses of owned products and of the difficulty level.</summary>
public static partial class Calculator
{
    /// <summary>The coin bonus of the owned packs: 0 to 8.</summary>
    public static float CalculateShopCoinBonus(IProductValidator productValidator)
    {
        ArgumentNullException.ThrowIfNull(productValidator);
        var bonus = 0f;
        if (productValidator.IsPurchased(ProductType.StarterPack))
        {
            bonus += Constants.EnergyBonusStarterPack;
        }

        if (productValidator.IsPurchased(ProductType.EpicPack))
        {
            bonus += Constants.EnergyBonusEpicPack;
        }

        if (productValidator.IsPurchased(ProductType.TrophyRoadPremium))
        {
            bonus += Constants.EnergyBonusTrophyRoad;
        }

        if (productValidator.IsPurchased(ProductType.NoAds))
        {
            bonus += Constants.EnergyBonusNoAds;
        }

        return bonus;
    }

    /// <summary>The coin bonus of the running difficulty level: 0 at level 1, a quarter more per level.</summary>
    public static float CalculateDifficultyCoinBonus() =>
        (Constants.CoinsPerDifficultyLevelMultiplier * GameStatsManager.DifficultyLevelCurrent.Value) -
        Constants.CoinsPerDifficultyLevelMultiplier;
}
