/*
 * Checks the percentage label and the terms panel of the loading scene by stepping a simulated
 * game frame by frame. Each test starts a harness whose settings already hold the accepted terms,
 * then sets how many frames the real load takes to decide whether the timed or the real progress
 * leads.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Composition;

[Collection(GameScenarioCollection.Name)]
public sealed class LoadingSceneTests
{
    [Fact]
    public void The_fake_progress_shows_one_percent_on_its_first_tick_and_stays_at_full_while_a_slow_load_goes_on()
    {
        using var game = new GameHarness(TermsAccepted);
        // So long a load keeps the real progress near zero, so the label moves by the timer alone.
        game.Host.World.Scenes.LoadFrames = 100_000;
        var loading = game.LoadingScene!;

        game.Host.Step();
        Assert.Equal("0%", loading.ProgressLabel);
        game.Host.RunSeconds(loading.fakeProgressUpdateIntervalSeconds);
        Assert.Equal("1%", loading.ProgressLabel);

        // One tick has passed and 99 remain to full, so 101 intervals plus a second leave slack
        // for rounding.
        game.Host.RunSeconds((loading.fakeProgressUpdateIntervalSeconds * 101f) + 1f);
        Assert.Equal("100%", loading.ProgressLabel);
        Assert.False(game.InMainScene);
        game.Host.RunSeconds(2f);
        Assert.Equal("100%", loading.ProgressLabel);
    }

    [Fact]
    public void The_real_progress_takes_over_once_it_is_ahead()
    {
        using var game = new GameHarness(TermsAccepted);
        game.Host.World.Scenes.LoadFrames = 40;
        var loading = game.LoadingScene!;

        game.Host.RunFrames(20);

        var shown = int.Parse(loading.ProgressLabel.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        // Twenty of 40 frames is about 50%; the range allows for a few frames of offset.
        Assert.InRange(shown, 40, 55);
        game.RunUntil(() => game.InMainScene);
    }

    [Fact]
    public void Terms_already_accepted_show_no_panel()
    {
        using var game = new GameHarness(TermsAccepted);

        game.Host.Step();

        Assert.Null(game.LoadingScene!.Panel);
    }

    private static void TermsAccepted(Arcspire.Engine.Storage.ISettingsStore plain, Arcspire.Engine.Storage.ProtectedSettingsStore prefs) =>
        plain.SetInt(Constants.KeyTermsAccepted, 1);
}
