/*
 * Exercises the time manager directly, without the panel, checking the speed it reports and the
 * time scale it applies to the world. Each test builds its own HudFixture, sets the researched
 * maximum where it matters and calls Init before changing speed. Two rules are covered: speed
 * moves by halves between 1 and the maximum, and a pause belongs to the object that took it, so
 * the game runs again only when no owner is left.
 */
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.TimeControl;

public sealed class TimeManagerTests
{
    /// <summary>
    /// Each character is one step and each expected value the speed after it. With a maximum of 3,
    /// the fifth "+" stays at 3; with 2, the leading "-" stays at 1. A maximum of 0 still gives 1,
    /// because the lower bound wins.
    /// </summary>
    [Theory]
    [InlineData(3f, "+++++", new[] { 1.5f, 2f, 2.5f, 3f, 3f })]
    [InlineData(3f, "++--", new[] { 1.5f, 2f, 1.5f, 1f })]
    [InlineData(2f, "-+++", new[] { 1f, 1.5f, 2f, 2f })]
    [InlineData(1f, "+-", new[] { 1f, 1f })]
    [InlineData(0f, "++", new[] { 1f, 1f })]
    public void Speed_moves_in_half_steps_between_one_and_the_researched_maximum(float max, string steps, float[] expected)
    {
        var hud = new HudFixture();
        hud.EntitiesTracker.ResearchGameSpeed.ReactiveValue.Value = max;
        var time = hud.TimeManager;
        time.Init();

        var seen = new List<float>();
        foreach (var step in steps)
        {
            if (step == '+')
            {
                time.IncreaseTimeScale();
            }
            else
            {
                time.DecreaseTimeScale();
            }

            seen.Add(time.CurrentTimeScale);
        }

        Assert.Equal(expected, seen);
        // The last speed must also have reached the world's clock, not just the manager's own
        // value.
        Assert.Equal(expected[^1], hud.World.Time.TimeScale);
    }

    /// <summary>
    /// From 2.5 a half step would give 3, but the maximum has dropped to 2, so a step up brings the
    /// speed down to 2.
    /// </summary>
    [Fact]
    public void A_maximum_below_the_current_speed_lowers_it_on_the_next_step_up()
    {
        var hud = new HudFixture();
        hud.EntitiesTracker.ResearchGameSpeed.ReactiveValue.Value = 3f;
        var time = hud.TimeManager;
        time.Init();
        time.SetTimeScale(2.5f);

        hud.EntitiesTracker.ResearchGameSpeed.ReactiveValue.Value = 2f;
        time.IncreaseTimeScale();

        Assert.Equal(2f, time.CurrentTimeScale);
    }

    [Fact]
    public void A_pause_taken_by_two_windows_lasts_until_both_have_resumed()
    {
        var hud = new HudFixture();
        var time = hud.TimeManager;
        time.Init();
        time.SetTimeScale(2f);
        var popup = new object();
        var resurrection = new object();

        time.PauseTimeScale(popup);
        time.PauseTimeScale(resurrection);
        time.UnpauseTimeScale(popup);
        // A frame has to run before DeltaTime is read, as it describes the latest frame; here it
        // must be 0 because the second owner still holds the pause.
        hud.Frames(1);

        Assert.True(time.IsPaused.Value);
        Assert.Equal(0f, hud.World.Time.TimeScale);
        Assert.Equal(0f, hud.World.Time.DeltaTime);

        time.UnpauseTimeScale(resurrection);
        hud.Frames(1);

        Assert.False(time.IsPaused.Value);
        Assert.Equal(2f, time.TimeScale.Value);
        // At speed 2 a frame advances game time by twice the host's frame length, compared to five
        // decimal places.
        Assert.Equal(2f * hud.Host.FrameDelta, hud.World.Time.DeltaTime, 5);
    }

    [Fact]
    public void An_owner_pausing_twice_resumes_once_and_a_stranger_cannot_resume()
    {
        var hud = new HudFixture();
        var time = hud.TimeManager;
        time.Init();
        time.SetTimeScale(1.5f);
        var owner = new object();
        var changes = new List<float>();
        // Subscribed after the speed was set to 1.5, so the list holds only the changes caused by
        // pausing and resuming.
        time.TimeScaleChanged += changes.Add;

        time.PauseTimeScale(owner);
        time.PauseTimeScale(owner);
        // A new object never took a pause, so releasing with it changes nothing.
        time.UnpauseTimeScale(new object());
        Assert.True(time.IsPaused.Value);
        // CurrentTimeScale keeps the chosen speed during a pause, while the scale announced to
        // listeners drops to 0.
        Assert.Equal(1.5f, time.CurrentTimeScale);

        time.UnpauseTimeScale(owner);

        Assert.False(time.IsPaused.Value);
        // Just two changes: the repeated pause and the stranger's release raise no event, and one
        // release by the owner undoes both of its pauses.
        Assert.Equal(new[] { 0f, 1.5f }, changes);
    }

    [Fact]
    public void Reset_releases_every_pause_and_returns_to_speed_one()
    {
        var hud = new HudFixture();
        var time = hud.TimeManager;
        time.Init();
        time.SetTimeScale(2.5f);
        var owner = new object();
        time.PauseTimeScale(owner);

        // Dispose acts as the reset here: it drops the owners and the chosen 2.5, and the manager
        // can still be queried afterwards.
        time.Dispose();

        Assert.False(time.IsPaused.Value);
        Assert.False(time.IsPausedBy(owner));
        Assert.Equal(1f, hud.World.Time.TimeScale);
        // A window that closes after the reset may still release its old pause; this must not
        // bring back the earlier speed.
        time.UnpauseTimeScale(owner);
        Assert.Equal(1f, time.CurrentTimeScale);
    }

    [Fact]
    public void A_second_init_is_reported_and_changes_nothing()
    {
        // Created before the second Init, because it collects only reports written while it is
        // subscribed.
        using var problems = new ProblemLog();
        var hud = new HudFixture();
        var time = hud.TimeManager;
        time.Init();
        time.SetTimeScale(2f);

        time.Init();

        Assert.True(problems.Contains("TimeManager was already init. Dispose it first."));
        // A repeated Init that started over would have put the speed back to 1.
        Assert.Equal(2f, time.CurrentTimeScale);
    }
}
