/*
 * Drives the whole game at chosen frame rates and checks when automatic quality switches
 * post-processing and damage numbers. AtHome starts a returning player with both options on, and
 * Run feeds the world fixed time steps, so the rates are simulated and do not depend on the
 * machine.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.Common;

[Collection(GameScenarioCollection.Name)]
public sealed class PerformanceManagerTests
{
    [Fact]
    public void A_slow_game_at_home_turns_both_options_off_with_a_popup_and_a_smooth_one_turns_them_back_on_after_the_pause_between_switches()
    {
        using var game = AtHome();
        var settings = game.Scene<UserSettings>();
        var shell = new ShellDriver(game);

        // Sixty frames of 0.1 seconds each.
        Run(game, fps: 10, seconds: 6);
        Assert.False(settings.Settings.PostProcessingEnabled || settings.Settings.DamageNumbersEnabled);
        Assert.True(shell.Info.IsShown);

        Run(game, fps: 60, seconds: 15);
        // After 15 smooth seconds the options are still off; they are back once 35 have passed, so
        // a good rate alone does not switch them at once.
        Assert.False(settings.Settings.DamageNumbersEnabled);

        Run(game, fps: 60, seconds: 20);
        Assert.True(settings.Settings.PostProcessingEnabled && settings.Settings.DamageNumbersEnabled);
    }

    [Fact]
    public void A_slow_battle_lowers_the_quality_without_pausing_it()
    {
        using var game = AtHome();
        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        var shell = new ShellDriver(game);

        Run(game, fps: 10, seconds: 6);

        Assert.False(game.Scene<UserSettings>().Settings.DamageNumbersEnabled);
        Assert.False(shell.Info.IsShown);
        Assert.False(game.Scene<TimeManager>().IsPaused.Value);
    }

    /// <summary>
    /// Each row removes one condition: 30 frames per second with the feature on, then a slow 10
    /// with it off.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 10)]
    public void A_middling_rate_or_auto_quality_off_changes_nothing(bool autoQuality, int fps)
    {
        using var game = AtHome(autoQuality);

        Run(game, fps, seconds: 12);

        Assert.True(game.Scene<UserSettings>().Settings.DamageNumbersEnabled);
    }

    private static void Run(GameHarness game, int fps, float seconds)
    {
        for (var i = 0; i < seconds * fps; i++)
        {
            game.Host.World.Step(1f / fps);
        }
    }

    private static GameHarness AtHome(bool autoQuality = true)
    {
        // The arguments are positional, and autoQuality is the third.
        var game = ShellDriver.ReturningPlayer(prefs => UserSettings.SaveSettings(
            prefs, new UserSettings.SettingsEntity(true, true, autoQuality, true, true, true, true, 0.5f, 0.5f, 5f, 25f, false)));
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }
}
