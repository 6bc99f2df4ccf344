/*
 * Plays the gifts of a battle headless: boxes that fly in, the flying gem, the windows that grant
 * prizes, and the conditions that hold gifts back. InBattle brings a game to the battle screen,
 * and WithAdverts swaps the scene's GiftsManager for one bound to a fake adverts provider, which
 * the test then disposes. Gift timers run on real time, so tests can pause the battle through
 * TimeManager and still let them run out. Windows are looked up by their name in the scene.
 */
using Arcspire.Game.Boosters;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Gifts;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Upgrades;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.Tests.Gifts;

/// <summary>
/// Boosters, the wave number and the energy mean are static and outlive a single game, so these
/// tests must not overlap; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class GiftsScenarioTests
{
    [Fact]
    public void A_gift_box_flies_in_after_a_minute_bursts_and_its_window_grants_the_prize()
    {
        using var game = InBattle();
        var gifts = game.Scene<GiftsManager>();
        var time = game.Scene<TimeManager>();
        // Serves as the key of the pause: the object that paused the time scale has to be passed
        // again to lift it. Gift windows pause under their own reference in the same way.
        var hold = new object();
        Assert.True(gifts.IsGiftQueued);
        Assert.True(gifts.IsGemQueued);

        // The box is timed in real seconds, so it comes while the game stands still.
        time.PauseTimeScale(hold);
        // Stops one second short of the interval, when no box may exist yet; the next 1.5 seconds
        // go half a second past it.
        game.Host.RunSeconds(GiftsManager.GiftAppearIntervalSeconds - 1f);
        Assert.Empty(gifts.SpawnedGifts);
        game.Host.RunSeconds(1.5f);
        var box = Assert.Single(gifts.SpawnedGifts);
        // The starting distance is taken while time stands still; once unpaused, one second of
        // flight must shorten it.
        var start = Distance(box);
        time.UnpauseTimeScale(hold);
        game.Host.RunSeconds(1f);
        Assert.True(Distance(box) < start);

        game.RunUntil(() => gifts.SpawnedGifts.Count == 0, 60 * 30);
        Assert.Empty(gifts.SpawnedGifts);
        var window = ShownWindow(game);
        // The box is gone but its window waits for GiftPopupDelaySeconds, so nothing is shown yet.
        Assert.Null(window);
        game.Host.RunSeconds(GiftsManager.GiftPopupDelaySeconds + 0.1f);
        window = ShownWindow(game);
        Assert.NotNull(window);
        Assert.True(time.IsPausedBy(window));
        Assert.False(window.ButtonGetOne.SceneObject.ActiveSelf);

        var currency = game.Scene<CurrencyManager>();
        var cash = currency.Cash.Value;
        var levels = SoftLevels(game);
        new ShellDriver(game).Click(window.ButtonGetRewarded.Button);

        Assert.False(window.IsShown);
        Assert.False(time.IsPausedBy(window));
        // The test does not fix which window opens, so more cash or a higher soft upgrade level
        // both count as the prize.
        Assert.True(currency.Cash.Value > cash || SoftLevels(game) > levels);
        Assert.True(gifts.IsGiftQueued);
    }

    [Fact]
    public void The_no_more_gifts_switch_ends_boxes_and_gems_for_the_battle_even_when_switched_back()
    {
        using var game = InBattle();
        var gifts = game.Scene<GiftsManager>();
        var window = Find<GiftCashWindowController>(game, "GiftCashWindow");
        var shell = new ShellDriver(game);
        // Opens the window directly, without waiting for a box to arrive.
        window.Show();
        game.Host.RunSeconds(1.2f);

        // The first click turns the switch on and the second turns it back, yet the request stays
        // set. Taking the prize still pays the cash, then ends the gifts for this battle.
        shell.Click(window.NoMoreToggle.BackgroundButton);
        shell.Click(window.NoMoreToggle.BackgroundButton);
        Assert.True(window.IsNoMoreRequested);
        var cash = game.Scene<CurrencyManager>().Cash.Value;
        shell.Click(window.ButtonGetRewarded.Button);

        Assert.True(game.Scene<CurrencyManager>().Cash.Value > cash);
        Assert.False(gifts.IsInitialized);
        Assert.False(gifts.IsGiftQueued);
        Assert.False(gifts.IsGemQueued);
        Assert.False(game.Scene<TimeManager>().IsPaused.Value);
    }

    [Fact]
    public void The_income_and_weapon_gifts_are_skipped_while_their_booster_runs()
    {
        using var game = InBattle();
        var income = Find<GiftIncomeWindowController>(game, "GiftIncomeWindow");
        var weapon = Find<GiftWeaponWindowController>(game, "GiftWeaponWindow");
        // Both gifts are available first, which ties the later refusal to the boosters.
        Assert.True(income.IsAvailable());
        Assert.True(weapon.IsAvailable());

        BoostersManager.ActivateBoosterIncome();
        BoostersManager.ActiveBoosters.Add(BoosterType.RandomWeapon);

        Assert.False(income.IsAvailable());
        Assert.False(weapon.IsAvailable());
    }

    [Fact]
    public void Adverts_and_a_lost_availability_take_the_gem_away_but_it_comes_back_on_its_own_timer()
    {
        using var game = InBattle();
        var ads = new FakeAdsProvider();
        using var gifts = WithAdverts(game, ads);
        var time = game.Scene<TimeManager>();
        var hold = new object();
        time.PauseTimeScale(hold);

        // The gem's interval is in minutes, hence the factor of 60; the extra second goes past the
        // deadline. Boxes have arrived by then too.
        RunRealSeconds(game, (GiftsManager.FlyingGemAppearIntervalMinutes * 60f) + 1f);
        Assert.NotNull(gifts.SpawnedGemFlying);
        Assert.NotEmpty(gifts.SpawnedGifts);

        // Showing an advert removes the gem and the boxes but puts both back in the queue, each
        // with a new wait.
        ads.ShowRewarded("test", null, null);
        Assert.Null(gifts.SpawnedGemFlying);
        Assert.Empty(gifts.SpawnedGifts);
        Assert.True(gifts.IsGemQueued);
        Assert.True(gifts.IsGiftQueued);

        RunRealSeconds(game, (GiftsManager.FlyingGemAppearIntervalMinutes * 60f) + 1f);
        Assert.NotNull(gifts.SpawnedGemFlying);
        // Losing availability also clears both, but here the box timer stops while the gem's keeps
        // running; boxes are queued again as soon as availability returns.
        ads.SetAvailability(false);
        Assert.Null(gifts.SpawnedGemFlying);
        Assert.Empty(gifts.SpawnedGifts);
        Assert.False(gifts.IsGiftQueued);
        Assert.True(gifts.IsGemQueued);

        ads.SetAvailability(true);
        Assert.True(gifts.IsGiftQueued);
        time.UnpauseTimeScale(hold);
    }

    [Fact]
    public void A_gift_window_closed_while_no_advert_is_available_sends_no_new_box()
    {
        using var game = InBattle();
        var ads = new FakeAdsProvider { RewardedDisabled = true };
        using var gifts = WithAdverts(game, ads);
        var window = Find<GiftCashWindowController>(game, "GiftCashWindow");
        window.Show();
        game.Host.RunSeconds(1.2f);
        // Readiness is dropped after the window has opened, so the lack of adverts is met at the
        // moment of closing, when the next box would be queued.
        ads.Ready = false;

        new ShellDriver(game).Click(window.ButtonGetRewarded.Button);

        Assert.False(window.IsShown);
        Assert.False(gifts.IsGiftQueued);
    }

    /// <summary>
    /// At a mean of 1000 and wave 10 the free prize is 1025 and the other 2150; with mean and wave
    /// both at 0 the free prize is still 25.
    /// </summary>
    [Theory]
    [InlineData(1000f, 10, true, 1025f)]
    [InlineData(1000f, 10, false, 2150f)]
    [InlineData(0f, 0, true, 25f)]
    public void A_cash_prize_follows_the_energy_mean_and_the_wave(float mean, int wave, bool isFree, float expected)
    {
        // Both values are static, so they are kept and put back in the finally block; otherwise a
        // failed assertion would leak them into later tests.
        var meanBefore = GameStatsManager.EnergyMetaArithmeticMean;
        var waveBefore = GameStatsManager.CurrentWaveNumber.Value;
        try
        {
            GameStatsManager.EnergyMetaArithmeticMean = mean;
            GameStatsManager.CurrentWaveNumber.Value = wave;
            Assert.Equal(expected, GiftsManager.GetCashPrizeAmount(isFree), 2);
        }
        finally
        {
            GameStatsManager.EnergyMetaArithmeticMean = meanBefore;
            GameStatsManager.CurrentWaveNumber.Value = waveBefore;
        }
    }

    // The battle's own gifts make way for a copy that listens to the given adverts.
    private static GiftsManager WithAdverts(GameHarness game, FakeAdsProvider ads)
    {
        // The scene's manager is disposed first so that two managers do not send gifts side by
        // side. CreateInstance uses the arguments given here and takes the remaining dependencies
        // from the scene's container; Init is then called by hand.
        game.Scene<GiftsManager>().Dispose();
        var gifts = ActivatorUtilities.CreateInstance<GiftsManager>(
            game.Game.MainSceneContainer!,
            ads,
            Find<GiftCashWindowController>(game, "GiftCashWindow"),
            Find<GiftIncomeWindowController>(game, "GiftIncomeWindow"),
            Find<GiftUpgradesWindowController>(game, "GiftUpgradesWindow"),
            Find<GiftWeaponWindowController>(game, "GiftWeaponWindow"));
        gifts.Init();
        return gifts;
    }

    // Large real-time steps while the game is paused: the timers run, the battle stands still.
    private static void RunRealSeconds(GameHarness game, float seconds)
    {
        // Steps are whole seconds, so a fraction is rounded up: 60.5 takes 61 steps, and zero
        // takes none.
        for (var elapsed = 0f; elapsed < seconds; elapsed += 1f)
        {
            game.Host.World.Step(1f);
        }
    }

    /// <summary>
    /// Measured on the ground plane from X and Z, so a change in height alone does not count as
    /// getting closer.
    /// </summary>
    private static float Distance(Gift box) =>
        System.Numerics.Vector2.Distance(new(box.Transform.Position.X, box.Transform.Position.Z), new(box.Destination.X, box.Destination.Z));

    /// <summary>
    /// Asks the four windows in turn and returns the first one shown, or null when none is.
    /// </summary>
    private static GiftWindowBase? ShownWindow(GameHarness game)
    {
        foreach (var name in (ReadOnlySpan<string>)["GiftCashWindow", "GiftIncomeWindow", "GiftUpgradesWindow", "GiftWeaponWindow"])
        {
            var window = Find<GiftWindowBase>(game, name);
            if (window.IsShown)
            {
                return window;
            }
        }

        return null;
    }

    /// <summary>
    /// Adds up the levels of all copies of the soft upgrades, so a gain in any one of them shows in
    /// the total.
    /// </summary>
    private static int SoftLevels(GameHarness game)
    {
        var total = 0;
        foreach (var copies in game.Scene<UpgradesManager>().SoftUpgrades.Values)
        {
            foreach (var upgrade in copies)
            {
                total += upgrade.Level.Value;
            }
        }

        return total;
    }

    private static T Find<T>(GameHarness game, string name)
        where T : Engine.Scenes.Component =>
        game.Host.World.Scenes.ActiveScene!.Find(name)!.GetComponent<T>()!;

    /// <summary>
    /// Gives the main scene three frames before starting the battle, then waits until the game
    /// screen is shown, since tests use the battle's objects right away.
    /// </summary>
    private static GameHarness InBattle()
    {
        var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        return game;
    }
}
