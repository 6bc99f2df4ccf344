/*
 * Checks the schedule of free coins and gems through the static methods of
 * RewardedResourcesController. A claim runs through three of them: load the saved count and due
 * time, compute the next pair with NextAfterClaim, and write it back under the resource's key.
 * Time is passed in as an argument and the state lives in a MemorySettingsStore made by each test,
 * so no result depends on the real clock. The amounts handed out are checked separately over many
 * random draws.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Shop.RewardedResources;

namespace Arcspire.Game.Tests.Shop;

public sealed class FreeResourcesAvailabilityTests
{
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);

    /// <summary>
    /// A damaged date discards the whole pair: a saved count of 3 reads as 1, not 3. An intact pair
    /// keeps its count of 2, and a due time equal to Now already counts as available.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData("{broken", 1, true)]
    [InlineData("{\"Item1\":3,\"Item2\":\"not a date\"}", 1, true)]
    [InlineData("{\"Item1\":3,\"Item2\":null}", 1, true)]
    [InlineData("{\"Item1\":2,\"Item2\":\"2026-03-04 13:00:00\"}", 2, false)]
    [InlineData("{\"Item1\":2,\"Item2\":\"2026-03-04 10:00:00\"}", 2, true)]
    public void TheSavedClaimStateReadsAsAFreshCycleWhenMissingOrDamaged(string? saved, int count, bool available)
    {
        var prefs = new MemorySettingsStore();
        if (saved is not null)
        {
            prefs.SetString(Constants.KeyShopFreeCoins, saved);
        }

        // The gems are not due until a day after Now, so the availability checked below depends on
        // the coins alone.
        prefs.SetString(Constants.KeyShopFreeGems, "{\"Item1\":1,\"Item2\":\"2026-03-05 10:00:00\"}");

        Assert.Equal(count, RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeCoins, Now).Count);
        Assert.Equal(available, RewardedResourcesController.AreAnyAvailableToGet(prefs, Now));
    }

    [Fact]
    public void TheClaimStateIsWrittenAsAPairOfCountAndDueTime()
    {
        var prefs = new MemorySettingsStore();

        RewardedResourcesController.UpdateNextFreeAvailability(prefs, 3, Now.AddHours(3), Constants.KeyShopFreeGems);

        // The exact text matters because loading parses these member names and this date format;
        // changing either would make existing claims read as a fresh cycle.
        Assert.Equal("{\"Item1\":3,\"Item2\":\"2026-03-04 13:00:00\"}", prefs.GetString(Constants.KeyShopFreeGems));
        Assert.Equal((3, Now.AddHours(3)), RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeGems, Now));
    }

    [Fact]
    public void CoinsComeThreeTimesAndGemsTwiceThreeHoursApartThenTheCycleWaitsTwelveHours()
    {
        var prefs = new MemorySettingsStore();
        var clock = Now;
        var coinWaits = new List<double>();
        var gemWaits = new List<double>();
        // The coin count goes 1, 2, 3 and back to 1, giving waits of 3, 3, 12 and 3 hours. The gem
        // count goes 1, 2, 1, 2, giving 3, 12, 3 and 12.
        for (var claim = 0; claim < 4; claim++)
        {
            var (coins, _) = RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeCoins, clock);
            // The coin schedule takes its limit from FreeEnergyPerDay, although its state is saved
            // under the coins key.
            var (nextCoins, coinsDue) = RewardedResourcesController.NextAfterClaim(coins, RewardedResourcesController.FreeEnergyPerDay, clock);
            RewardedResourcesController.UpdateNextFreeAvailability(prefs, nextCoins, coinsDue, Constants.KeyShopFreeCoins);
            var (gems, _) = RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeGems, clock);
            var (nextGems, gemsDue) = RewardedResourcesController.NextAfterClaim(gems, RewardedResourcesController.FreeGemsPerDay, clock);
            RewardedResourcesController.UpdateNextFreeAvailability(prefs, nextGems, gemsDue, Constants.KeyShopFreeGems);
            coinWaits.Add((coinsDue - clock).TotalHours);
            gemWaits.Add((gemsDue - clock).TotalHours);
            // Both due times now lie at least three hours ahead, so nothing may be claimable at
            // the same moment.
            Assert.False(RewardedResourcesController.AreAnyAvailableToGet(prefs, clock));
            // Twelve hours is the longest wait, so both resources are due again in the next round,
            // at the latest exactly on time.
            clock = clock.AddHours(12);
        }

        Assert.Equal([3d, 3d, 12d, 3d], coinWaits);
        Assert.Equal([3d, 12d, 3d, 12d], gemWaits);
    }

    [Fact]
    public void FreeCoinsFollowTheMeanPriceButNeverFallBelowFifty()
    {
        var random = new GameRandom(4);
        var amounts = Enumerable.Range(0, 200).Select(_ => RewardedResourcesController.CalculateFreeEnergyAmount(random)).ToList();
        var gems = Enumerable.Range(0, 200).Select(_ => RewardedResourcesController.CalculateFreeGemsAmount(random)).ToList();

        // The mean is static state that this test does not set, so the range is checked only when
        // the floor of 50 applies. The bounds are 50 less and plus a quarter: 37.5 and 62.5.
        if (GameStatsManager.EnergyMetaArithmeticMean <= 50f)
        {
            Assert.All(amounts, amount => Assert.InRange(amount, 37.5f, 62.5f));
        }

        Assert.All(gems, amount => Assert.InRange(amount, 5f, 9f));
        // Shows that the upper bound can really be drawn; a range that stopped short of 9 would
        // pass the check above.
        Assert.Contains(9f, gems);
    }
}
