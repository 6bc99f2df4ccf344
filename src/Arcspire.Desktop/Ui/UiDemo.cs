/*
 * Builds a world for trying out the UI kit: a 3D demo scene with an overlay canvas, a notification
 * canvas and a world-space health bar on top. CreateWorld runs one builder per canvas, and the
 * overlay's builder passes its panel to one method per section. All of them grow a tree of rects
 * through the small helpers at the end and attach components to it. Nothing is kept in the class
 * between calls; the interactive parts live on in listeners that capture the components they
 * change.
 */
using System.Numerics;
using Arcspire.Desktop.Demo;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// The UI kit's showcase (<c>--ui-demo</c>): the renderer's demo scene under an overlay canvas with a panel, rich
/// text, icons, a button, a toggle, a slider, fills, a scroll list and an input field, a notification canvas above
/// it, and a world-space health bar over the pillar.
/// </summary>
internal static class UiDemo
{
    /// <summary>
    /// Alpha 0.92 lets a little of the 3D scene show through the main panel.
    /// </summary>
    private static readonly Color Panel = new(0.1f, 0.12f, 0.2f, 0.92f);
    private static readonly Color Accent = new(0.3f, 0.75f, 0.45f);
    /// <summary>
    /// Shared by the toggle box, dial, slider track, list rows and input field, so a change here
    /// recolours them all.
    /// </summary>
    private static readonly Color Row = new(0.18f, 0.21f, 0.32f);

    /// <summary>
    /// Each entry is both the child's object name and its sprite key. The position sets the tint as
    /// well, so adding an entry shifts every hue but the first.
    /// </summary>
    private static readonly string[] IconNames =
        ["coin", "gem", "fuel", "heart", "sword", "shield", "star", "lock", "gear", "play", "pause", "close", "arrow", "plus", "check", "bolt", "clock", "missing-icon"];

    /// <summary>
    /// The result does not depend on dataDirectory; everything shown is built in code.
    /// </summary>
    public static World CreateWorld(string dataDirectory)
    {
        _ = dataDirectory;
        var world = new World();
        var scene = world.Scenes.CreateScene("UI Demo");
        // Must come before BuildHealthBar, which looks up its target and camera by name in what
        // the scene holds by then.
        DemoScene.Build(scene);
        BuildOverlay(scene);
        BuildNotification(scene);
        BuildHealthBar(scene);
        return world;
    }

