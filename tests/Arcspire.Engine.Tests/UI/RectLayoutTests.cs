/*
 * Checks where rectangles end up once anchors, pivots, canvas scaling, transforms and layout
 * groups have been applied. Expected values are worked out in canvas units and multiplied by the
 * canvas scale factor wherever ScreenRect is read. Coordinates start at the top left with y
 * growing downwards, so an anchor y of 1 means the bottom edge. Layout groups and fitters need
 * either a host step or LayoutRebuilder.ForceRebuild before their results can be read, while plain
 * anchored rectangles are read directly.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1080, 1920, 0.75f)]
    [InlineData(1080, 2400, 0f)]
    public void Scale_factor_blends_width_and_height_ratios_in_log_space(int w, int h, float match)
    {
        var reference = new Vector2(1080, 1920);
        // The match value weighs the base-2 logarithms of the two ratios, and raising 2 to the sum
        // turns that back into a factor. For 1920x1080 with match 1 only the height counts: 1080 /
        // 1920 = 0.5625. Blending logarithms lets a doubled and a halved side cancel out to 1 at
        // match 0.5, where a plain average would give 1.25.
        var expected = MathF.Pow(2f, ((1 - match) * MathF.Log2(w / 1080f)) + (match * MathF.Log2(h / 1920f)));
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new Vector2(w, h), reference, match), 4);
    }

    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1920, 1080, 1f, 0.5625f)]
    public void Anchored_rects_land_on_screen_through_the_scaler(int w, int h, float match, float scale)
    {
        var ui = new UiFixture(w, h);
        var canvas = ui.Canvas();
        canvas.MatchWidthOrHeight = match;
        var corner = canvas.RectTransform.CreateChild("TopRight");
        // Place uses the anchor as pivot too, so the box's top right corner sits 20 left of and 30
        // below the screen corner. Its left edge is then 20 + 200 = 220 units from the right, or x
        // 860 on a 1080 wide screen at scale 1.
        corner.Place(new Vector2(1, 0), new Vector2(-20, 30), new Vector2(200, 100));
        var bar = canvas.RectTransform.CreateChild("BottomBar");
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // With the anchors spread across the width, SizeDelta.X is added to the parent's width:
        // -40 leaves 20 free on either side because the pivot is in the middle. The y anchors
        // coincide, so 150 is the plain height, and pivot y 1 holds the bar's lower edge on the
        // screen's bottom.
        bar.SizeDelta = new Vector2(-40, 150);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        var r = corner.ScreenRect;
        Assert.Equal(w - (220 * scale), r.X, 2);
        Assert.Equal(30 * scale, r.Y, 2);
        Assert.Equal(200 * scale, r.Width, 2);
        var b = bar.ScreenRect;
        Assert.Equal(20 * scale, b.X, 2);
        Assert.Equal(w - (40 * scale), b.Width, 2);
        Assert.Equal(h - (150 * scale), b.Y, 2);
        Assert.Equal(h, b.Y + b.Height, 2);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_apply_about_the_pivot()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.Canvas();
        var box = UiFixture.Box(canvas.RectTransform, "Box", Vector2.Zero, new Vector2(100, 50));
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        // The 100x50 box is centred on (540, 960). Doubling it about that centre moves the corner
        // from (490, 935) to (440, 910).
        Assert.Equal(new Rect(440, 910, 200, 100), box.ScreenRect);

        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var r = box.ScreenRect;
        Assert.Equal(50, r.Width, 2);
        Assert.Equal(100, r.Height, 2);
        // After the quarter turn the box covers x 515 to 565 and y 910 to 1010. The point at y
        // 1000 is inside only because of the rotation, as the unrotated box ends at 985. The point
        // at x 620 would still hit if the earlier doubling had remained.
        Assert.True(box.ContainsScreenPoint(new Vector2(540, 1000)));
        Assert.False(box.ContainsScreenPoint(new Vector2(620, 960)));
    }

    [Theory]
    [InlineData(1080, 1920, 3, 0f)]
    [InlineData(2160, 3840, 3, 0f)]
    [InlineData(1500, 1920, 4, 1f)]
    public void Grid_lays_out_cells_at_two_screen_sizes(int w, int h, int expectedColumns, float match)
    {
        var ui = new UiFixture(w, h);
        var canvas = ui.Canvas();
        canvas.MatchWidthOrHeight = match;
        var panel = canvas.RectTransform.CreateChild("Panel");
        panel.Stretch();
        var grid = panel.SceneObject.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(300, 200),
            Spacing = new Vector2(20, 10),
            Padding = new RectOffset(30, 30, 40, 0),
        });
        for (var i = 0; i < 7; i++)
        {
            panel.CreateChild($"Cell{i}");
        }

        // Rebuilding at once places the cells without waiting for a frame, so this has to come
        // after the last cell is created.
        LayoutRebuilder.ForceRebuild(panel);

        var scale = canvas.ScaleFactor;
        var cells = panel.Transform.Children.Select(c => c.SceneObject.GetComponent<RectTransform>()!).ToList();
        Assert.All(cells, c => Assert.Equal(new Vector2(300, 200), c.Size));
        var first = cells[0].ScreenRect;
        Assert.Equal(30 * scale, first.X, 2);
        Assert.Equal(40 * scale, first.Y, 2);
        var second = cells[1].ScreenRect;
        // Cells advance by size plus spacing: 300 + 20 = 320 across and 200 + 10 = 210 down.
        Assert.Equal((30 + 320) * scale, second.X, 2);
        // Cells fill a row before wrapping, so the index equal to the column count is the first
        // cell of the second row. Seven cells guarantee that row exists with four columns as well.
        var wrapped = cells[expectedColumns].ScreenRect;
        Assert.Equal(first.X, wrapped.X, 2);
        Assert.Equal((40 + 210) * scale, wrapped.Y, 2);
        Assert.Equal(expectedColumns, cells.Count(c => MathF.Abs(c.ScreenRect.Y - first.Y) < 0.5f));
        Assert.NotNull(grid);
    }

    [Fact]
    public void Vertical_group_with_fitter_stacks_children_and_sizes_to_them_next_frame()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var list = canvas.RectTransform.CreateChild("List");
        list.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(400, 10));
        // Width is taken over by the group while heights stay with the children, so the boxes'
        // width of 50 gives way to 400 - 5 - 5 = 390 and their 40 and 60 remain.
        list.SceneObject.AddComponent(new VerticalLayoutGroup { Spacing = 10, Padding = RectOffset.All(5), ChildControlWidth = true, ChildForceExpandWidth = true });
        list.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var a = UiFixture.Box(list, "A", Vector2.Zero, new Vector2(50, 40));
        var b = UiFixture.Box(list, "B", Vector2.Zero, new Vector2(50, 60));

        ui.Host.Step();

        Assert.Equal(5 + 40 + 10 + 60 + 5, list.Size.Y, 3);
        // CanvasRect is measured from the canvas centre, so half the screen size is added to
        // compare positions from the top left.
        Assert.Equal(new Rect(5, 5, 390, 40), a.CanvasRect with { X = a.CanvasRect.X + 540, Y = a.CanvasRect.Y + 960 });
        Assert.Equal(55, b.CanvasRect.Y + 960, 3);

        b.SceneObject.SetActive(false);
        ui.Host.Step();
        // An inactive child takes its spacing with it: 5 + 40 + 5 = 50.
        Assert.Equal(50, list.Size.Y, 3);
    }

    [Fact]
    public void Fitted_label_takes_its_text_size()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var rt = canvas.RectTransform.CreateChild("Label");
        var label = rt.SceneObject.AddComponent(new Label { Text = "<b>12</b>34", FontSize = 20 });
        rt.SceneObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        LayoutRebuilder.ForceRebuild(rt);
        // A character is half the font size wide, here 10, and bold widens it by 1.1. Two bold and
        // two normal characters give 22 + 20 = 42, and the tags themselves add no width.
        Assert.Equal((2 * 10 * 1.1f) + (2 * 10), rt.Size.X, 3);
        Assert.Equal(20 * TextLayout.LineHeightFactor, rt.Size.Y, 3);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void An_element_s_ui_parts_follow_components_added_after_it_was_read()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.Canvas();
        var box = UiFixture.Box(canvas.RectTransform, "Box", new Vector2(10, 20), new Vector2(100, 50));
        // Reading the parts while they are missing comes first on purpose: a remembered null must
        // not survive the components added below.
        Assert.Null(box.Graphic);
        Assert.Null(box.OwnCanvas);
        Assert.Null(box.Group);
        Assert.Null(box.Mask);
        Assert.Null(box.RectMask);
        // Rect is relative to the element's own pivot, so the position (10, 20) does not appear in
        // it.
        Assert.Equal(new Rect(-50, -25, 100, 50), box.Rect);

        var image = box.SceneObject.AddComponent(new Image());
        var group = box.SceneObject.AddComponent(new CanvasGroup());
        var mask = box.SceneObject.AddComponent(new Mask());
        var rectMask = box.SceneObject.AddComponent(new RectMask());
        var own = box.SceneObject.AddComponent(new Canvas());
        ui.Host.Step();

        Assert.Same(image, box.Graphic);
        Assert.Same(group, box.Group);
        Assert.Same(mask, box.Mask);
        Assert.Same(rectMask, box.RectMask);
        Assert.Same(own, box.OwnCanvas);
        Assert.Same(canvas, canvas.RectTransform.OwnCanvas);
        // The box still hangs below the outer canvas in the transform tree, but with a Canvas of
        // its own it reports no UI parent.
        Assert.Null(box.Parent);
    }
}
