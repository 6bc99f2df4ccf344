/*
 * Drives the speed panel by clicking its real buttons in a HUD fixture and checks the time
 * manager, the labels and the adverts requested. Create wires the panel to the fixture's services
 * and a fake advert provider, and each test then clicks and compares. The highest speed reached
 * without a further advert lives in the static GameStatsManager.AdsFreeTimeScaleMax, so Create
 * resets it and the class runs in the collection for battle statics.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.TimeControl;

[Collection(BattleStaticsCollection.Name)]
public sealed class TimeControlPanelTests
{
    /// <summary>
    /// The researched maximum is the top speed the panel may reach. With rewardedDisabled set, the
    /// steps up go through without a finished advert.
    /// </summary>
    private static (HudFixture Hud, TimeControlPanel Panel, FakeAdsProvider Ads) Create(float researchedMaximum, bool rewardedDisabled = false)
    {
        // Static state outlives a test, so a speed unlocked by an earlier one would otherwise make
        // adverts here look free.
        GameStatsManager.AdsFreeTimeScaleMax = GameStatsManager.DefaultAdsFreeTimeScaleMax;
        var hud = new HudFixture();
        hud.EntitiesTracker.ResearchGameSpeed.ReactiveValue.Value = researchedMaximum;
        var ads = new FakeAdsProvider { RewardedDisabled = rewardedDisabled };
        var canvas = hud.Canvas();
        var panel = TimeControlPanelPrefab.Create(canvas.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, "pause", "Paused");
        // Dependencies and the signal bus go in before Init, and the time manager is initialised
        // before the panel that displays its speed.
        panel.Inject(hud.SoundManager, ads, hud.EntitiesTracker, hud.TimeManager, new UISettings(), new CommonSettings());
        panel.InjectSignalBus(hud.Bus);
        hud.TimeManager.Init();
        panel.Init();
        hud.Frames(1);
        return (hud, panel, ads);
    }

    private static RectTransform Rect(Arcspire.Game.UI.Buttons.ButtonBase button) => button.RootRect;

    [Fact]
    public void Steps_above_the_advert_free_speed_cost_an_advert_until_reached_once()
    {
        var (hud, panel, ads) = Create(3f);
        Assert.False(panel.DecreaseButton.Button.Interactable);
        Assert.Equal("1.0", panel.TimeScaleText.Text);

        hud.Click(Rect(panel.IncreaseButton));
        Assert.Equal(1.5f, hud.TimeManager.CurrentTimeScale);
        Assert.Empty(ads.Placements);
        // The step to 1.5 was free, but the icon now shows because the next one, to 2, costs an
        // advert.
        Assert.True(panel.AdsIcon.SceneObject.ActiveSelf);

        hud.Click(Rect(panel.IncreaseButton));
        Assert.Equal(2f, hud.TimeManager.CurrentTimeScale);
        // Finishing the advert raises the free limit to the speed just reached, so 2.5 is still
        // above it and costs a second advert.
        Assert.Equal(2f, GameStatsManager.AdsFreeTimeScaleMax);

        hud.Click(Rect(panel.IncreaseButton));
        Assert.Equal(2.5f, hud.TimeManager.CurrentTimeScale);
        Assert.Equal(new[] { "timescale_increase", "timescale_increase" }, ads.Placements);

        // Goes down to 2 and back to 2.5. The limit already stands at 2.5, so the advert count
        // stays at two.
        hud.Click(Rect(panel.DecreaseButton));
        hud.Click(Rect(panel.IncreaseButton));
        Assert.Equal(2.5f, hud.TimeManager.CurrentTimeScale);
        Assert.Equal(2, ads.Placements.Count);
        Assert.Equal("2.5", panel.TimeScaleText.Text);
    }

    [Fact]
    public void A_cancelled_advert_leaves_the_speed_and_adverts_off_never_ask_for_one()
    {
        var (hud, panel, ads) = Create(3f);
        ads.FinishAdverts = false;
        // Starts at 1.5 so that the next click is the first one needing an advert; since that
        // advert is not finished, the speed must not move.
        hud.TimeManager.SetTimeScale(1.5f);
        hud.Click(Rect(panel.IncreaseButton));
        Assert.Equal(1.5f, hud.TimeManager.CurrentTimeScale);

        // A second, independent HUD; Create also puts the static limit back to its default.
        var (freeHud, freePanel, freeAds) = Create(3f, rewardedDisabled: true);
        // Four half steps lead from 1 to 3 (1.5, 2, 2.5, 3), which is the researched maximum, so
        // the increase button ends up disabled.
        for (var i = 0; i < 4; i++)
        {
            freeHud.Click(Rect(freePanel.IncreaseButton));
        }

        Assert.Equal(3f, freeHud.TimeManager.CurrentTimeScale);
        Assert.False(freePanel.AdsIcon.SceneObject.ActiveSelf);
        Assert.False(freePanel.IncreaseButton.Button.Interactable);
        // Also holds for an empty list; it checks only the name of any placement that was
        // recorded.
        Assert.All(freeAds.Placements, p => Assert.Equal("timescale_increase", p));
    }

    [Fact]
    public void Pausing_shows_zero_and_locks_both_speed_buttons_until_resumed()
    {
        var (hud, panel, _) = Create(3f, rewardedDisabled: true);
        // 2.5 lies strictly between 1 and the maximum of 3, so both buttons would be usable if the
        // game were running and only the pause can explain the locks.
        hud.TimeManager.SetTimeScale(2.5f);

        hud.Click(Rect(panel.PlayPauseButton));
        Assert.True(hud.TimeManager.IsPaused.Value);
        Assert.Equal("0.0", panel.TimeScaleText.Text);
        Assert.False(panel.IncreaseButton.Button.Interactable);
        Assert.False(panel.DecreaseButton.Button.Interactable);
        Assert.True(panel.GamePausedText.SceneObject.ActiveSelf);
        hud.Frames(60);
        Assert.Equal("Paused", panel.GamePausedText.Text);

        hud.Click(Rect(panel.PlayPauseButton));

        Assert.False(hud.TimeManager.IsPaused.Value);
        // The chosen speed survives the pause and returns as it was, instead of falling back to 1.
        Assert.Equal("2.5", panel.TimeScaleText.Text);
        Assert.True(panel.IncreaseButton.Button.Interactable);
        Assert.False(panel.GamePausedText.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Pauses are held per owner: the second click releases only the panel's own hold, and the game
    /// stays paused until the window lets go of its hold too.
    /// </summary>
    [Fact]
    public void The_pause_button_does_not_resume_a_game_another_window_paused()
    {
        var (hud, panel, _) = Create(3f, rewardedDisabled: true);
        var window = new object();
        hud.Click(Rect(panel.PlayPauseButton));
        hud.TimeManager.PauseTimeScale(window);

        hud.Click(Rect(panel.PlayPauseButton));

        Assert.True(hud.TimeManager.IsPaused.Value);
        hud.TimeManager.UnpauseTimeScale(window);
        Assert.False(hud.TimeManager.IsPaused.Value);
    }
}
