/*
 * Drives the rating prompt through a running game: a RateUsWindowRequestedSignal or an exhausted
 * wave asks for it, button clicks close it, and the tests then read pause holds and stored
 * preferences. Pausing is counted per owner, so the tests check who holds the game as well as
 * whether it stands still. Most scenarios start from AtHome, which can seed the protected store
 * before the game loads; the penalty parsing test needs no game and uses a memory store and a
 * fixed clock.
 */
using System.Globalization;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Rating;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.Rating;

[Collection(GameScenarioCollection.Name)]
public sealed class RateUsWindowTests
{
    [Fact]
    public void Closing_the_prompt_over_the_open_settings_window_leaves_the_game_paused_by_that_window()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var time = game.Scene<TimeManager>();
        var settings = Find<SettingsWindow>(game);
        var prompt = Find<RateUsWindowController>(game);
        shell.Click(settings.GameShowSettingsButton);

        // With false the request respects the stored penalty during battle, while true passes over
        // it, as the postponing test shows further down.
        game.Project<SignalBus>().Fire(new RateUsWindowRequestedSignal(false));
        Assert.True(prompt.IsShown && time.IsPausedBy(prompt));
        shell.Click(prompt.ButtonCross);
        game.Host.RunSeconds(0.5f);

        Assert.False(prompt.IsShown);
        Assert.True(time.IsPaused.Value);
        // The prompt's hold is gone but the settings window still has its own, so time resumes
        // after the second window closes.
        Assert.True(time.IsPausedBy(settings));
        shell.Click(settings.CloseButton);
        Assert.False(time.IsPaused.Value);
    }

    [Fact]
    public void A_prompt_that_pauses_an_already_paused_game_resumes_only_its_own_hold()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var time = game.Scene<TimeManager>();
        var prompt = Find<RateUsWindowController>(game);
        // Any object can own a pause; this one stands for a hold the prompt knows nothing about
        // and must leave in place.
        var player = new object();
        time.PauseTimeScale(player);

        game.Project<SignalBus>().Fire(new RateUsWindowRequestedSignal(true));
        shell.Click(prompt.ButtonRate.Button);
        game.Host.RunSeconds(0.5f);

        Assert.True(time.IsPaused.Value);
        Assert.True(time.IsPausedBy(player));
        Assert.False(time.IsPausedBy(prompt));
    }

    [Fact]
    public void Closing_postpones_the_prompt_in_battle_by_a_day_and_rating_ends_the_asking()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var prefs = game.Project<ProtectedSettingsStore>();
        var prompt = Find<RateUsWindowController>(game);
        var bus = game.Project<SignalBus>();
        Assert.False(RateUsWindowController.WasRateUsPopupShownAtFistTime(prefs));

        bus.Fire(new RateUsWindowRequestedSignal(false));
        // Taken before the click, so the stored penalty can be measured from a moment no later
        // than the closing.
        var before = DateTime.Now;
        shell.Click(prompt.ButtonClose.Button);
        var penalty = DateTime.ParseExact(prefs.GetString(Constants.KeyRatePenalty), Constants.DateTimeFormat, CultureInfo.InvariantCulture);
        // A day is 86400 seconds; the margins absorb fractions lost in the stored text and the
        // time that passes around the click.
        Assert.InRange(penalty, before.AddSeconds(86399), before.AddSeconds(86402));
        Assert.True(RateUsWindowController.WasRateUsPopupShownAtFistTime(prefs));
        // The fresh penalty does not block the prompt at home; the same check turns false once the
        // battle screen is up.
        Assert.True(prompt.CanBeShown());

        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        Assert.False(prompt.CanBeShown());
        bus.Fire(new RateUsWindowRequestedSignal(false));
        Assert.False(prompt.IsShown);

        // The penalty is still running, yet true brings the prompt up, so its rate button can be
        // clicked and the rating recorded.
        bus.Fire(new RateUsWindowRequestedSignal(true));
        shell.Click(prompt.ButtonRate.Button);
        Assert.True(RateUsWindowController.LoadRateCompleted(prefs));
        Assert.False(prompt.CanBeShown());
    }

    /// <summary>
    /// No signal is fired here: marking wave 15 as exhausted must itself lead to the prompt, while
    /// 14 must not.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_end_of_the_rate_us_wave_asks_for_the_prompt(int exhaustedWave, bool shown)
    {
        using var game = AtHome();
        var prompt = Find<RateUsWindowController>(game);
        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);

        game.Scene<GameStatsManager>().MarkWaveExhausted(exhaustedWave);

        Assert.Equal(shown, prompt.IsShown);
    }

    /// <summary>
    /// A penalty one second in the past lets the prompt through, and one an hour ahead holds it
    /// back.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(3600, false)]
    public void In_battle_the_prompt_waits_for_the_stored_penalty(int penaltyFromNowSeconds, bool shown)
    {
        // Seeded before the game starts, in the same format and culture that the prompt reads
        // back.
        using var game = AtHome(prefs => prefs.SetString(
            Constants.KeyRatePenalty,
            DateTime.Now.AddSeconds(penaltyFromNowSeconds).ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture)));
        var prompt = Find<RateUsWindowController>(game);
        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);

        game.Project<SignalBus>().Fire(new RateUsWindowRequestedSignal(false));

        Assert.Equal(shown, prompt.IsShown);
    }

    /// <summary>
    /// Null leaves the key unset and "tomorrow" fails to parse; both must fall back to the clock's
    /// 10:00 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("tomorrow")]
    public void A_missing_or_unreadable_penalty_counts_as_now(string? stored)
    {
        var prefs = new MemorySettingsStore();
        if (stored is not null)
        {
            prefs.SetString(Constants.KeyRatePenalty, stored);
        }

        var clock = new TestClock(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));

        Assert.Equal(new DateTime(2026, 5, 1, 10, 0, 0), RateUsWindowController.LoadRatePenalty(prefs, clock));
    }

    /// <summary>
    /// Looks for a scene object named exactly like the component type, so renaming either one makes
    /// the lookup fail with a null reference.
    /// </summary>
    private static T Find<T>(GameHarness game)
        where T : Engine.Scenes.Component =>
        game.Host.World.Scenes.ActiveScene!.Find(typeof(T).Name)!.GetComponent<T>()!;

    /// <summary>
    /// Waits for the main scene and runs three more frames before handing the game over. The caller
    /// owns the harness and must dispose it.
    /// </summary>
    private static GameHarness AtHome(Action<ProtectedSettingsStore>? seed = null)
    {
        var game = ShellDriver.ReturningPlayer(seed);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }
}
