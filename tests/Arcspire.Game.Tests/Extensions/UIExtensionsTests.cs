/*
 * Runs the UI extensions against a real host and canvas, stepping time with RunSeconds and then
 * reading the state the tweens leave behind. The constructor adds the tween system and creates the
 * canvas that the popup, blink and viewport tests share within one test instance.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Tests.Extensions;

public sealed class UIExtensionsTests
{
    private readonly GameHost _host = new();
    private readonly Canvas _canvas;
    private readonly UiEventSystem _events;

    public UIExtensionsTests()
    {
        _host.World.AddSystem(new TweenSystem(_host.World));
        _events = UiEventSystem.Of(_host.World);
        _canvas = Canvas.Create(_host.World.Scenes.CreateScene("UI"), "Canvas");
    }

    [Fact]
    public void A_popup_blocks_input_while_it_shows_and_completes_once_with_input_back_on()
    {
        var popup = _canvas.RectTransform.CreateChild("Popup");
        popup.Transform.LocalScale = new Vector3(0.001f);
        var completions = 0;
        var inputOnAtCompletion = false;

        popup.ShowPopup(() =>
        {
            completions++;
            // Read inside the callback to prove that input is already back on when the callback
            // runs, not just afterwards.
            inputOnAtCompletion = _events.Enabled;
        });
        // With the time scale at zero the popup still has to finish, so it must run on unscaled
        // time. It is checked while blocking at 0.2 seconds and as done at 0.5.
        _host.World.Time.TimeScale = 0f;
        _host.RunSeconds(0.2f);
        Assert.False(_events.Enabled);
        _host.RunSeconds(0.3f);

        Assert.Equal(1, completions);
        Assert.True(inputOnAtCompletion);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
    }

    [Fact]
    public void A_stopped_blink_leaves_the_graphic_opaque()
    {
        var image = _canvas.RectTransform.CreateChild("Badge").SceneObject.AddComponent(new Image());

        image.Blink();
        _host.RunSeconds(0.4f);
        // The kill comes while the blink is running, so the opaque alpha has to be restored by
        // stopping it.
        _host.World.Tweens().KillTweensOf(image);

        Assert.Equal(1f, image.Alpha);
    }

    [Fact]
    public void A_pulse_is_kept_unless_restarted_and_a_restart_snaps_the_scale_back()
    {
        var target = _host.World.Scenes.CreateScene("Pulse").CreateObject("Reward").Transform;
        var slot = default(Tween);

        // PulseScale stores its tween in the slot passed by ref; the next call finds it there and,
        // without restart, leaves it.
        target.PulseScale(ref slot, 1f, false);
        var first = slot;
        target.PulseScale(ref slot, 1f, false);
        Assert.Equal(first, slot);

        _host.RunSeconds(2.3f);
        target.PulseScale(ref slot, 1f, true);
        Assert.NotEqual(first, slot);
        // No frame runs after the restart, so the call itself must have reset the scale.
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    /// <summary>
    /// Viewport points run from 0 to 1 and canvas points start at the centre, so (1, 1) lands half
    /// the canvas size away on both axes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    public void Viewport_points_map_onto_the_canvas_around_its_centre(float vx, float vy, float fx, float fy)
    {
        var size = _canvas.RectTransform.Size;

        var point = _canvas.ViewportToCanvasPosition(new Vector2(vx, vy));

        Assert.Equal(new Vector3(fx * size.X, fy * size.Y, 0f), point);
    }
}
