/*
 * Checks WorldCanvasPlan, which keeps what is to be drawn of a world-space canvas until the tree
 * changes. The tests build a plan for a small health bar, alter the bar, ask IsCurrent whether the
 * plan still stands and call Build to read the tree again. Drawn and Expected turn the plan and
 * the live tree into equal-shaped lists, so order, rectangles, frames and alphas are compared
 * together. BatchesWhole is tested apart, by varying the text style, fill and sprite.
 */
using System.Numerics;
using Arcspire.Desktop.Ui;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Desktop.Tests.Ui;

public sealed class WorldCanvasPlanTests
{
    [Theory]
    [InlineData("fill moves")]
    [InlineData("text hidden")]
    [InlineData("fill disabled")]
    [InlineData("group fades")]
    [InlineData("text reparented")]
    [InlineData("child added")]
    [InlineData("image added")]
    [InlineData("fill scaled")]
    [InlineData("siblings reordered")]
    [InlineData("canvas resized")]
    public void A_changed_tree_is_read_again_and_drawn_as_the_tree_says(string change)
    {
        var bar = new Bar();
        var plan = new WorldCanvasPlan();
        Assert.True(plan.Build(bar.Canvas));
        Assert.True(plan.IsCurrent(bar.Canvas));

        bar.Change(change);

        // The change alone must make the plan stale, with no world step in between; only the
        // second Build may make it current again.
        Assert.False(plan.IsCurrent(bar.Canvas));
        Assert.True(plan.Build(bar.Canvas));
        Assert.Equal(Expected(bar.Canvas), Drawn(plan));
        Assert.True(plan.IsCurrent(bar.Canvas));
    }

    [Fact]
    public void What_is_read_while_drawing_leaves_the_plan_standing()
    {
        var bar = new Bar();
        var plan = new WorldCanvasPlan();
        plan.Build(bar.Canvas);

        // The canvas' own place, the text, colours and fill amounts are read from the graphics every frame.
        bar.Canvas.Transform.Position = new Vector3(3f, 1f, 9f);
        bar.Canvas.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        bar.Text.SetText("12.5K");
        bar.FillImage.Color = Color.White;
        bar.FillImage.FillAmount = 0.3f;
        // Assigning the value already held must not count as a change, unlike the "group fades"
        // case, which sets a new alpha.
        bar.Group.Alpha = bar.Group.Alpha;

        Assert.True(plan.IsCurrent(bar.Canvas));
        Assert.Equal(Expected(bar.Canvas), Drawn(plan));
        // The plan holds the label object itself and not a copy of its text, which is why the
        // SetText above needs no new plan.
        Assert.Contains(plan.Elements.ToArray(), e => ReferenceEquals(e.Graphic, bar.Text));
    }

    [Fact]
    public void A_tree_that_clips_has_no_plan_until_its_mask_is_off()
    {
        var bar = new Bar();
        var mask = bar.Track.SceneObject.AddComponent(new Mask());
        var plan = new WorldCanvasPlan();

        Assert.False(plan.Build(bar.Canvas));
        // A refused Build must also leave the plan not current, so that asking IsCurrent gives the
        // same answer as the failed call.
        Assert.False(plan.IsCurrent(bar.Canvas));

        // Taken before the mask is switched off, to show that toggling a component which only
        // clips still moves the canvas' change value.
        var changes = bar.Canvas.Changes;
        mask.Enabled = false;

        Assert.NotEqual(changes, bar.Canvas.Changes);
        Assert.True(plan.Build(bar.Canvas));
        Assert.Equal(Expected(bar.Canvas), Drawn(plan));
    }

    /// <summary>
    /// The second column says whether bold text may share a batch with shapes. With it false, a
    /// visible bold text already breaks the batch, yet the hidden text does not, because nothing of
    /// it is drawn. With it true, regular or italic text, a radial fill or an icon still breaks it.
    /// </summary>
    [Theory]
    [InlineData("bold text", true, true)]
    [InlineData("horizontal fill", true, true)]
    [InlineData("text hidden", false, true)]
    [InlineData("regular text", true, false)]
    [InlineData("bold text with a regular word", true, false)]
    [InlineData("italic text", true, false)]
    [InlineData("two lines", true, true)]
    [InlineData("radial fill", true, false)]
    [InlineData("icon", true, false)]
    [InlineData("bold text", false, false)]
    public void A_canvas_batches_whole_only_when_no_graphic_needs_a_draw_of_its_own(string kind, bool boldJoinsShapes, bool whole)
    {
        var bar = new Bar();
        // Bold is the starting point, so "bold text" needs no case below. A kind the switch does
        // not list also runs as plain bold text instead of failing.
        bar.Text.FontStyle = Engine.UI.FontStyle.Bold;
        switch (kind)
        {
            case "horizontal fill":
                bar.FillImage.FillMethod = ImageFillMethod.Horizontal;
                bar.FillImage.FillAmount = 0.4f;
                break;
            case "text hidden":
                bar.Change(kind);
                break;
            case "regular text":
                bar.Text.FontStyle = Engine.UI.FontStyle.Normal;
                break;
            case "bold text with a regular word":
                // The label's base style is regular and only the tagged "100" is bold, which
                // leaves " hp" as the regular part that breaks the batch.
                bar.Text.FontStyle = Engine.UI.FontStyle.Normal;
                bar.Text.Text = "<b>100</b> hp";
                break;
            case "italic text":
                bar.Text.FontStyle = Engine.UI.FontStyle.Bold | Engine.UI.FontStyle.Italic;
                break;
            case "two lines":
                bar.Text.Text = "100\n50";
                break;
            case "radial fill":
                bar.FillImage.FillMethod = ImageFillMethod.Radial;
                break;
            case "icon":
                // The holder has no graphic until now, so this adds a sprite image next to the
                // shapes and leaves track and fill as they were.
                bar.Holder.SceneObject.AddComponent(new Image { Sprite = "icon_coin" });
                break;
        }

        var plan = new WorldCanvasPlan();
        Assert.True(plan.Build(bar.Canvas));
        Assert.Equal(whole, plan.BatchesWhole(boldJoinsShapes));
    }

