/*
 * Checks how canvas groups, selectable controls and masks decide what a graphic draws and whether
 * it can be hit. The tests build a small tree with UiFixture, change one flag or parent at a time
 * and read the result again. Group and mask results are read straight after a change, while
 * control tints are read only after the host has stepped, since a frame has to run before input or
 * a state change reaches the graphic. Positions assume a 1080 by 1920 screen, so a box placed at
 * zero is centred on (540, 960).
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class GraphicStateTests
{
    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_unless_ignored()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        canvas.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var panel = UiFixture.Box(canvas.RectTransform, "Panel", Vector2.Zero, new Vector2(100, 100));
        var group = panel.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var image = UiFixture.Box(panel, "Image", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent(new Image { Color = new Color(1, 0, 0, 0.8f) });

        // The image's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, image.DrawColor.A, 4);
        // Ignoring parents cuts off the canvas group but keeps the panel's own factor: 0.8 * 0.5 =
        // 0.4.
        group.IgnoreParentGroups = true;
        Assert.Equal(0.4f, image.DrawColor.A, 4);
        // A disabled group drops out together with its IgnoreParentGroups flag, so the canvas
        // group counts again. The result is 0.4 as before, but the 0.5 now comes from the canvas
        // and not from the panel.
        group.Enabled = false;
        Assert.Equal(0.4f, image.DrawColor.A, 4);
    }

    [Fact]
    public void Group_walk_stops_at_the_canvas_and_reads_the_first_group_of_each_object()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var holder = ui.Scene.CreateObject("Holder");
        holder.AddComponent(new CanvasGroup { Interactable = false, Alpha = 0.5f });
        // The holder's group would block input and halve alpha if the walk went past the canvas,
        // so the true and 1 expected below show that it ends there.
        canvas.Transform.SetParent(holder.Transform);
        var panel = UiFixture.Box(canvas.RectTransform, "Panel", Vector2.Zero, new Vector2(100, 100));
        var first = panel.SceneObject.AddComponent(new CanvasGroup());
        // A second group on the same object has no effect. Its values are the opposite of the
        // first group's, so reading it by mistake would change both results.
        panel.SceneObject.AddComponent(new CanvasGroup { Interactable = false, Alpha = 0.5f });
        var leaf = UiFixture.Box(panel, "Leaf", Vector2.Zero, new Vector2(10, 10)).SceneObject;

        Assert.True(UiHierarchy.GroupsInteractable(leaf));
        Assert.Equal(1f, UiHierarchy.GroupAlpha(leaf));

        first.Interactable = false;
        first.Alpha = 0.25f;
        Assert.False(UiHierarchy.GroupsInteractable(leaf));
        Assert.Equal(0.25f, UiHierarchy.GroupAlpha(leaf));
    }

    [Fact]
    public void A_control_reads_the_groups_above_it_after_a_move_or_a_new_group_and_their_flags_as_they_change()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var open = UiFixture.Box(canvas.RectTransform, "Open", Vector2.Zero, new Vector2(100, 100));
        var locked = UiFixture.Box(canvas.RectTransform, "Locked", Vector2.Zero, new Vector2(100, 100));
        var lockedGroup = locked.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
        var button = UiFixture.Box(open, "Button", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent(new Button());
        Assert.True(button.IsInteractable());

        // The button has already answered once under the open panel, so an answer remembered from
        // the old parent would show up here as a wrong true.
        button.Transform.SetParent(locked.Transform);
        Assert.False(button.IsInteractable());
        lockedGroup.Interactable = true;
        Assert.True(button.IsInteractable());

        button.Transform.SetParent(open.Transform);
        // Here the parent stays the same and a group appears on it after the move, which has to be
        // noticed just like a change of parent.
        var openGroup = open.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
        Assert.False(button.IsInteractable());
        openGroup.Enabled = false;
        Assert.True(button.IsInteractable());
    }

    [Fact]
    public void Button_tints_its_graphic_by_hover_press_and_interactable()
    {
        var ui = new UiFixture();
        var rt = UiFixture.Box(ui.Canvas().RectTransform, "Button", Vector2.Zero, new Vector2(200, 200));
        var image = rt.SceneObject.AddComponent(new Image());
        // With no fade the tint reaches its target within a single step, so exact colours can be
        // compared.
        var colors = new ColorBlock(Color.White, Color.Yellow, Color.Red, Color.Gray, FadeDuration: 0f);
        var button = rt.SceneObject.AddComponent(new Button { Colors = colors });

        // The box spans 440 to 640 by 860 to 1060, so (10, 10) lies outside it and gives the
        // normal tint.
        ui.Input.InjectMouseMove(new Vector2(10, 10));
        ui.Host.Step();
        Assert.Equal(Color.White, image.TintColor);
        ui.Input.InjectMouseMove(new Vector2(540, 960));
        ui.Host.Step();
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(Color.Yellow, image.TintColor);
        ui.Input.InjectMouseButton(MouseButton.Left, true);
        ui.Host.Step();
        Assert.Equal(Color.Red, image.TintColor);
        ui.Input.InjectMouseButton(MouseButton.Left, false);
        // The release and the loss of interactability reach the same step. The pointer is still
        // over the button, yet the disabled colour wins over the highlighted one.
        button.Interactable = false;
        ui.Host.Step();
        Assert.Equal(Color.Gray, image.TintColor);
        // The drawn colour is the tint multiplied by the image's own colour, which is white here
        // and so leaves the grey unchanged.
        Assert.Equal(Color.Gray * Color.White, image.DrawColor);
    }

    [Fact]
    public void A_control_that_cannot_react_rests_on_the_disabled_tint_and_wakes_when_it_can()
    {
        var ui = new UiFixture();
        var rt = UiFixture.Box(ui.Canvas().RectTransform, "Button", Vector2.Zero, new Vector2(200, 200));
        var image = rt.SceneObject.AddComponent(new Image());
        var button = rt.SceneObject.AddComponent(new Button { Interactable = false, Colors = new ColorBlock(Color.White, Color.Yellow, Color.Red, Color.Gray, FadeDuration: 0f) });
        var toggleRect = UiFixture.Box(ui.Canvas().RectTransform, "Toggle", Vector2.Zero, new Vector2(50, 50));
        toggleRect.SceneObject.AddComponent(new Image());
        var check = UiFixture.Box(toggleRect, "Check", Vector2.Zero, new Vector2(40, 40)).SceneObject.AddComponent(new Image());
        var toggle = toggleRect.SceneObject.AddComponent(new Toggle { Graphic = check, Interactable = false });
        ui.Host.RunFrames(2);
        Assert.Equal(Color.Gray, image.TintColor);

        button.Interactable = true;
        ui.Host.Step();
        Assert.Equal(Color.White, image.TintColor);

        // Two frames let the button settle on its disabled tint before the palette is swapped, so
        // the black expected next shows that a new ColorBlock reaches a control already at rest.
        button.Interactable = false;
        ui.Host.RunFrames(2);
        button.Colors = button.Colors with { Disabled = Color.Black };
        ui.Host.Step();
        Assert.Equal(Color.Black, image.TintColor);

        // Interactable limits what the user can do, not what code can set: the check mark's
        // Enabled still follows IsOn on a disabled toggle.
        toggle.IsOn = !toggle.IsOn;
        ui.Host.Step();
        Assert.Equal(toggle.IsOn, check.Enabled);
    }

    [Fact]
    public void Masked_children_are_not_hit_outside_the_mask()
    {
        var ui = new UiFixture();
        var viewport = UiFixture.Box(ui.Canvas().RectTransform, "Viewport", Vector2.Zero, new Vector2(100, 100));
        viewport.SceneObject.AddComponent(new RectMask());
        var child = UiFixture.Box(viewport, "Wide", Vector2.Zero, new Vector2(600, 50));
        child.SceneObject.AddComponent(new Image());

        // The child spans x 240 to 840 but the mask only 490 to 590. At x 540 both contain the
        // point; at x 740 only the child does, so the hit depends on whether the mask is enabled.
        Assert.True(ui.Ui.IsOverUi(new Vector2(540, 960)));
        Assert.False(ui.Ui.IsOverUi(new Vector2(540 + 200, 960)));
        viewport.SceneObject.GetComponent<RectMask>()!.Enabled = false;
        Assert.True(ui.Ui.IsOverUi(new Vector2(540 + 200, 960)));
    }
}
