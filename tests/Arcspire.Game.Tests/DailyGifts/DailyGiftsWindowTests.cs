/*
 * Plays the daily gifts window inside a running game, from opening it to the payout. Start saves a
 * calendar with a chosen number of claimed days, launches a returning player at a fixed date and
 * sets the mean that scales coin rewards. Tests then open the window, which selects the due day,
 * and claim by button or by calling Claim directly. Results are read from the wallet, lab, card
 * inventory and saved calendar, including the coins paid when a research or card reward cannot be
 * given.
 */
using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.DailyGifts;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.DailyGifts;

/// <summary>
/// These scenarios change the static mean and listen to a static log event, so they share an xUnit
/// collection and do not run in parallel with its other members.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class DailyGiftsWindowTests
{
    private const float Mean = 100f;

    // The last day of a year, so a calendar made today runs into the next one.
    private static readonly DateTimeOffset Today = new(2026, 12, 31, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_fresh_calendar_starts_today_and_a_claim_pays_double_and_moves_the_reminders_to_tomorrow()
    {
        var scheduled = new List<string>();
        // Reminders are checked through the log: the listener keeps messages about daily gift
        // notifications, whose endings hold the identifier and delivery date.
        void OnLog(LogLevel level, string message)
        {
            if (message.StartsWith("Attempt to schedule notification daily_gift", StringComparison.Ordinal))
            {
                scheduled.Add(message);
            }
        }

        Log.Written += OnLog;
        try
        {
            // Null saves no calendar, so the game has to make one starting today.
            using var game = Start(null);
            var window = Window(game);
            var shell = new ShellDriver(game);
            Assert.Equal(15, window.Gifts.Count);
            Assert.Equal(Today.Date, window.Gifts[0].AvailabilityDate);
            Assert.Equal(new DateTime(2027, 1, 14), window.Gifts[14].AvailabilityDate);
            Assert.True(window.IsGiftNotificationActive);
            Assert.True(window.ButtonParticles.ActiveSelf);
            game.Host.RunSeconds(6f);
            // While today's gift is unclaimed, the first reminder is still for this evening.
            Assert.Contains(scheduled, s => s.EndsWith("daily_gift_d1. Delivery date: 2026-12-31 19:00:00.", StringComparison.Ordinal));

            shell.Click(window.OpenButton);
            Assert.True(window.IsOpen);
            // The pause is tied to the window itself, so the check asks whether this window holds
            // it.
            Assert.True(game.Scene<TimeManager>().IsPausedBy(window));
            Assert.Equal(1, window.SelectedDay);
            Assert.True(window.GiftsItems[0].IsSelected);
            var coins = game.Scene<CurrencyManager>().Coins.Value;
            // Clears the reminders logged before the claim, so the dates below must come from
            // rescheduling.
            scheduled.Clear();

            shell.Click(window.GetRewardedButton.Button);

            // Day 1 is worth one mean of coins, doubled by the rewarded button: 2 times 100.
            Assert.Equal(coins + (2f * Mean), game.Scene<CurrencyManager>().Coins.Value, 0.01f);
            Assert.True(window.GiftsItems[0].IsClaimed);
            Assert.False(window.GetButtons.ActiveSelf);
            // Read from the store and not from the window, to show that the claim was saved.
            Assert.True(DailyGiftsCalendar.LoadGifts(game.Project<ProtectedSettingsStore>())[0].IsClaimed);
            game.Host.RunSeconds(6f);
            Assert.Contains(scheduled, s => s.EndsWith("daily_gift_d1. Delivery date: 2027-01-01 19:00:00.", StringComparison.Ordinal));
            // The d30 reminder comes 30 days after the d1 one, so moving d1 to 1 January puts it
            // on 31 January.
            Assert.Contains(scheduled, s => s.EndsWith("daily_gift_d30. Delivery date: 2027-01-31 19:00:00.", StringComparison.Ordinal));

            shell.Click(window.CloseButton);
            // Closing is checked after a second of frames; the pause must end with the window, or
            // the game would stay stopped.
            game.Host.RunSeconds(1f);
            Assert.False(window.IsOpen);
            Assert.False(game.Scene<TimeManager>().IsPausedBy(window));
            Assert.False(window.IsGiftNotificationActive);
            Assert.False(window.ButtonParticles.ActiveSelf);
        }
        finally
        {
            // The event is static, so the handler must be removed even when an assertion fails.
            Log.Written -= OnLog;
        }
    }

    [Fact]
    public void The_next_day_is_due_after_yesterdays_claim_and_a_later_day_tells_its_date()
    {
        // Three claims ending yesterday put the start on 28 December, which makes day 4 today and
        // day 5 the first of January.
        using var game = Start(3);
        var window = Window(game);
        var shell = new ShellDriver(game);

        shell.Click(window.OpenButton);
        Assert.Equal(4, window.SelectedDay);
        Assert.True(window.GetButtons.ActiveSelf);

        // The list counts from zero, so index 4 is day 5.
        shell.Click(window.GiftsItems[4].Button);
        Assert.Equal(5, window.SelectedDay);
        Assert.False(window.GetButtons.ActiveSelf);
        Assert.Equal("Available on January 1", window.BottomNotificationText.Text);

        shell.Click(window.GiftsItems[1].Button);
        Assert.Equal("Already claimed. Come back tomorrow!", window.BottomNotificationText.Text);
        // A claimed day still shows what it paid, here the 15 of day 2.
        Assert.Equal("15", window.CurrencyAmountText.Text);
    }

    /// <summary>
    /// Doubling applies to the day's own amount: day 7 pays 30 gems, or 60 with the advert, and day
    /// 13 pays 20 fuel, or 40. Day 11 pays ten times the mean.
    /// </summary>
    [Theory]
    [InlineData(2, false, CurrencyType.Gems, 15f)]
    [InlineData(7, true, CurrencyType.Gems, 60f)]
    [InlineData(8, false, CurrencyType.Fuel, 15f)]
    [InlineData(13, true, CurrencyType.Fuel, 40f)]
    [InlineData(11, false, CurrencyType.Coins, 10f * Mean)]
    public void A_currency_day_pays_its_amount_doubled_for_the_advert(int day, bool doubled, CurrencyType currency, float amount)
    {
        // Claiming all days before this one makes it the due day.
        using var game = Start(day - 1);
        var window = OpenOnDue(game, day);
        var wallet = game.Scene<CurrencyManager>();
        var before = Amount(wallet, currency);

        window.Claim(day, doubled);

        Assert.Equal(before + amount, Amount(wallet, currency), 0.01f);
        Assert.True(window.Gifts[day - 1].IsClaimed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_research_day_completes_the_shortest_idle_research_once_or_for_the_advert_twice(bool doubled, int levels)
    {
        using var game = Start(3);
        var window = OpenOnDue(game, 4);
        var lab = game.Scene<LabManager>();
        // Picked before the claim, because completing a research raises its level and may change
        // which one is shortest.
        var shortest = lab.GetShortestResearch()!;
        var level = shortest.Level.Value;
        var total = lab.Researches.Sum(r => r.Level.Value);
        var coins = game.Scene<CurrencyManager>().Coins.Value;

        window.Claim(4, doubled);

        // This research gains one level even when the reward is doubled. The total below rises by
        // two, so the second completion goes to a different research.
        Assert.Equal(level + 1, shortest.Level.Value);
        Assert.Equal(total + levels, lab.Researches.Sum(r => r.Level.Value));
        Assert.DoesNotContain(lab.Researches, r => r.IsRunning);
        // Unchanged coins show that the fallback payment was not added to the completed research.
        Assert.Equal(coins, game.Scene<CurrencyManager>().Coins.Value);
        Assert.True(new ShellDriver(game).Info.IsShown);
    }

    [Fact]
    public void A_research_day_with_every_research_running_pays_the_coins_of_its_coin_day()
    {
        using var game = Start(8);
        var window = OpenOnDue(game, 9);
        var lab = game.Scene<LabManager>();
        // A running research cannot be completed by the gift, so starting all of them leaves the
        // coin fallback. An hour each is far longer than the test runs.
        foreach (var research in lab.Researches)
        {
            lab.StartResearch(research, 3600f);
        }

        var levels = lab.Researches.Sum(r => r.Level.Value);
        var coins = game.Scene<CurrencyManager>().Coins.Value;

        window.Claim(9, true);

        // Day 9 falls back to five times the mean, doubled: 2 times 5 times 100 is 1000 coins.
        Assert.Equal(coins + (2f * 5f * Mean), game.Scene<CurrencyManager>().Coins.Value, 0.01f);
        Assert.Equal(levels, lab.Researches.Sum(r => r.Level.Value));
    }

    [Fact]
    public void A_card_day_gives_cards_below_their_maximum_and_the_advert_a_second_after_the_first_popup()
    {
        using var game = Start(4);
        var window = OpenOnDue(game, 5);
        var cards = game.Scene<CardsManager>();
        // Leaves one regular card open and puts the rest at the maximum, so both rewards must land
        // on it. It starts two levels short, which gives room for exactly two.
        var open = cards.Inventory.First(c => c.Descriptor?.Rarity == CardRarity.Regular);
        foreach (var card in cards.Inventory.Where(c => !ReferenceEquals(c, open)))
        {
            card.Level.Value = cards.MaxCardLevel;
        }

        open.Level.Value = cards.MaxCardLevel - 2;
        var shell = new ShellDriver(game);

        window.Claim(5, true);

        // One level so far: the second card waits until the popup for the first is dismissed.
        Assert.Equal(cards.MaxCardLevel - 1, open.Level.Value);
        Assert.True(shell.Info.IsShown);
        // Clicking the background dismisses the popup, and the following second of frames lets the
        // second reward arrive.
        shell.Click(shell.Info.Background);
        game.Host.RunSeconds(1f);
        Assert.Equal(cards.MaxCardLevel, open.Level.Value);
        Assert.All(cards.Inventory, c => Assert.True(c.Level.Value <= cards.MaxCardLevel));
    }

    [Fact]
    public void A_card_day_with_every_card_at_its_maximum_pays_coins()
    {
        using var game = Start(9);
        var window = OpenOnDue(game, 10);
        var cards = game.Scene<CardsManager>();
        // With no card left to raise, the gift must turn into coins and push no level past the
        // maximum.
        foreach (var card in cards.Inventory)
        {
            card.Level.Value = cards.MaxCardLevel;
        }

        var coins = game.Scene<CurrencyManager>().Coins.Value;

        window.Claim(10, true);

        // Day 10 is worth twice the mean and the advert doubles it, hence four times.
        Assert.Equal(coins + (4f * Mean), game.Scene<CurrencyManager>().Coins.Value, 0.01f);
        Assert.All(cards.Inventory, c => Assert.Equal(cards.MaxCardLevel, c.Level.Value));
    }

    [Fact]
    public void A_day_already_claimed_or_still_to_come_cannot_be_claimed()
    {
        using var game = Start(3);
        var window = OpenOnDue(game, 4);
        var gems = game.Scene<CurrencyManager>().Gems.Value;

        // Day 2 was claimed before and would pay gems again, which the wallet check would show.
        // Day 5 is due tomorrow and is a card day, so its claimed flag is checked instead.
        window.Claim(2, true);
        window.Claim(5, true);

        Assert.Equal(gems, game.Scene<CurrencyManager>().Gems.Value);
        Assert.False(window.Gifts[4].IsClaimed);
    }

    [Fact]
    public void With_adverts_on_the_double_is_offered_when_one_is_ready_and_only_a_finished_advert_grants_it()
    {
        using var game = Start(1);
        var window = Window(game);
        var ads = new FakeAdsProvider { FinishAdverts = false };
        // The window was already set up by the scene. It is disposed first, then given the fake
        // adverts and initialised again, so that the old set-up does not stay active beside the
        // new one.
        window.Dispose();
        window.Inject(
            game.Scene<SoundManager>(),
            game.Scene<CurrencyManager>(),
            ads,
            game.Scene<CardsManager>(),
            game.Scene<LabManager>(),
            game.Scene<TimeManager>(),
            game.Scene<PushNotificationsManager>(),
            game.Project<ProtectedSettingsStore>(),
            game.Project<Localization>());
        window.Init();
        var shell = new ShellDriver(game);
        var gems = game.Scene<CurrencyManager>().Gems.Value;

        // Set before opening, because the offered button is chosen when a day is selected. Without
        // a ready advert the plain button takes the place of the rewarded one.
        ads.Ready = false;
        shell.Click(window.OpenButton);
        Assert.Equal(2, window.SelectedDay);
        Assert.True(window.GetButton.SceneObject.ActiveSelf);
        Assert.False(window.GetRewardedButton.SceneObject.ActiveSelf);
        ads.Ready = true;
        // Selecting the same day again makes the window look at advert readiness once more.
        shell.Click(window.GiftsItems[1].Button);
        Assert.True(window.GetRewardedButton.SceneObject.ActiveSelf);
        Assert.True(window.GetRewardedButton.AdsIcon.ActiveSelf);
        shell.Click(window.GetRewardedButton.Button);
        // An advert that was not finished pays nothing and leaves the day unclaimed, so it can be
        // tried again; the request itself is still recorded once.
        Assert.Equal(gems, game.Scene<CurrencyManager>().Gems.Value);
        Assert.False(window.Gifts[1].IsClaimed);
        Assert.Equal([DailyGiftsWindow.AdsPlacement], ads.Placements);

        ads.FinishAdverts = true;
        shell.Click(window.GetRewardedButton.Button);
        // Day 2 pays 15 gems, doubled to 30 once the advert finishes.
        Assert.Equal(gems + 30f, game.Scene<CurrencyManager>().Gems.Value, 0.01f);
        Assert.True(window.Gifts[1].IsClaimed);
    }

    /// <summary>A returning player at <see cref="Today"/>; with <paramref name="claimedDays"/>, a calendar whose days up to it were claimed one a day until yesterday.</summary>
    private static GameHarness Start(int? claimedDays)
    {
        var game = ShellDriver.ReturningPlayer(
            prefs =>
            {
                // Without a number of days the store is left alone and the game builds its own
                // calendar.
                if (claimedDays is not { } claimed)
                {
                    return;
                }

                // Counting back by the claimed days makes the next one due today: 3 claims start
                // on 28 December, so day 4 is 31 December.
                var start = Today.Date.AddDays(-claimed);
                DailyGiftsCalendar.SaveGift(prefs, Enumerable.Range(0, 15)
                    .Select(i => new DailyGift(i + 1, start.AddDays(i).ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture), i < claimed))
                    .ToList());
            },
            new TestClock(Today));
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        // Set after the start-up frames, so the claims that follow use the known mean of 100.
        GameStatsManager.EnergyMetaArithmeticMean = Mean;
        return game;
    }

    private static float Amount(CurrencyManager wallet, CurrencyType currency) => currency switch
    {
        CurrencyType.Gems => wallet.Gems.Value,
        CurrencyType.Fuel => wallet.Fuel.Value,
        _ => wallet.Coins.Value,
    };

    /// <summary>
    /// The lookup goes by scene object name, which must equal the class name; renaming either one
    /// alone would make Find come back empty and the test fail here.
    /// </summary>
    private static DailyGiftsWindow Window(GameHarness game) =>
        game.Host.World.Scenes.ActiveScene!.Find(nameof(DailyGiftsWindow))!.GetComponent<DailyGiftsWindow>()!;

    private static DailyGiftsWindow OpenOnDue(GameHarness game, int day)
    {
        var window = Window(game);
        new ShellDriver(game).Click(window.OpenButton);
        // Opening has to select the due day by itself. Checking it here makes a wrongly built
        // calendar fail before any claim is made.
        Assert.Equal(day, window.SelectedDay);
        return window;
    }
}
