/*
 * Checks when the free gems button shows, what a click pays, and how the saved moment of the next
 * gift is read. AtHome starts a game with optional seeded settings and lets the home screen run,
 * then Find fetches the controller. The times come from the real clock, so they are compared
 * within a range or set well ahead.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Gifts;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Gifts;

[Collection(GameScenarioCollection.Name)]
public sealed class GemsFreeButtonTests
{
    [Fact]
    public void On_a_first_run_the_button_shows_and_a_click_pays_five_gems_and_starts_a_twelve_minute_wait()
    {
        // With no seed there is no saved moment, and the gems are due at once.
        using var game = AtHome();
        var button = Find(game);
        Assert.True(button.IsVisible);
        Assert.False(button.AdsNotification.ActiveSelf);
        var gems = game.Scene<CurrencyManager>().Gems.Value;
        var before = DateTime.Now;

        new ShellDriver(game).Click(button.Button);

        Assert.Equal(gems + GemsFreeButtonController.GemsRewardAmount, game.Scene<CurrencyManager>().Gems.Value);
        Assert.False(button.IsVisible);
        Assert.True(button.IsWaiting);
        var next = GemsFreeButtonController.LoadNextAvailability(game.Project<ProtectedSettingsStore>());
        Assert.NotNull(next);
        // The moment was noted before the click, so the saved one cannot be earlier than 12
        // minutes after it; five seconds allow for the click itself. Noted at 10:00:00, it must
        // lie between 10:12:00 and 10:12:05.
        Assert.InRange(next.Value, before.AddMinutes(12), before.AddMinutes(12).AddSeconds(5));
    }

    [Fact]
    public void A_saved_moment_ahead_keeps_the_button_hidden_and_waiting()
    {
        using var game = AtHome(prefs => prefs.SetString(Constants.KeyGemsFreeAvailabilityNext, JsonSerializer.Serialize(DateTime.Now.AddMinutes(5))));
        var button = Find(game);

        Assert.False(button.IsVisible);
        Assert.True(button.IsWaiting);
    }

    [Fact]
    public void A_saved_moment_that_does_not_read_as_a_date_is_reported_and_the_gems_are_due()
    {
        // The stored format is a JSON date; this bare word is not even valid JSON, so reading it
        // fails.
        using var game = AtHome(prefs => prefs.SetString(Constants.KeyGemsFreeAvailabilityNext, "soon"));
        var button = Find(game);

        Assert.True(button.IsVisible);
        Assert.Contains(game.Problems, p => p.Contains("free gems", StringComparison.Ordinal));
    }

    /// <summary>
    /// The search includes inactive objects because the controller must be found even while its
    /// button is hidden.
    /// </summary>
    private static GemsFreeButtonController Find(GameHarness game) =>
        game.Host.World.Scenes.ActiveScene!.Find("BattleScreen")!.GetComponentInChildren<GemsFreeButtonController>(includeInactive: true)!;

    private static GameHarness AtHome(Action<ProtectedSettingsStore>? seed = null)
    {
        var game = ShellDriver.ReturningPlayer(seed);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(30);
        return game;
    }
}