    /// <summary>
    /// Elements without a graphic are dropped, because Expected lists graphics only.
    /// </summary>
    private static List<(string, Rect, Matrix3x2, float)> Drawn(WorldCanvasPlan plan) =>
        [.. plan.Elements.ToArray().Where(e => e.Graphic is not null).Select(e => (e.Graphic!.SceneObject.Name, e.Rect, e.ToCanvas, e.Alpha))];

    /// <summary>Every drawn graphic of the tree from the elements' own rectangles, frames and group alphas.</summary>
    private static List<(string, Rect, Matrix3x2, float)> Expected(Canvas canvas)
    {
        // Filled parent first, then children by sibling index. A fresh bar gives Track, Fill,
        // Text, and the plan must produce the same order.
        var drawn = new List<(string, Rect, Matrix3x2, float)>();
        Visit(canvas.Transform);
        return drawn;

        void Visit(Engine.Scenes.Transform node)
        {
            var obj = node.SceneObject;
            // An inactive object, or one without a RectTransform, ends the walk for its whole
            // subtree.
            if (!obj.ActiveSelf || obj.GetComponent<RectTransform>() is not { } rt)
            {
                return;
            }

            var alpha = UiHierarchy.GroupAlpha(obj);
            // A faded or disabled graphic is left out on its own; the walk still goes on to its
            // children, which are judged by their own alpha and graphic.
            if (alpha > 0f && rt.Graphic is { Enabled: true } graphic)
            {
                drawn.Add((obj.Name, rt.Rect, rt.LocalToCanvas, alpha));
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                Visit(node.GetChild(i));
            }
        }
    }

    /// <summary>A health bar: a faded canvas with a track, its fill and a text, plus an empty holder.</summary>
    private sealed class Bar
    {
        /// <summary>
        /// Builds the tree and steps the host once, so the tests start from a world that has
        /// already run a frame.
        /// </summary>
        public Bar()
        {
            var host = new GameHost();
            Screen.Of(host.World).SetSize(540, 960);
            var scene = host.World.Scenes.CreateScene("ui");
            scene.CreateObject("Camera").AddComponent(new Camera());
            Canvas = Canvas.Create(scene, "Bar", CanvasRenderMode.WorldSpace);
            Canvas.RectTransform.SizeDelta = new Vector2(160f, 40f);
            Canvas.Transform.Position = new Vector3(0f, 0f, 10f);
            // At this scale the 160 x 40 canvas measures 1.6 x 0.4 world units.
            Canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
            Group = Canvas.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.8f });
            Track = Canvas.RectTransform.CreateChild("Track");
            Track.Stretch();
            // The radius is half the bar's height of 40, which rounds the ends fully.
            Track.SceneObject.AddComponent(new Image { CornerRadius = 20f });
            Fill = Track.CreateChild("Fill");
            Fill.Stretch(4f, 4f, 4f, 4f);
            FillImage = Fill.SceneObject.AddComponent(new Image { CornerRadius = 16f, Color = Color.Red });
            var text = Canvas.RectTransform.CreateChild("Text");
            text.Stretch();
            Text = text.SceneObject.AddComponent(new Label { Text = "100", FontSize = 30f });
            // Has a place but no graphic, so it draws nothing until "image added" or "icon" gives
            // it an image.
            Holder = Canvas.RectTransform.CreateChild("Holder");
            Holder.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 20f));
            host.Step();
        }

        public Canvas Canvas { get; }

        public CanvasGroup Group { get; }

        public RectTransform Track { get; }

        public RectTransform Fill { get; }

        public Image FillImage { get; }

        public Label Text { get; }

        public RectTransform Holder { get; }

        /// <summary>
        /// Makes one named change to the tree, each by a different route: layout, active state,
        /// enabled state, alpha, parentage, components, scale or order. An unknown name throws, so
        /// a misspelt case cannot pass for a change that did nothing.
        /// </summary>
        public void Change(string change)
        {
            switch (change)
            {
                case "fill moves":
                    // Lowers the fill's right anchor to 40 % of the track's width, the way a
                    // health bar loses health.
                    Fill.AnchorMax = new Vector2(0.4f, 1f);
                    break;
                case "text hidden":
                    Text.SceneObject.SetActive(false);
                    break;
                case "fill disabled":
                    FillImage.Enabled = false;
                    break;
                case "group fades":
                    // The group sits on the canvas itself, so an alpha of zero empties the
                    // expected list, and the rebuilt plan has to be empty too.
                    Group.Alpha = 0f;
                    break;
                case "text reparented":
                    Text.RectTransform.SetParent(Track);
                    break;
                case "child added":
                    Fill.CreateChild("Shine").SceneObject.AddComponent(new Image());
                    break;
                case "image added":
                    Holder.SceneObject.AddComponent(new Image());
                    break;
                case "fill scaled":
                    Fill.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
                    break;
                case "siblings reordered":
                    // The drawing order becomes Text, Track, Fill; rectangles and frames stay the
                    // same, so only an ordered comparison notices.
                    Text.Transform.SetAsFirstSibling();
                    break;
                case "canvas resized":
                    Canvas.RectTransform.SizeDelta = new Vector2(200f, 50f);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(change), change, null);
            }
        }
    }
}
