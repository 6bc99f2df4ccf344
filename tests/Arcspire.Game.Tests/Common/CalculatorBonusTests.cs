/*
 * Checks two coin bonuses, one from owned shop packs and one from the difficulty level. The shop
 * bonus gets its answers from a small validator built on a list of owned products. The difficulty
 * bonus reads static game state, which is why the class joins the collection for tests that share
 * statics.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Common;

[Collection(BattleStaticsCollection.Name)]
public sealed class CalculatorBonusTests
{
    /// <summary>
    /// Packs add up, and products without a bonus count as zero: the last row is 2 + 4 + 2 + 0 = 8.
    /// </summary>
    [Theory]
    [InlineData(new ProductType[0], 0f)]
    [InlineData(new[] { ProductType.StarterPack }, 2f)]
    [InlineData(new[] { ProductType.EpicPack, ProductType.NoAds }, 4f)]
    [InlineData(new[] { ProductType.TrophyRoadPremium, ProductType.GemsPack50 }, 2f)]
    [InlineData(new[] { ProductType.StarterPack, ProductType.EpicPack, ProductType.TrophyRoadPremium, ProductType.NoAds }, 8f)]
    public void Owned_packs_add_their_coin_bonus(ProductType[] owned, float expected)
    {
        Assert.Equal(expected, Calculator.CalculateShopCoinBonus(new OwnedProducts(owned)));
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.25f)]
    [InlineData(5, 1f)]
    public void Each_difficulty_level_above_the_first_adds_a_quarter(int level, float expected)
    {
        // The level is shared static state, so the old value goes back even when the assert
        // throws.
        var before = GameStatsManager.DifficultyLevelCurrent.Value;
        try
        {
            GameStatsManager.DifficultyLevelCurrent.Value = level;
            Assert.Equal(expected, Calculator.CalculateDifficultyCoinBonus());
        }
        finally
        {
            GameStatsManager.DifficultyLevelCurrent.Value = before;
        }
    }

    private sealed class OwnedProducts(ProductType[] owned) : IProductValidator
    {
        public void Init()
        {
        }

        public IReadOnlyList<Purchase> GetPurchased() => [.. owned.Select(t => new Purchase(t, t.ToString()))];

        /// <summary>
        /// Throws so that a bonus calculation which tries to record a purchase fails the test.
        /// </summary>
        public void MarkPurchased(Purchase purchase) => throw new NotSupportedException();

        public void RollbackPurchased(Purchase purchase) => throw new NotSupportedException();

        public bool IsPurchased(ProductType type) => Array.IndexOf(owned, type) >= 0;

        public void Dispose()
        {
        }
    }
}
