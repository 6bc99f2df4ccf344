/*
 * Drives scroll views and an input field with injected touches, mouse and keys, then checks the
 * state they settle in. The scrolling tests share ScrollList, which builds ten clickable rows in a
 * masked view and steps the host once so that the content has its size before a test reads it.
 * That gives 1000 units of content in a 400 high view, so the scroll range is 600, and a
 * normalized position is the distance scrolled divided by that.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class ScrollAndInputTests
{
    private static (UiFixture Ui, ScrollView View, RectTransform Content, List<string> Clicks) ScrollList(bool inertia)
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var view = UiFixture.Box(ui.Canvas().RectTransform, "View", Vector2.Zero, new Vector2(400, 400));
        view.SceneObject.AddComponent(new Image());
        view.SceneObject.AddComponent(new RectMask());
        var content = view.CreateChild("Content");
        // The content is pinned to the view's top edge and spans its width, with the pivot at its
        // top left, so that it grows downwards as the fitter adds height.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildForceExpandWidth = true });
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 0; i < 10; i++)
        {
            var row = content.CreateChild($"Row{i}");
            row.SizeDelta = new Vector2(0, 100);
            row.SceneObject.AddComponent(new Image());
            var button = row.SceneObject.AddComponent(new Button());
            // Declared inside the loop so that each listener keeps its own row name; capturing i
            // would leave the listeners sharing one variable.
            var name = row.SceneObject.Name;
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        var scroll = view.SceneObject.AddComponent(new ScrollView { Content = content, Inertia = inertia });
        ui.Host.Step();
        return (ui, scroll, content, clicks);
    }

    [Fact]
    public void Dragging_scrolls_the_content_within_its_bounds_without_clicking_rows()
    {
        var (ui, view, content, clicks) = ScrollList(inertia: false);
        Assert.Equal(1000, content.Size.Y, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition);

        ui.Touch(1, TouchPhase.Began, new Vector2(540, 1100));
        ui.Touch(1, TouchPhase.Moved, new Vector2(540, 1000));
        ui.Touch(1, TouchPhase.Moved, new Vector2(540, 800));
        ui.Touch(1, TouchPhase.Ended, new Vector2(540, 800));
        // The finger moved up from 1100 to 800, so 300 of the 600 units are scrolled. The touch
        // began on a row's button, but becoming a drag keeps it from counting as a click.
        Assert.Equal(300f / 600f, view.VerticalNormalizedPosition, 3);
        Assert.Empty(clicks);

        ui.Touch(2, TouchPhase.Began, new Vector2(540, 1100));
        // This drag goes far beyond the end, and the position has to stop at 1.
        ui.Touch(2, TouchPhase.Moved, new Vector2(540, -2000));
        ui.Touch(2, TouchPhase.Ended, new Vector2(540, -2000));
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        ui.Click(new Vector2(540, 1100));
        // The view's top edge is at 960 - 200 = 760, so the click lands 340 below it. With 600
        // scrolled away that is 940 in the content, within the last row's 900 to 1000.
        Assert.Equal(new[] { "Row9" }, clicks);
    }

    [Fact]
    public void Wheel_scrolls_and_normalized_position_can_be_set()
    {
        var (ui, view, _, _) = ScrollList(inertia: false);
        // The pointer is placed over the view first, so that the wheel has a target. A negative
        // wheel value moves towards the end of the content.
        ui.Input.InjectMouseMove(new Vector2(540, 960));
        ui.Input.InjectMouseWheel(new Vector2(0, -2));
        ui.Host.Step();
        Assert.Equal(2 * view.ScrollSensitivity / 600f, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_glides_on_after_a_flick_with_inertia()
    {
        var (ui, view, _, _) = ScrollList(inertia: true);
        ui.Touch(1, TouchPhase.Began, new Vector2(540, 1100));
        for (var i = 1; i <= 4; i++)
        {
            // Four moves of 20 units make 80 in total and leave the finger in motion when it
            // lifts, which gives the view a velocity to continue with.
            ui.Touch(1, TouchPhase.Moved, new Vector2(540, 1100 - (i * 20)));
        }

        ui.Touch(1, TouchPhase.Ended, new Vector2(540, 1020));
        var released = view.VerticalNormalizedPosition;
        ui.Host.RunFrames(20);
        Assert.True(view.VerticalNormalizedPosition > released);
        ui.Host.RunFrames(600);
        // Velocity has to reach exactly zero and not just become small, so the glide truly ends.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Input_field_takes_typed_text_within_the_limit_and_submits()
    {
        var ui = new UiFixture();
        var rt = UiFixture.Box(ui.Canvas().RectTransform, "Field", Vector2.Zero, new Vector2(600, 100));
        rt.SceneObject.AddComponent(new Image());
        var labelRt = rt.CreateChild("Text");
        labelRt.Stretch();
        var label = labelRt.SceneObject.AddComponent(new Label());
        var field = rt.SceneObject.AddComponent(new InputField { TextComponent = label, CharacterLimit = 5 });
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);

        ui.Click(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        // The control character is dropped without using up the limit. The other characters fill
        // it with "<b>xy", so the z no longer fits.
        foreach (var c in "<b>x\u0001yz")
        {
            ui.Input.InjectText(c);
        }

        ui.Host.Step();
        Assert.Equal("<b>xy", field.Text);
        Assert.Equal("<b>xy", label.Text);
        // A Label parses tags by default; the field turns that off so that typed markup shows as
        // typed.
        Assert.False(label.RichText);

        // Left moves the caret from the end to between x and y, so Backspace removes the x and not
        // the y.
        ui.Input.InjectKey(Key.Left, true);
        ui.Host.Step();
        ui.Input.InjectKey(Key.Left, false);
        ui.Input.InjectKey(Key.Backspace, true);
        ui.Host.Step();
        ui.Input.InjectKey(Key.Backspace, false);
        ui.Input.InjectKey(Key.Enter, true);
        ui.Host.Step();

        Assert.Equal("<b>y", field.Text);
        Assert.Equal(new[] { "<b>y" }, submitted);
        // Enter both submits the text and gives up focus.
        Assert.False(field.IsFocused);
    }
}
