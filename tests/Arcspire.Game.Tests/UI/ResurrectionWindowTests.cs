/*
 * Tests the resurrection window on its own, with a recording callback in place of the battle. The
 * constructor brings a game to the main scene and clears the wave's resurrection flags; a test may
 * then swap in a fake advert provider, and calls Init and Show in that order. Answer stores each
 * outcome as a pair of succeeded and rewarded. After a click or a timeout the answer comes with a
 * delay, so the host has to run before it is checked.
 */
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class ResurrectionWindowTests : IDisposable
{
    private readonly GameHarness _game = ShellDriver.ReturningPlayer();
    private readonly ShellDriver _shell;
    private readonly List<(bool Succeeded, bool Rewarded)> _answers = [];

    public ResurrectionWindowTests()
    {
        _game.RunUntil(() => _game.InMainScene);
        _game.Host.RunFrames(3);
        _shell = new ShellDriver(_game);
        // The wave info is reached through a static member and a set flag would suppress the
        // offer, so both flags are cleared for each test.
        GameStatsManager.CurrentWaveInfo.Resurrection = false;
        GameStatsManager.CurrentWaveInfo.RewardedResurrection = false;
    }

    private ResurrectionWindowController Window => _shell.Resurrection;

    public void Dispose()
    {
        // The window belongs to the game's scene, so it is disposed while the game still exists.
        Window.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void With_rewarded_adverts_switched_off_the_gem_offer_is_hidden_and_resurrecting_is_free()
    {
        var gems = _game.Scene<CurrencyManager>().Gems.Value;
        Window.Init();
        Window.Show(Answer);

        Assert.False(Window.ResurrectPurchaseButton.SceneObject.ActiveSelf);
        Assert.False(Window.ResurrectButton.AdsIcon.ActiveSelf);
        _shell.Click(Window.ResurrectButton.RootRect);
        // The click alone gives no answer yet; it arrives within the 0.3 seconds run next.
        Assert.Empty(_answers);
        _game.Host.RunSeconds(0.3f);

        Assert.Equal([(true, false)], _answers);
        Assert.Equal(gems, _game.Scene<CurrencyManager>().Gems.Value);
        Assert.False(_game.Scene<TimeManager>().IsPaused.Value);
    }

    [Fact]
    public void Paying_gems_resurrects_and_adds_the_cash_reward()
    {
        var currency = _game.Scene<CurrencyManager>();
        currency.Gems.Value = 100f;
        // The provider is swapped before Init, so the window sets itself up with adverts
        // available.
        UseAdverts(new FakeAdsProvider());
        Window.Init();
        Window.Show(Answer);
        var reward = Window.CalculateRewardAmount();

        _shell.Click(Window.ResurrectPurchaseButton.RootRect);
        _game.Host.RunSeconds(0.3f);

        Assert.Equal([(true, false)], _answers);
        Assert.Equal(100f - Window.ResurrectionCost, currency.Gems.Value, 3);
        // The cash must equal the reward itself, so this relies on the wallet holding no cash
        // before the payment.
        Assert.Equal(reward, currency.Cash.Value, 3);
    }

    [Fact]
    public void A_watched_advert_resurrects_as_rewarded_and_a_cancelled_one_lets_the_tower_fall()
    {
        var ads = new FakeAdsProvider();
        UseAdverts(ads);
        Window.Init();
        Window.Show(Answer);
        _shell.Click(Window.ResurrectButton.RootRect);
        _game.Host.RunSeconds(0.3f);

        // The same provider now reports an unfinished advert. Answer only records and marks no
        // resurrection on the wave, so the second Show makes an offer again.
        ads.FinishAdverts = false;
        Window.Show(Answer);
        _shell.Click(Window.ResurrectButton.RootRect);
        _game.Host.RunSeconds(0.3f);

        // Both adverts are requested under the same placement, whether or not they are watched to
        // the end.
        Assert.Equal(["resurrection_accepted", "resurrection_accepted"], ads.Placements);
        Assert.Equal([(true, true), (false, false)], _answers);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_tower_falls()
    {
        Window.Init();
        Window.Show(Answer);

        // Shortly after the countdown the window is still closing and has not answered; the extra
        // half second lets it finish.
        _game.Host.RunSeconds(Window.AutoHideDelay + 0.2f);
        Assert.Empty(_answers);
        _game.Host.RunSeconds(0.5f);

        Assert.Equal([(false, false)], _answers);
        Assert.False(Window.IsShown);
    }

    [Fact]
    public void A_second_mortal_hit_in_a_wave_with_a_resurrection_gets_no_offer()
    {
        GameStatsManager.CurrentWaveInfo.Resurrection = true;
        Window.Init();

        // The refusal comes within Show itself, so no frames are run before the check.
        Window.Show(Answer);

        Assert.Equal([(false, false)], _answers);
        Assert.False(Window.IsShown);
    }

    [Fact]
    public void Every_close_tells_that_the_offer_is_over()
    {
        var closes = 0;
        // Counting the signals, and not just noting one, shows that a close sends it exactly once.
        _game.Project<SignalBus>().Subscribe<Arcspire.Game.Common.Signals.ResurrectionCancelledSignal>(() => closes++);
        Window.Init();
        Window.Show(Answer);
        _shell.Click(Window.CancelButton);
        _game.Host.RunSeconds(0.3f);

        Assert.Equal(1, closes);
        Assert.Equal([(false, false)], _answers);
    }

    private void Answer(bool succeeded, bool rewarded) => _answers.Add((succeeded, rewarded));

    /// <summary>
    /// Injects the window again with the game's own services and only the advert provider replaced,
    /// so wallet and time checks still read the real managers.
    /// </summary>
    private void UseAdverts(FakeAdsProvider ads) => Window.Inject(
        _game.Project<SignalBus>(), ads, _game.Scene<TimeManager>(), _game.Scene<UpgradesManager>(),
        _game.Scene<CurrencyManager>(), _game.Scene<SoundManager>());
}
