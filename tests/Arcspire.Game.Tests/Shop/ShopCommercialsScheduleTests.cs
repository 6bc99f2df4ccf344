/*
 * Checks the pause between automatic pack offers, using a stamp in a memory store and a fixed time
 * instead of the clock.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Shop;

namespace Arcspire.Game.Tests.Shop;

public sealed class ShopCommercialsScheduleTests
{
    private static readonly DateTime Now = new(2026, 5, 6, 12, 0, 0);

    /// <summary>
    /// The hour must be exceeded: at 12:00:00 a stamp of 11:00:00 still blocks the offer, and
    /// 10:59:59 lets it through. An unreadable stamp counts as no stamp.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("yesterday", true)]
    [InlineData("2026-05-06 11:30:00", false)]
    [InlineData("2026-05-06 11:00:00", false)]
    [InlineData("2026-05-06 10:59:59", true)]
    public void TheAutomaticOfferWaitsAnHourAfterTheLastTry(string? stamp, bool passed)
    {
        var prefs = new MemorySettingsStore();
        if (stamp is not null)
        {
            prefs.SetString(Constants.KeyPackCommercialsLastShowDate, stamp);
        }

        Assert.Equal(passed, ShopCommercialsWindow.IsAutoShowDatePassed(prefs, Now));
    }

    [Fact]
    public void TheStampIsWrittenInTheInvariantFormat()
    {
        var prefs = new MemorySettingsStore();

        ShopCommercialsWindow.UpdateLastAutoShowDate(prefs, Now);

        Assert.Equal("2026-05-06 12:00:00", prefs.GetString(Constants.KeyPackCommercialsLastShowDate));
        // Reads back the stamp just written, so writer and reader must agree on the format.
        Assert.False(ShopCommercialsWindow.IsAutoShowDatePassed(prefs, Now.AddMinutes(59)));
    }
}
