/*
 * Runs the end-of-battle window inside a whole headless game and checks what opening and closing
 * it does to the earnings, the best wave, the leaderboard and the pause. The constructor brings
 * the game to its main scene; a test then sets the per-game earnings or the static battle figures,
 * calls Window.Init and reads texts and buttons. Init works from the values it finds, so these,
 * and any swapped advert provider, must be in place beforehand.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.SocialServices.Authentication;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Popups;

namespace Arcspire.Game.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because
/// GameStatsManager keeps wave, level and statistics in static members.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class EndGameStatisticsWindowTests : IDisposable
{
    private readonly GameHarness _game = ShellDriver.ReturningPlayer();
    private readonly ShellDriver _shell;
    private readonly CurrencyManager _currency;

    public EndGameStatisticsWindowTests()
    {
        // The currency manager and the window come out of the main scene, so the game has to reach
        // it before anything is fetched.
        _game.RunUntil(() => _game.InMainScene);
        _game.Host.RunFrames(3);
        _shell = new ShellDriver(_game);
        _currency = _game.Scene<CurrencyManager>();
        // Best waves left in the static statistics by an earlier test would change which wave
        // counts as a record.
        GameStatsManager.BattleStatistics.Reset();
    }

    private EndGameStatisticsWindow Window => _shell.EndGame;

    public void Dispose()
    {
        // The window is reached through the running game, so it is closed before the game goes.
        // Level and wave are static and would otherwise carry over into the next test.
        Window.Dispose();
        GameStatsManager.DifficultyLevelCurrent.Value = 1;
        GameStatsManager.CurrentWaveNumber.Value = 0;
        _game.Dispose();
    }

    /// <summary>
    /// The harness's own provider is used here. Each currency is multiplied by 1.5, so 100 coins
    /// become 150, 4 gems become 6, and zero fuel stays zero.
    /// </summary>
    [Fact]
    public void With_rewarded_adverts_switched_off_the_earnings_are_raised_by_half_at_once_and_no_offer_shows()
    {
        Earned(100f, 4f, 0f);

        Window.Init();

        Assert.Equal((150f, 6f, 0f), (_currency.PerGameEarnedCoins.Value, _currency.PerGameEarnedGems.Value, _currency.PerGameEarnedFuel.Value));
        Assert.Equal("150", Window.CoinsEarnedText!.Text);
        Assert.False(Window.RewardButton.SceneObject.ActiveSelf);
        Assert.True(Window.HomeButton.SceneObject.ActiveSelf && Window.RetryButton.SceneObject.ActiveSelf);
        Assert.True(_game.Scene<TimeManager>().IsPaused.Value);
    }

    /// <summary>
    /// The first row has an advert but no earnings, the second has earnings but no advert, and the
    /// last has both and so is the one that gets the offer. Home and the offer buttons exclude each
    /// other.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, false)]
    [InlineData(false, 80f, false)]
    [InlineData(true, 80f, true)]
    public void The_advert_offer_needs_a_ready_advert_and_something_earned(bool advertReady, float coins, bool offered)
    {
        UseAdverts(new FakeAdsProvider { Ready = advertReady });
        Earned(coins, 0f, 0f);

        Window.Init();

        Assert.Equal(offered, Window.RewardButton.SceneObject.ActiveSelf);
        Assert.Equal(offered, Window.RewardCancelButton.SceneObject.ActiveSelf);
        Assert.Equal(!offered, Window.HomeButton.SceneObject.ActiveSelf);
        // Opening the window adds nothing by itself here; with an offer pending, the raise waits
        // for the player's answer.
        Assert.Equal(coins, _currency.PerGameEarnedCoins.Value);
    }

    /// <summary>
    /// A watched advert takes 80 coins to 120, half as much again; a cancelled one leaves 80.
    /// Either answer ends the offer.
    /// </summary>
    [Theory]
    [InlineData(true, 120f)]
    [InlineData(false, 80f)]
    public void A_watched_advert_raises_the_earnings_and_a_cancelled_one_keeps_them_then_home_and_retry_show(bool watched, float coins)
    {
        var ads = new FakeAdsProvider { FinishAdverts = watched };
        UseAdverts(ads);
        Earned(80f, 0f, 0f);
        Window.Init();

        // The fake provider calls back inside ShowRewarded, so the outcome is settled when the
        // click returns and no waiting is needed.
        _shell.Click(Window.RewardButton.RootRect);

        Assert.Equal(["end_game_gain"], ads.Placements);
        Assert.Equal(coins, _currency.PerGameEarnedCoins.Value);
        Assert.False(Window.RewardButton.SceneObject.ActiveSelf);
        Assert.True(Window.HomeButton.SceneObject.ActiveSelf && Window.RetryButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The comparison is strict: reaching wave 40 again with a best of 40 is no record, while 41
    /// replaces it.
    /// </summary>
    [Theory]
    [InlineData(40, 40, false, 40)]
    [InlineData(40, 41, true, 41)]
    public void Only_a_wave_beyond_the_best_wave_shows_the_new_record_and_stores_it(int best, int wave, bool record, int stored)
    {
        // Best waves are kept per difficulty level. Key 1 is the level this test plays at, the
        // same one that Dispose puts back.
        GameStatsManager.BattleStatistics.HighestWave[1] = best;
        GameStatsManager.CurrentWaveNumber.Value = wave;

        Window.Init();

        Assert.Equal(record, Window.NewHighestWaveNotification.ActiveSelf);
        // The store holds a JSON map from level to wave, which is read back to prove that the
        // record was saved and not just displayed.
        var saved = JsonSerializer.Deserialize<Dictionary<int, int>>(_game.Project<ProtectedSettingsStore>().GetString(Constants.KeyHighestWave))!;
        Assert.Equal(stored, saved[1]);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), Window.HighestWaveText!.Text);
    }

    [Fact]
    public void Tier_three_wave_forty_scores_340_and_the_score_reaches_the_leaderboard_of_a_signed_in_player()
    {
        // Signing in has to come before Init, because the window decides there whether to show the
        // leaderboard button or the sign-in notice.
        _shell.Click(_shell.SignIn.SignInButton);
        _game.Host.Step();
        GameStatsManager.DifficultyLevelCurrent.Value = 3;
        GameStatsManager.CurrentWaveNumber.Value = 40;

        Window.Init();

        Assert.Equal("340", Window.ScoresText!.Text);
        Assert.True(Window.LeaderboardButton!.ActiveSelf);
        Assert.False(Window.AuthNotification!.ActiveSelf);
        // A second table is opened over the same data folder, so the row comes from what was
        // stored, not from the manager's own state.
        var row = Assert.Single(new LocalLeaderboardTable(_game.DataFolder, LeaderboardManager.LeaderboardId, TimeProvider.System).Rank(LeaderboardTimeScope.Today)).Row;
        Assert.Equal((3L, 40L), (row.Difficulty, row.Wave));
    }

    [Fact]
    public void A_signed_out_player_is_asked_to_sign_in_and_no_score_is_stored()
    {
        GameStatsManager.CurrentWaveNumber.Value = 12;

        Window.Init();

        Assert.False(Window.LeaderboardButton!.ActiveSelf);
        Assert.True(Window.AuthNotification!.ActiveSelf);
        // Checking for the file itself is stricter than looking for an empty table: nothing may
        // have been written at all.
        Assert.False(File.Exists(Path.Combine(_game.DataFolder, "leaderboard_highscore.json")));
    }

    [Fact]
    public void Closing_twice_releases_the_pause_once_and_leaves_the_window_hidden()
    {
        Window.Init();

        Window.Dispose();
        // Closing has to be repeatable, as the class's own Dispose closes the same window yet
        // again after this test.
        Window.Dispose();

        Assert.False(Window.IsShown);
        Assert.False(Window.Canvas.Enabled);
        Assert.False(_game.Scene<TimeManager>().IsPaused.Value);
    }

    private void Earned(float coins, float gems, float fuel)
    {
        _currency.PerGameEarnedCoins.Value = coins;
        _currency.PerGameEarnedGems.Value = gems;
        _currency.PerGameEarnedFuel.Value = fuel;
    }

    /// <summary>
    /// Injects the window again with the services it would get from the game, swapping just the
    /// advert provider. Call it before Init, which decides on the offer.
    /// </summary>
    private void UseAdverts(FakeAdsProvider ads) => Window.Inject(
        _game.Scene<IAuthProvider>(), _game.Scene<LeaderboardManager>(), _currency, _game.Scene<SoundManager>(),
        _game.Scene<TimeManager>(), ads, _game.Project<ProtectedSettingsStore>(), _game.Project<Arcspire.Engine.Localisation.Localization>());
}
