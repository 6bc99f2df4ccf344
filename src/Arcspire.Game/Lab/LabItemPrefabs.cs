/*
 * Builds the templates from which the laboratory's pooled widgets are made. Each factory method
 * returns a template named after its component, with a callback that lays out rects, labels and
 * buttons on the scene object it is given. The item component is attached last, because its object
 * initializer takes the finished parts. Strip, Titles and Price build the pieces that several
 * widgets share. Apart from a few fixed captions and icons, the content is left blank for the
 * components to fill.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Lab;

/// <summary>The templates of the laboratory's pooled widgets, each a full-width strip of the screen's list.</summary>
public static class LabItemPrefabs
{
    /// <summary>
    /// Strip and the research group both take their width from here, but the offsets and box widths
    /// inside the widgets are plain numbers chosen to fit 1000, so a change here means checking
    /// those too.
    /// </summary>
    public const float Width = 1000f;
    private const float CardHeight = 150f;
    private const float TableHeight = 200f;
    private const float SmallHeight = 110f;
    private static readonly Color Finished = new(0.12f, 0.3f, 0.2f, 0.95f);
    private static readonly Color Running = new(0.16f, 0.22f, 0.36f, 0.95f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    /// <summary>
    /// The button sits on the root rect itself, so the whole card is the click area.
    /// </summary>
    public static Template ResearchItem() => new(nameof(LabResearchItem), obj =>
    {
        var root = Strip(obj, CardHeight);
        var button = UiFactory.AddButton(root, UiTheme.PanelLight);
        var (name, level) = Titles(root);
        // The three centre-anchored boxes meet edge to edge: Current spans -50 to 130, Arrow 130
        // to 170 and New 170 to 350. Widening or moving one means shifting its neighbours.
        var current = UiFactory.Label(root, "Current", new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(180f, 56f), UiTheme.TextMedium);
        var arrow = UiFactory.Label(root, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(150f, 0f), new Vector2(40f, 56f), UiTheme.TextMedium);
        arrow.Text = ">";
        arrow.Color = UiTheme.TextDim;
        var next = UiFactory.Label(root, "New", new Vector2(0.5f, 0.5f), new Vector2(260f, 0f), new Vector2(180f, 56f), UiTheme.TextMedium);
        next.Color = Gold;
        var duration = UiFactory.Label(root, "Duration", new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(180f, 50f), UiTheme.TextSmall, Alignment.MiddleRight);
        duration.Color = UiTheme.TextDim;
        var (costIcon, cost) = Price(root, new Vector2(1f, 1f), new Vector2(-20f, -18f));
        obj.AddComponent(new LabResearchItem
        {
            RootRect = root,
            LevelText = level,
            ResearchNameText = name,
            ValueCurrentText = current,
            ValueNewText = next,
            DurationText = duration,
            CostText = cost,
            CostIcon = costIcon,
            Button = button,
        });
    });

    /// <summary>
    /// The value takes the right side, from 710 to 970 of the 1000 width, well clear of the name,
    /// which ends at 464.
    /// </summary>
    public static Template CompletedItem() => new(nameof(LabCompletedItem), obj =>
    {
        var root = Strip(obj, CardHeight);
        var button = UiFactory.AddButton(root, Finished);
        var (name, level) = Titles(root);
        var value = UiFactory.Label(root, "Value", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(260f, 60f), UiTheme.TextMedium, Alignment.MiddleRight);
        value.Color = Gold;
        obj.AddComponent(new LabCompletedItem { RootRect = root, LevelText = level, ResearchNameText = name, ValueCurrentText = value, Button = button });
    });

    public static Template TableItem() => new(nameof(LabTableItem), obj =>
    {
        var root = Strip(obj, TableHeight);
        // The panel is no raycast target and the root carries no button, so only the cancel and
        // finish buttons react to a click.
        UiFactory.AddPanel(root, Running, raycastTarget: false);
        // Titles is not used here because both texts have to sit in the lower part, leaving the
        // top for the progress bar and the time left. The level's offset of 70 is the name's
        // offset 14 plus its height 56, so the two lines stack without a gap.
        var name = UiFactory.Label(root, "Name", new Vector2(0f, 0f), new Vector2(24f, 14f), new Vector2(440f, 56f), UiTheme.TextMedium, Alignment.MiddleLeft);
        name.FontStyle = FontStyle.Bold;
        var level = UiFactory.Label(root, "Level", new Vector2(0f, 0f), new Vector2(24f, 70f), new Vector2(300f, 40f), UiTheme.TextSmall, Alignment.MiddleLeft);
        level.Color = UiTheme.TextDim;
        var value = UiFactory.Label(root, "Value", new Vector2(0.5f, 0f), new Vector2(60f, 14f), new Vector2(200f, 56f), UiTheme.TextMedium);
        value.Color = Gold;
        // The time left goes under the bar: the bar starts 20 below the top edge and is 28 high,
        // so it ends at 48, and this label begins at 56.
        var duration = UiFactory.Label(root, "TimeLeft", new Vector2(0f, 1f), new Vector2(24f, -56f), new Vector2(560f, 36f), UiTheme.TextSmall, Alignment.MiddleLeft);
        var sliderRect = UiFactory.Element(root, "Progress", new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(560f, 28f));
        var slider = SliderFactory.AddBar(sliderRect, UiTheme.Accent, UiTheme.BarBack);
        // Cancel and finish each get a child rect of their own, which keeps their click areas
        // apart from the strip and from each other.
        var cancelRect = UiFactory.Element(root, "Cancel", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(80f, 80f));
        var cancel = UiFactory.AddButton(cancelRect, UiTheme.ButtonFace, 40f);
        UiFactory.AddIcon(UiFactory.Element(cancelRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f)), "close", UiTheme.Text);
        var finishRect = UiFactory.Element(root, "FinishNow", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(340f, 90f));
        var finish = UiFactory.AddButton(finishRect, UiTheme.ButtonGreen);
        var finishCaption = UiFactory.Label(finishRect, "Caption", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(160f, 70f), UiTheme.TextSmall);
        // The narrower width of 150 makes room for the caption: inside the 340 wide button the
        // caption ends at 172 and the price starts at 178. The default 200 would start at 128 and
        // run over it.
        var (costIcon, cost) = Price(finishRect, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), 150f);
        obj.AddComponent(new LabTableItem
        {
            RootRect = root,
            LevelText = level,
            ResearchNameText = name,
            ValueText = value,
            Slider = slider,
            DurationText = duration,
            CostText = cost,
            CostIcon = costIcon,
            CancelButton = cancel,
            ForceCompleteButton = finish,
            ForceCompleteCaptionText = finishCaption,
        });
    });

    public static Template TableEmptyItem() => new(nameof(LabTableEmptyItem), obj =>
    {
        var root = Strip(obj, SmallHeight);
        UiFactory.AddPanel(root, UiTheme.Panel, raycastTarget: false);
        // The caption is centred and 60 narrower than the strip, which leaves a margin of 30 on
        // both sides.
        var caption = UiFactory.Label(root, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width - 60f, 70f), UiTheme.TextMedium);
        caption.Color = UiTheme.TextDim;
        obj.AddComponent(new LabTableEmptyItem { RootRect = root, CaptionText = caption });
    });

    public static Template TableUnlockButton() => new(nameof(LabTableUnlockButton), obj =>
    {
        var root = Strip(obj, SmallHeight);
        var button = UiFactory.AddButton(root, UiTheme.Accent);
        var caption = UiFactory.Label(root, "Caption", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(600f, 70f), UiTheme.TextMedium, Alignment.MiddleLeft);
        caption.FontStyle = FontStyle.Bold;
        var (costIcon, cost) = Price(root, new Vector2(1f, 0.5f), new Vector2(-30f, 0f));
        obj.AddComponent(new LabTableUnlockButton { RootRect = root, Button = button, CostIcon = costIcon, CostText = cost, CaptionText = caption });
    });

    /// <summary>
    /// Strip is not used because a group has no fixed height. The root starts at height 0 and the
    /// fitter sets it from the children: with two cards of 150 it comes to 10 + 70 + 10 + 150 + 10
    /// + 150 + 10 = 410.
    /// </summary>
    public static Template ResearchGroup() => new(nameof(ResearchGroupItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(Width, 0f) });
        root.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 10f,
            Padding = new RectOffset(0f, 0f, 10f, 10f),
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        root.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var headerRect = root.CreateChild("Header");
        headerRect.SizeDelta = new Vector2(Width, 70f);
        // The layout group controls its children's heights, so the size set above would not hold
        // on its own; this element is what keeps the header at 70.
        headerRect.SceneObject.AddComponent(new LayoutElement { PreferredHeight = 70f, MinHeight = 70f });
        var header = UiFactory.AddLabel(headerRect, string.Empty, UiTheme.TextLarge, Alignment.MiddleLeft, FontStyle.Bold);
        // The root is also the parent for the researches, so cards added later follow the header
        // in the same vertical layout.
        obj.AddComponent(new ResearchGroupItem { RootRect = root, ResearchesRect = root, HeaderText = header });
    });

    private static RectTransform Strip(SceneObject obj, float height)
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(Width, height) });
        // The size delta sizes the strip itself, while this element tells a parent layout group
        // that controls heights what to give it. Minimum and preferred height are equal, so the
        // strip is not squeezed when space runs short.
        obj.AddComponent(new LayoutElement { PreferredHeight = height, MinHeight = height });
        return root;
    }

    /// <summary>
    /// The level hangs from the top edge and the name stands on the bottom edge. On a card of 150
    /// the name covers 18 to 78 from the bottom and the level 86 to 132; a much lower strip would
    /// make them overlap.
    /// </summary>
    private static (Label Name, Label Level) Titles(RectTransform root)
    {
        var name = UiFactory.Label(root, "Name", new Vector2(0f, 0f), new Vector2(24f, 18f), new Vector2(440f, 60f), UiTheme.TextMedium, Alignment.MiddleLeft);
        name.FontStyle = FontStyle.Bold;
        var level = UiFactory.Label(root, "Level", new Vector2(0f, 1f), new Vector2(24f, -18f), new Vector2(440f, 46f), UiTheme.TextSmall, Alignment.MiddleLeft);
        level.Color = UiTheme.TextDim;
        return (name, level);
    }

    /// <summary>
    /// The anchor and position place the whole box, so callers can move icon and cost as one. The
    /// width must be more than 60, since the cost label gets what is left after that.
    /// </summary>
    private static (Image Icon, Label Cost) Price(RectTransform parent, Vector2 anchor, Vector2 position, float width = 200f)
    {
        var rect = UiFactory.Element(parent, "Price", anchor, position, new Vector2(width, 60f));
        // No icon name is given here; the image is returned so that the item component can hold it
        // and choose the picture.
        var icon = UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(52f, 52f)), null, UiTheme.Text);
        // The 60 taken off is the icon's 52 plus a gap of 8: a box of 200 leaves 140 for the cost,
        // one of 150 leaves 90.
        var cost = UiFactory.Label(rect, "Cost", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width - 60f, 60f), UiTheme.TextMedium, Alignment.MiddleRight);
        cost.FontStyle = FontStyle.Bold;
        return (icon, cost);
    }
}
