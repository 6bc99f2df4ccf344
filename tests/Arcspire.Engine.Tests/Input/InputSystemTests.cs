/*
 * Feeds touches, mouse input and keys into the input system of a UiFixture and checks the finger
 * events, mouse state and axes that come out. Input injected directly takes effect at the next
 * host step, so those tests inject, step and then assert. Button and key edges last for one frame,
 * which is why they are checked straight after the step that caused them.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tests.UI;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.Input;

public sealed class InputSystemTests
{
    /// <summary>
    /// Subscribes before any input is injected and formats each event at once, so the log keeps the
    /// values as they were when the event was raised. Only X is written: the position for down and
    /// up, the delta for updates.
    /// </summary>
    private static List<string> Record(InputSystem input)
    {
        var log = new List<string>();
        input.FingerDown += f => log.Add($"down {f.Id} {f.ScreenPosition.X}");
        input.FingerUpdate += f => log.Add($"update {f.Id} {f.ScreenDelta.X}");
        input.FingerUp += f => log.Add($"up {f.Id} {f.ScreenPosition.X}");
        return log;
    }

    [Fact]
    public void Touches_raise_finger_events_and_drive_the_mouse()
    {
        var ui = new UiFixture();
        var log = Record(ui.Input);

        ui.Touch(7, TouchPhase.Began, new Vector2(10, 20));
        Assert.True(ui.Input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(ui.Input.MouseFromTouch);
        ui.Touch(7, TouchPhase.Moved, new Vector2(40, 20));
        Assert.Equal(new Vector2(40, 20), ui.Input.MousePosition);
        ui.Touch(7, TouchPhase.Ended, new Vector2(40, 20));
        Assert.True(ui.Input.GetMouseButtonUp(MouseButton.Left));
        ui.Host.Step();

        // A finger also gets an update in the frame it goes down and in the frame it lifts, hence
        // the zero deltas on either side of 40 - 10 = 30.
        Assert.Equal(new[] { "down 7 10", "update 7 0", "update 7 30", "update 7 0", "up 7 40" }, log);
        Assert.Empty(ui.Input.Fingers);
    }

    [Fact]
    public void Mouse_produces_finger_zero_with_scaled_delta()
    {
        var ui = new UiFixture();
        // At this DPI the 10 pixel move below is expected as a scaled delta of 20, while the log
        // still shows the raw 10.
        Screen.Of(ui.Host.World).Dpi = 100f;
        var log = Record(ui.Input);
        Finger? seen = null;
        ui.Input.FingerUpdate += f => seen = f;

        ui.Input.InjectMouseMove(new Vector2(5, 5));
        ui.Input.InjectMouseButton(MouseButton.Left, true);
        ui.Host.Step();
        ui.Input.InjectMouseMove(new Vector2(15, 5));
        ui.Host.Step();
        // Has to be read before the release is stepped, because that frame raises one more update,
        // with a zero delta.
        Assert.Equal(new Vector2(20, 0), seen!.ScaledDelta);
        Assert.True(seen.IsMouse);
        ui.Input.InjectMouseButton(MouseButton.Left, false);
        ui.Host.Step();

        Assert.Equal(new[] { "down 0 5", "update 0 0", "update 0 10", "update 0 0", "up 0 15" }, log);
        Assert.False(ui.Input.MouseFromTouch);
    }

    [Fact]
    public void Tap_within_one_frame_is_down_and_up_together()
    {
        var ui = new UiFixture();
        var log = Record(ui.Input);
        // Both phases wait for the same Step, so the finger gets down, one update and up in a
        // single frame. The button then reports both edges but is not held.
        ui.Input.InjectTouch(1, TouchPhase.Began, new Vector2(3, 3));
        ui.Input.InjectTouch(1, TouchPhase.Ended, new Vector2(3, 3));
        ui.Host.Step();
        Assert.Equal(new[] { "down 1 3", "update 1 0", "up 1 3" }, log);
        Assert.True(ui.Input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(ui.Input.GetMouseButtonUp(MouseButton.Left));
        Assert.False(ui.Input.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void Fingers_know_whether_they_started_over_the_ui()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Canvas().RectTransform, "Panel", Vector2.Zero, new Vector2(200, 200));
        panel.SceneObject.AddComponent(new Image());
        var starts = new List<bool>();
        // The flag is read inside the handler, so it must already be decided when FingerDown is
        // raised. The first touch, at (540, 960), hits the panel and the second, at (10, 10),
        // misses it.
        ui.Input.FingerDown += f => starts.Add(f.StartedOverUi);

        ui.Touch(1, TouchPhase.Began, new Vector2(540, 960));
        ui.Touch(2, TouchPhase.Began, new Vector2(10, 10));

        Assert.Equal(new[] { true, false }, starts);
        Assert.True(ui.Ui.IsPointerOverUi(1));
        Assert.False(ui.Ui.IsPointerOverUi(2));
    }

    [Fact]
    public void Keys_and_axes_follow_the_injected_keys()
    {
        var ui = new UiFixture();
        ui.Input.InjectKey(Key.D, true);
        ui.Input.InjectText('d');
        ui.Host.Step();
        Assert.True(ui.Input.GetKeyDown(Key.D));
        Assert.Equal(1f, ui.Input.GetAxisRaw(InputAxis.Horizontal));
        // The raw axis jumps to 1 at once, while the smoothed one moves 3 units per second, which
        // is 0.05 after one frame of 1/60 s.
        Assert.Equal(3f / 60f, ui.Input.GetAxis(InputAxis.Horizontal), 4);
        Assert.Equal(new[] { 'd' }, ui.Input.TypedCharacters);
        // At 0.05 a frame the axis needs 20 frames to reach 1, so after 30 more it must have
        // stopped there.
        ui.Host.RunFrames(30);
        Assert.Equal(1f, ui.Input.GetAxis(InputAxis.Horizontal));
        Assert.True(ui.Input.GetKey(Key.D));
        Assert.False(ui.Input.GetKeyDown(Key.D));
        Assert.Empty(ui.Input.TypedCharacters);
        ui.Input.InjectKey(Key.D, false);
        ui.Input.InjectKey(Key.Left, true);
        ui.Host.Step();
        Assert.True(ui.Input.GetKeyUp(Key.D));
        // Reversing direction drops the old value first: the axis goes from 1 to -0.05 in one
        // frame, not to 0.95.
        Assert.Equal(-3f / 60f, ui.Input.GetAxis(InputAxis.Horizontal), 4);
        Assert.Throws<ArgumentException>(() => ui.Input.GetAxis("Jump"));

        // A repeat counts only for a key that is held. Left is down, so it is reported without a
        // new down edge; Right is not, so its repeat is dropped.
        ui.Input.InjectKeyRepeat(Key.Left);
        ui.Input.InjectKeyRepeat(Key.Right);
        ui.Host.Step();
        Assert.True(ui.Input.GetKeyRepeated(Key.Left));
        Assert.False(ui.Input.GetKeyDown(Key.Left));
        Assert.False(ui.Input.GetKeyRepeated(Key.Right));
    }
}
