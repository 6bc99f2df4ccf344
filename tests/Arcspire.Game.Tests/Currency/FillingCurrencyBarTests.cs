/*
 * Covers the currency bar that fills over four hours and pays out the filled share when its button
 * is clicked. The bar's state is kept as the date at which it will be full, so the scenario tests
 * save such a date before the game starts, run to the main scene and then read or click the bar.
 * Time comes from a test clock that moves when a test sets it, not with the frames, which is why
 * expected dates can be exact to the second.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Currency;

/// <summary>
/// Sharing one xUnit collection keeps these scenarios from running in parallel with its other
/// members, which matters because they touch static state such as Log.Written and GameStatsManager.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class FillingCurrencyBarTests
{
    private static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// The fill is one minus the seconds left over 14400, held between 0 and 1. With 7200 left it
    /// is 0.5; -600 would give about 1.04 and is held at 1, while 100800 would give -6 and is held
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(14400, 0f)]
    [InlineData(7200, 0.5f)]
    [InlineData(0, 1f)]
    [InlineData(-600, 1f)]
    [InlineData(14400 + 86400, 0f)]
    public void The_fill_stays_within_empty_and_full(int secondsLeft, float expected) =>
        Assert.Equal(expected, FillingCurrencyBar.GetFill01(Now.AddSeconds(secondsLeft), Now), 4);

    /// <summary>
    /// A date in another layout counts as unreadable, even a valid ISO one with a T, and comes back
    /// as null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 16:00:00", true)]
    [InlineData("2026-03-10T16:00:00", false)]
    [InlineData("garbage", false)]
    public void Only_the_saved_form_reads(string text, bool reads)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetString(Constants.KeyFillingCurrencyBarFullIn, text);
        Assert.Equal(reads, FillingCurrencyBar.LoadFullInDate(prefs).HasValue);
    }

    [Fact]
    public void A_claim_pays_the_filled_share_and_starts_four_fresh_hours()
    {
        var clock = new TestClock(new DateTimeOffset(Now, TimeSpan.Zero));
        // One hour left of four means three have passed, hence the 0.75 expected below.
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetString(Constants.KeyFillingCurrencyBarFullIn, DateText.Format(Now.AddHours(1))), clock);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var currency = game.Scene<CurrencyManager>();
        var bar = currency.HomeCurrencyBar.FillingCurrencyBar;
        Assert.Equal(0.75f, bar.Percent01, 3);
        var gems = currency.Gems.Value;
        var fuel = currency.Fuel.Value;

        bar.Button.OnClick.Invoke();
        Assert.Equal(gems + (0.75f * FillingCurrencyBar.GemsAmount), currency.Gems.Value, 2);
        Assert.Equal(fuel + (0.75f * FillingCurrencyBar.FuelAmount), currency.Fuel.Value, 2);
        Assert.Equal(0f, bar.Percent01);
        // The emptied slider rests at SliderValueMin, so its value is checked apart from
        // Percent01, which drops to exactly 0.
        Assert.Equal(FillingCurrencyBar.SliderValueMin, bar.Slider.Value);
        Assert.Equal(Now.AddHours(4), FillingCurrencyBar.LoadFullInDate(game.Project<ProtectedSettingsStore>()));
        game.Host.RunSeconds(2f);
        Assert.True(bar.Slider.Value > FillingCurrencyBar.SliderValueMin);
    }

    [Fact]
    public void A_bar_saved_far_ahead_by_a_clock_set_back_pays_nothing_and_waits_four_hours_at_most()
    {
        var clock = new TestClock(new DateTimeOffset(Now, TimeSpan.Zero));
        // Two days is more than a full bar can take, so the saved date is cut to four hours from
        // now.
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetString(Constants.KeyFillingCurrencyBarFullIn, DateText.Format(Now.AddDays(2))), clock);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var currency = game.Scene<CurrencyManager>();
        var bar = currency.HomeCurrencyBar.FillingCurrencyBar;
        var gems = currency.Gems.Value;

        Assert.Equal(0f, bar.Percent01);
        // Percent01 would be 0 for the uncut date too; FullInDate is what proves that the wait was
        // shortened.
        Assert.Equal(Now.AddHours(4), bar.FullInDate);
        bar.Button.OnClick.Invoke();
        Assert.Equal(gems, currency.Gems.Value);
    }

    [Fact]
    public void A_bar_that_fills_while_shown_says_full_pays_the_whole_reward_and_asks_for_the_next_notification()
    {
        var clock = new TestClock(new DateTimeOffset(Now, TimeSpan.Zero));
        var scheduled = new List<string>();
        // Scheduling is observed through the log: the listener keeps the messages for this one
        // notification, and their ending carries the delivery date.
        void OnLog(LogLevel level, string message)
        {
            if (message.StartsWith("Attempt to schedule notification filling_currency", StringComparison.Ordinal))
            {
                scheduled.Add(message);
            }
        }

        Log.Written += OnLog;
        try
        {
            using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetString(Constants.KeyFillingCurrencyBarFullIn, DateText.Format(Now.AddSeconds(30))), clock);
            game.RunUntil(() => game.InMainScene);
            game.Host.RunSeconds(6f);
            Assert.Contains(scheduled, s => s.EndsWith("Delivery date: 2026-03-10 12:00:30.", StringComparison.Ordinal));
            var currency = game.Scene<CurrencyManager>();
            var bar = currency.HomeCurrencyBar.FillingCurrencyBar;
            // Thirty seconds left of 14400 gives about 0.998, close to full but not yet there.
            Assert.True(bar.Percent01 is > 0.99f and < 1f);

            // Moves the clock to 12:01:00, past the full date of 12:00:30; the frames that follow
            // let the shown bar catch up.
            clock.Now = clock.Now.AddMinutes(1);
            game.Host.RunSeconds(1.5f);
            Assert.Equal(1f, bar.Percent01);
            Assert.Equal(1f, bar.Slider.Value);
            Assert.Equal("Full!", bar.SliderText.Text);
            // The coin share depends on this static mean, so it is set before the click: a full
            // bar pays twice the mean, 100 for 50.
            GameStatsManager.EnergyMetaArithmeticMean = 50f;
            var coins = currency.Coins.Value;
            var gems = currency.Gems.Value;
            // Drops the earlier messages, so the match below has to come from scheduling after the
            // claim.
            scheduled.Clear();

            bar.Button.OnClick.Invoke();
            game.Host.RunSeconds(6f);

            Assert.Equal(coins + 100f, currency.Coins.Value, 2);
            Assert.Equal(gems + FillingCurrencyBar.GemsAmount, currency.Gems.Value, 2);
            // Claimed at 12:01:00, the bar is full again four hours later, at 16:01:00.
            Assert.Contains(scheduled, s => s.EndsWith("Delivery date: 2026-03-10 16:01:00.", StringComparison.Ordinal));
        }
        finally
        {
            // Log.Written is static, so a handler left attached would go on collecting messages
            // after this test.
            Log.Written -= OnLog;
        }
    }
}
