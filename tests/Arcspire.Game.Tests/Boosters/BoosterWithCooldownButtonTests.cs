/*
 * Follows one booster button through its cycle: active for 10 seconds, cooling down for 20, then
 * ready. The constructor builds the button and its visuals in a bare host, and Activate passes
 * callbacks that append to a shared step list. Tests advance the host clock and compare that list,
 * so both the timing and the order of the callbacks are checked.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Boosters;

namespace Arcspire.Game.Tests.Boosters;

public sealed class BoosterWithCooldownButtonTests
{
    private readonly GameHost _host = new();
    private readonly BoosterWithCooldownButton _button;
    private readonly List<string> _steps = [];

    public BoosterWithCooldownButtonTests()
    {
        // Has to be added by hand, as this host is built without the game's own setup.
        _host.World.AddSystem(new TweenSystem(_host.World));
        var canvas = Canvas.Create(_host.World.Scenes.CreateScene("UI"), "Canvas");
        var root = canvas.RectTransform.CreateChild("Booster");
        var face = root.CreateChild("Button");
        _button = root.SceneObject.AddComponent(new BoosterWithCooldownButton
        {
            Root = root,
            Button = face.SceneObject.AddComponent(new Button()),
            Icon = root.CreateChild("Icon").SceneObject,
            Particles = root.CreateChild("Glow").SceneObject,
            CooldownText = root.CreateChild("Countdown").SceneObject.AddComponent(new Label()),
            CooldownMask = root.CreateChild("Mask").SceneObject.AddComponent(new Image { FillMethod = ImageFillMethod.Radial }),
            DurationSeconds = 10,
            CooldownSeconds = 20,
        });
        _button.Init();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_duration_then_the_cooldown_run_in_real_seconds_whatever_the_game_speed(float speed)
    {
        // At speed 3 a scaled clock would end the 10 s duration after about 3.3 s, so the check at
        // 9.8 s would fail.
        _host.World.Time.TimeScale = speed;
        Activate();

        _host.RunSeconds(9.8f);
        Assert.Equal(["on"], _steps);
        Assert.False(_button.Button.Interactable);
        // Total 10.2 s: the duration is over and the cooldown has just begun, so the mask is still
        // nearly full.
        _host.RunSeconds(0.4f);
        Assert.Equal(["on", "off"], _steps);
        Assert.True(_button.IsInCooldown);
        Assert.True(_button.CooldownText.SceneObject.ActiveSelf);
        Assert.InRange(_button.CooldownMask.FillAmount, 0.95f, 1f);

        // Now 20.2 s, about 10.2 s into the cooldown: some 9.8 of 20 s remain, a fill near 0.49
        // and a countdown of "10".
        _host.RunSeconds(10f);
        Assert.InRange(_button.CooldownMask.FillAmount, 0.45f, 0.55f);
        Assert.Equal("10", _button.CooldownText.Text);
        _host.RunSeconds(10.2f);

        Assert.Equal(["on", "off", "ready"], _steps);
        Assert.True(_button.IsReady);
        Assert.True(_button.Button.Interactable);
        Assert.False(_button.CooldownText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_paused_game_stops_the_clock_of_a_running_booster()
    {
        Activate();
        _host.RunSeconds(5f);
        // Zero is the exception to ignoring the time scale: a pause freezes the remaining 5 s
        // however long it lasts.
        _host.World.Time.TimeScale = 0f;
        _host.RunSeconds(60f);
        Assert.Equal(["on"], _steps);

        _host.World.Time.TimeScale = 1f;
        // 5 + 5.2 = 10.2 s of unpaused time, just past the duration.
        _host.RunSeconds(5.2f);
        Assert.Equal(["on", "off"], _steps);
    }

    [Fact]
    public void A_booster_taken_while_one_runs_ends_the_first_one_with_both_of_its_closing_actions()
    {
        Activate();
        _host.RunSeconds(2f);

        // The first cycle is closed at once, with "off" and then "ready", before the second one
        // starts, so effects are undone before new ones apply.
        _button.ActivateBooster(() => _steps.Add("second on"), () => _steps.Add("second off"), () => _steps.Add("second ready"));

        Assert.Equal(["on", "off", "ready", "second on"], _steps);
        _host.RunSeconds(10.2f);
        Assert.Equal("second off", _steps[^1]);
    }

    [Fact]
    public void Disposing_stops_the_cycle_without_its_actions_and_leaves_the_button_ready()
    {
        Activate();
        // One second into the cooldown, when "off" has run and "ready" is still to come.
        _host.RunSeconds(11f);

        _button.Dispose();
        // Outlasts the 19 s that were left, so a surviving timer would add "ready".
        _host.RunSeconds(30f);

        Assert.Equal(["on", "off"], _steps);
        Assert.True(_button.IsReady);
        Assert.True(_button.Button.Interactable);
    }

    private void Activate() =>
        _button.ActivateBooster(() => _steps.Add("on"), () => _steps.Add("off"), () => _steps.Add("ready"));
}
