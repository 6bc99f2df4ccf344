/*
 * Drives the info popup on a HUD fixture by firing request signals and tapping outside the popup.
 * Create wires a window to the fixture's bus and time manager, Pages builds a request whose close
 * actions log their page titles, and TapBackground turns or closes a page. The tests then compare
 * the header, the pause state and the log. Time resumes on the closing tap itself, while close
 * actions run some frames later, so tests that read the log must run more frames first.
 */
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Popups;

namespace Arcspire.Game.Tests.UI;

public sealed class InfoWindowTests
{
    private static (HudFixture Hud, InfoWindow Window) Create()
    {
        var hud = new HudFixture();
        InfoWindow? window = null;
        hud.Scene.Build(() =>
        {
            window = InfoWindowPrefab.Create(hud.Scene);
            window.Inject(hud.Bus, hud.TimeManager);
        });
        hud.TimeManager.Init();
        hud.Frames(1);
        return (hud, window!);
    }

    private static InfoPopupRequestedSignal Pages(List<string> closed, params string[] titles)
    {
        var pages = new List<InfoPopupRequestedSignal.PopupInfo>();
        foreach (var title in titles)
        {
            // The loop variable is new on each pass, so each close action adds its own page's
            // title, not the last one.
            pages.Add(new InfoPopupRequestedSignal.PopupInfo(title, title + " text", null, () => closed.Add(title)));
        }

        return new InfoPopupRequestedSignal(pages, showIconFrame: false);
    }

    private static void TapBackground(HudFixture hud)
    {
        // The frames run before the click and none after it, so a check right after this call sees
        // the state at the moment of the tap.
        hud.Frames(30);
        hud.Click(new System.Numerics.Vector2(40f, 40f));
    }

    [Fact]
    public void Pages_turn_on_each_tap_and_the_last_tap_resumes_time_then_runs_the_close_action()
    {
        var (hud, window) = Create();
        var closed = new List<string>();

        hud.Bus.Fire(Pages(closed, "One", "Two", "Three"));
        Assert.True(window.Canvas.Enabled);
        Assert.True(hud.TimeManager.IsPaused.Value);
        Assert.Equal("One", window.HeaderText.Text);

        TapBackground(hud);
        Assert.Equal("Two", window.HeaderText.Text);
        TapBackground(hud);
        Assert.Equal("Three", window.HeaderText.Text);
        TapBackground(hud);

        Assert.False(hud.TimeManager.IsPaused.Value);
        // The closing tap has already released the pause, but the action waits for the frames
        // below. Of three pages, just the last one's action runs.
        Assert.Empty(closed);
        hud.Frames(30);
        Assert.Equal(new[] { "Three" }, closed);
        Assert.False(window.Canvas.Enabled);
    }

    [Fact]
    public void Closing_the_popup_leaves_a_pause_taken_by_another_window()
    {
        var (hud, window) = Create();
        var resurrectionWindow = new object();
        // The pause belongs to the object passed in, so the same object has to be handed back to
        // release it.
        hud.TimeManager.PauseTimeScale(resurrectionWindow);

        hud.Bus.Fire(Pages([], "One"));
        TapBackground(hud);
        hud.Frames(30);

        Assert.True(hud.TimeManager.IsPaused.Value);
        Assert.Equal(0f, hud.World.Time.TimeScale);

        hud.TimeManager.UnpauseTimeScale(resurrectionWindow);
        Assert.False(hud.TimeManager.IsPaused.Value);
    }

    [Fact]
    public void A_second_request_shows_its_first_page_at_once_and_every_close_action_still_runs()
    {
        var (hud, window) = Create();
        var closed = new List<string>();

        hud.Bus.Fire(Pages(closed, "Old", "Never"));
        hud.Bus.Fire(Pages(closed, "New"));
        Assert.Equal("New", window.HeaderText.Text);

        TapBackground(hud);
        hud.Frames(30);

        // "Old" was on screen when the new request replaced it, so its action runs; "Never" was
        // not reached and adds nothing.
        Assert.Equal(new[] { "Old", "New" }, closed);
        Assert.False(hud.TimeManager.IsPaused.Value);
    }

    [Fact]
    public void An_empty_request_is_reported_and_shows_nothing()
    {
        using var problems = new ProblemLog();
        var (hud, window) = Create();

        hud.Bus.Fire(new InfoPopupRequestedSignal([], showIconFrame: true));

        Assert.True(problems.Contains("Unable to show info popup. Queue in empty."));
        Assert.False(window.Canvas.Enabled);
        Assert.False(hud.TimeManager.IsPaused.Value);
    }
}
