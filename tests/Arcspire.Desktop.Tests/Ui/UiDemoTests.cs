/*
 * Checks that IconRegistry tells known icon names from an unknown one, and plays a mouse click
 * through the demo canvas without a window. The click travels from injected input through world
 * steps to the button, whose caption shows the result.
 */
using System.Numerics;
using Arcspire.Desktop.Ui;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Desktop.Tests.Ui;

public sealed class UiDemoTests
{
    [Fact]
    public void Icon_registry_knows_the_kit_icons()
    {
        var icons = new IconRegistry();
        foreach (var name in new[] { "coin", "gem", "fuel", "heart", "sword", "shield", "star", "lock", "gear", "play", "pause", "close", "arrow", "plus", "check" })
        {
            Assert.True(icons.Contains(name), name);
        }

        Assert.False(icons.Contains("missing-icon"));
    }

    [Fact]
    public void Demo_canvas_answers_clicks_headless()
    {
        var world = UiDemo.CreateWorld(string.Empty);
        world.StrictCallbacks = true;
        Screen.Of(world).SetSize(540, 960);
        var input = InputSystem.Of(world);
        world.Step(1f / 60f);

        var caption = world.Scenes.ActiveScene!.Find("Root Canvas")!.GetComponentInChildren<Button>()!
            .SceneObject.GetComponentInChildren<Label>()!;
        // The caption's parent supplies the rectangle to click, so the pointer lands on the button
        // that owns this text.
        var button = caption.SceneObject.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        var at = button.ScreenRect.Center;
        input.InjectMouseMove(at);
        // Press and release get a step each; injected together they would not be seen as two
        // states in separate frames.
        input.InjectMouseButton(MouseButton.Left, true);
        world.Step(1f / 60f);
        input.InjectMouseButton(MouseButton.Left, false);
        world.Step(1f / 60f);

        Assert.Equal("<b>Clicked 1×</b>", caption.Text);
        // The pointer still rests on the button after the release, whereas the point tested next,
        // close to a corner of the 540 x 960 screen, has no UI beneath it.
        Assert.True(UiEventSystem.Of(world).IsPointerOverUi());
        Assert.False(UiEventSystem.Of(world).IsOverUi(new Vector2(5, 950)));
    }
}