    /// <summary>
    /// Sections are created in the order they should be stacked, as the layout group on the panel
    /// places its children in sequence.
    /// </summary>
    private static void BuildOverlay(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Root Canvas");
        // The scaler reads the canvas on its own object, so each screen-space canvas needs one of
        // its own.
        canvas.SceneObject.AddComponent(new UiDemoScaler());
        var panel = Rect(canvas.RectTransform, "Panel");
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 1500));
        Image(panel, Panel, 36);
        // Padding leaves 900 - 2 × 48 = 804 units of width for each section. Heights are
        // controlled too, which is why every direct child of the panel carries a LayoutElement.
        var column = panel.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = new RectOffset(48, 48, 40, 40),
            Spacing = 26,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
        });
        _ = column;

        var title = Text(panel, "Title", "<b>Arcspire</b> <size=70%><color=#8FD3FF>interface kit</color></size>", 72, Alignment.MiddleLeft);
        Height(title, 96);
        // Exercises relative and absolute markup: at base size 36, size=+8 gives 44, and the last
        // two hex digits of the eight-digit colour are its alpha.
        var rich = Text(
            panel,
            "Rich",
            "Energy <color=#FFD54A><b>12.5K</b></color> · gems <color=magenta>340</color> · <i>matter</i> <size=+8>7</size>\n<align=right><color=#FFFFFF88>right aligned, half transparent</color>",
            36,
            Alignment.UpperLeft);
        rich.SceneObject.GetComponent<Label>()!.Overflow = TextOverflow.Wrap;
        Height(rich, 100);

        BuildIcons(panel);
        BuildControls(panel);
        BuildFills(panel);
        BuildList(panel);
        BuildInput(panel);
    }

    private static void BuildIcons(RectTransform panel)
    {
        var grid = Rect(panel, "Icons");
        Height(grid, 150);
        // Ten cells take 10 × 66 + 9 × 14 = 786 of the 804 units and an eleventh would not fit, so
        // the 18 icons wrap to two rows. Those need 2 × 66 + 14 = 146, just inside the 150 set
        // above.
        grid.SceneObject.AddComponent(new GridLayoutGroup { CellSize = new Vector2(66, 66), Spacing = new Vector2(14, 14), ChildAlignment = Alignment.MiddleCenter });
        for (var i = 0; i < IconNames.Length; i++)
        {
            var icon = Rect(grid, IconNames[i]);
            // The cast avoids integer division, which would give 0 for every icon. The hue stays
            // below 1, so the last icon does not repeat the first one's red.
            var hue = (float)i / IconNames.Length;
            icon.SceneObject.AddComponent(new Image { Sprite = IconNames[i], Color = Hue(hue) });
        }
    }

    private static void BuildControls(RectTransform panel)
    {
        var row = Rect(panel, "Controls");
        Height(row, 110);
        // Only heights are controlled, so each child keeps the width from its SizeDelta: 380 + 96
        // + 200 plus two gaps of 30 is 736 of 804.
        row.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildAlignment = Alignment.MiddleLeft, ChildControlHeight = true, ChildForceExpandHeight = true });

        var buttonRect = Rect(row, "Button");
        buttonRect.SizeDelta = new Vector2(380, 110);
        Image(buttonRect, Accent, 24);
        var button = buttonRect.SceneObject.AddComponent(new Button());
        var caption = Text(buttonRect, "Caption", "<b>Start battle</b>", 40, Alignment.MiddleCenter);
        caption.Stretch();
        // Captured by the listener, so the count lasts as long as the button and starts afresh for
        // each world. The increment comes first, so the first click shows 1.
        var clicks = 0;
        button.OnClick.AddListener(() => caption.SceneObject.GetComponent<Label>()!.Text = $"<b>Clicked {++clicks}×</b>");

        var toggleRect = Rect(row, "Toggle");
        toggleRect.SizeDelta = new Vector2(96, 110);
        var box = Rect(toggleRect, "Box");
        box.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        Image(box, Row, 16);
        var check = Rect(box, "Check");
        check.Stretch(10, 10, 10, 10);
        var checkImage = check.SceneObject.AddComponent(new Image { Sprite = "check", Color = Accent });
        var toggle = toggleRect.SceneObject.AddComponent(new Toggle { TargetGraphic = box.SceneObject.GetComponent<Graphic>(), Graphic = checkImage });
        toggle.IsOn = true;
        // A fully transparent image draws nothing, but gives the whole 96 × 110 rect a graphic
        // instead of just the 84 × 84 box.
        toggleRect.SceneObject.AddComponent(new Image { Color = Color.Clear });

        var music = Text(row, "Music", "Music", 40, Alignment.MiddleLeft);
        music.SizeDelta = new Vector2(200, 110);
    }

    private static void BuildFills(RectTransform panel)
    {
        var row = Rect(panel, "Fills");
        Height(row, 120);
        row.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildAlignment = Alignment.MiddleLeft });

        var dial = Rect(row, "Cooldown");
        dial.SizeDelta = new Vector2(110, 110);
        // The ellipse shape overrides the corner radius when drawn, so the 0 passed here has no
        // effect.
        Image(dial, Row, 0).Shape = ImageShape.Ellipse;
        var sweep = Rect(dial, "Sweep");
        sweep.Stretch(8, 8, 8, 8);
        var sweepImage = sweep.SceneObject.AddComponent(new Image { Color = new Color(1f, 0.75f, 0.25f), FillMethod = ImageFillMethod.Radial, FillOrigin = ImageFillOrigin.Top, FillAmount = 0.65f });

        var sliderRect = Rect(row, "Slider");
        sliderRect.SizeDelta = new Vector2(520, 56);
        Image(sliderRect, Row, 28);
        var fill = Rect(sliderRect, "Fill");
        fill.Stretch();
        Image(fill, Accent, 28);
        var handle = Rect(sliderRect, "Handle");
        handle.AnchorMin = new Vector2(0, 0);
        handle.AnchorMax = new Vector2(0, 1);
        // The anchors span the track's height, so the 16 is added to it: the handle is 56 wide and
        // 56 + 16 = 72 high.
        handle.SizeDelta = new Vector2(56, 16);
        Image(handle, Color.White, 0).Shape = ImageShape.Ellipse;
        var slider = sliderRect.SceneObject.AddComponent(new Slider { FillRect = fill, HandleRect = handle, TargetGraphic = handle.SceneObject.GetComponent<Graphic>() });
        // Set before the listener is added, so this first value does not reach the dial through
        // it. The sweep's own FillAmount starts at the same 0.65; change both together.
        slider.Value = 0.65f;
        // The value is passed on unscaled, so the slider's range has to stay a 0 to 1 fraction. At
        // 0.65 the sweep covers 234 degrees.
        slider.OnValueChanged.AddListener(v => sweepImage.FillAmount = v);
    }

    private static void BuildList(RectTransform panel)
    {
        var view = Rect(panel, "Scroll View");
        // The seven sections prefer 1186 units and their six gaps take 156, which leaves 78 of the
        // panel's inner 1420. The flexible weight lets this view claim that spare height.
        view.SceneObject.AddComponent(new LayoutElement { PreferredHeight = 520, FlexibleHeight = 1 });
        Image(view, new Color(0f, 0f, 0f, 0.25f), 20);
        // Clips the rows to the view; without it the content, far taller than the view, would be
        // drawn over the neighbouring sections.
        view.SceneObject.AddComponent(new RectMask());
        var content = Rect(view, "Content");
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent(new VerticalLayoutGroup { Padding = RectOffset.All(16), Spacing = 12, ChildControlWidth = true, ChildForceExpandWidth = true });
        // Sets the height the zero SizeDelta leaves open: 24 rows of 84, 23 gaps of 12 and 32 of
        // padding make 2324 units to scroll through.
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        for (var i = 1; i <= 24; i++)
        {
            var row = Rect(content, $"Row {i}");
            row.SizeDelta = new Vector2(0, 84);
            Image(row, Row, 14);
            var icon = Rect(row, "Icon");
            icon.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(56, 56));
            // Rows 10 and 20 get the star, the others a coin.
            icon.SceneObject.AddComponent(new Image { Sprite = i % 10 == 0 ? "star" : "coin", Color = i % 10 == 0 ? new Color(1f, 0.85f, 0.3f) : new Color(1f, 0.8f, 0.2f) });
            var label = Text(row, "Label", $"Wave <b>{i * 10}</b>  <color=#9BE7A0>+{i * 25} energy</color>", 34, Alignment.MiddleLeft);
            label.Stretch(90, 0, 20, 0);
            row.SceneObject.AddComponent(new Button());
        }

        view.SceneObject.AddComponent(new ScrollView { Content = content });
    }

    private static void BuildInput(RectTransform panel)
    {
        var field = Rect(panel, "Name Field");
        Height(field, 90);
        Image(field, Row, 18);
        // Shares its size, alignment and insets with the placeholder, so typed text appears
        // exactly where the hint stood.
        var text = Text(field, "Text", string.Empty, 38, Alignment.MiddleLeft);
        text.Stretch(24, 0, 24, 0);
        var placeholder = Text(field, "Placeholder", "<i>Player name</i> (typed tags stay literal)", 38, Alignment.MiddleLeft);
        placeholder.Stretch(24, 0, 24, 0);
        var placeholderLabel = placeholder.SceneObject.GetComponent<Label>()!;
        placeholderLabel.Color = new Color(1f, 1f, 1f, 0.4f);
        // Added once both labels exist. The caret is drawn only with the label given as
        // TextComponent, so the placeholder never shows one.
        field.SceneObject.AddComponent(new InputField
        {
            TextComponent = text.SceneObject.GetComponent<Label>(),
            Placeholder = placeholderLabel,
            CharacterLimit = 24,
        });
    }

    private static void BuildNotification(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Notifications Canvas", sortOrder: 10);
        canvas.SceneObject.AddComponent(new UiDemoScaler());
        var bar = Rect(canvas.RectTransform, "Notification Bar");
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.AnchoredPosition = new Vector2(0, 24);
        // With anchors spanning the full width, a negative size is a margin: 48 less than the
        // canvas, or 24 on each side, matching the 24 offset from the edge.
        bar.SizeDelta = new Vector2(-48, 110);
        Image(bar, new Color(0.85f, 0.35f, 0.25f, 0.95f), 22);
        var icon = Rect(bar, "Icon");
        icon.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(74, 74));
        icon.SceneObject.AddComponent(new Image { Sprite = "shield" });
        var text = Text(bar, "Text", "<b>Difficulty 2 unlocked</b>\n<size=75%>A notification on its own canvas</size>", 36, Alignment.MiddleLeft);
        text.Stretch(116, 8, 20, 8);
    }

    private static void BuildHealthBar(Scene scene)
    {
        // Either lookup may find nothing; the follower is then given null instead of the build
        // failing here.
        var target = scene.Find("Pillar");
        var camera = scene.Find("Main Camera");
        var canvas = Canvas.Create(scene, "Health Bar", CanvasRenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(160, 40);
        // Scales canvas units to world units: 160 × 40 becomes 1.6 × 0.4.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.SceneObject.AddComponent(new CanvasFollower { Target = target?.Transform, Offset = new Vector3(0, 1.6f, 0), FaceCamera = camera?.Transform });
        var back = Rect(canvas.RectTransform, "Back");
        back.Stretch();
        Image(back, new Color(0f, 0f, 0f, 0.6f), 8);
        var fill = Rect(canvas.RectTransform, "Fill");
        fill.Stretch(4, 4, 4, 4);
        // A horizontal fill without a sprite can join the renderer's batch, while a radial one
        // would force a flush. The 0.7 and the text below are set separately, so keep them in
        // step.
        fill.SceneObject.AddComponent(new Image { Color = new Color(0.35f, 0.9f, 0.35f), FillMethod = ImageFillMethod.Horizontal, FillAmount = 0.7f, CornerRadius = 6 });
        var value = Text(canvas.RectTransform, "Value", "<b>70</b>", 26, Alignment.MiddleCenter);
        value.Stretch();
    }

    private static RectTransform Rect(RectTransform parent, string name) => parent.CreateChild(name);

    /// <summary>
    /// Shares its name with the component type; after new, the name can only mean the type, so both
    /// uses resolve. Returns the component so callers can go on to set its shape.
    /// </summary>
    private static Image Image(RectTransform rt, Color color, float radius) =>
        rt.SceneObject.AddComponent(new Image { Color = color, CornerRadius = radius });

    /// <summary>
    /// Returns the rect for placing, not the label; callers that need the label fetch it with
    /// GetComponent, which finds the one added here.
    /// </summary>
    private static RectTransform Text(RectTransform parent, string name, string text, float size, Alignment alignment)
    {
        var rt = parent.CreateChild(name);
        rt.SceneObject.AddComponent(new Label { Text = text, FontSize = size, Alignment = alignment });
        return rt;
    }

    /// <summary>
    /// Only a preference: it counts under a parent layout group that controls its children's
    /// heights, as the panel's does.
    /// </summary>
    private static void Height(RectTransform rt, float height) =>
        rt.SceneObject.AddComponent(new LayoutElement { PreferredHeight = height });

    /// <summary>
    /// Turns a hue from 0 to 1 into a pastel: three clamped ramps give the pure colour, then each
    /// channel is lifted into 0.35 to 1 so no icon gets too dark. For h = 1/3 the ramps give 0, 1,
    /// 0, and the result is (0.35, 1, 0.35).
    /// </summary>
    private static Color Hue(float h)
    {
        var r = Math.Clamp(MathF.Abs((h * 6f) - 3f) - 1f, 0f, 1f);
        var g = Math.Clamp(2f - MathF.Abs((h * 6f) - 2f), 0f, 1f);
        var b = Math.Clamp(2f - MathF.Abs((h * 6f) - 4f), 0f, 1f);
        return new Color(0.35f + (0.65f * r), 0.35f + (0.65f * g), 0.35f + (0.65f * b));
    }
}
