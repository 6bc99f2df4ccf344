using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Shop.RewardedResources;

namespace Arcspire.Game.Tests.Shop;

public sealed class FreeResourcesAvailabilityTests
{
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);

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

        prefs.SetString(Constants.KeyShopFreeGems, "{\"Item1\":1,\"Item2\":\"2026-03-05 10:00:00\"}");

        Assert.Equal(count, RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeCoins, Now).Count);
        Assert.Equal(available, RewardedResourcesController.AreAnyAvailableToGet(prefs, Now));
    }

    [Fact]
    public void TheClaimStateIsWrittenAsAPairOfCountAndDueTime()
    {
        var prefs = new MemorySettingsStore();

        RewardedResourcesController.UpdateNextFreeAvailability(prefs, 3, Now.AddHours(3), Constants.KeyShopFreeGems);

        Assert.Equal("{\"Item1\":3,\"Item2\":\"2026-03-04 13:00:00\"}", prefs.GetString(Constants.KeyShopFreeGems));
        Assert.Equal((3, Now.AddHours(3)), RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeGems, Now));
    }
}
