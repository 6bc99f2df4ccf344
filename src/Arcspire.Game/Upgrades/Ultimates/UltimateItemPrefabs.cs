/*
 * Builds the widget trees of the ultimates screen in code: two templates, for the perk card and
 * the unlock button, and an unlock window created directly in a scene. Each builder makes a root,
 * hangs labels, icons and buttons under it at fixed offsets, and adds the component last, once the
 * widgets it refers to exist. Strip sizes the roots of both templates, PerkRow and Offer build the
 * repeated blocks, and Price makes the icon and amount pair shared by the perk and unlock buttons.
 * Icons start without a sprite; the unlock button and the offers get theirs in Init.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>The templates of the ultimates screen's pooled widgets and its unlock window.</summary>
public static class UltimateItemPrefabs
{
    public const float Width = 1000f;
    public const int WindowSortOrder = 30;
    private const float HeaderHeight = 140f;
    private const float RowHeight = 100f;
    private const float RowStep = 112f;
    /// <summary>
    /// Header, rows and a margin of 10: three rows give 140 + 3 * 112 + 10 = 486. RowStep is the
    /// row height of 100 plus a gap of 12, so the third row ends at 140 + 2 * 112 + 100 = 464.
    /// </summary>
    private const float CardHeight = HeaderHeight + (UltimateItem.RowsCount * RowStep) + 10f;
    private const float UnlockHeight = 130f;
    private const float WindowWidth = 900f;
    private const float OfferHeight = 420f;
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    public static Template Item() => new(nameof(UltimateItem), obj =>
    {
        var root = Strip(obj, CardHeight);
        // The card's panel is no raycast target, so it does not catch taps itself.
        UiFactory.AddPanel(root, UiTheme.PanelLight, raycastTarget: false);
        var icon = UiFactory.AddIcon(UiFactory.Element(root, "Icon", Vector2.Zero, new Vector2(24f, 20f), new Vector2(100f, 100f)), null, Gold);
        var header = UiFactory.Label(root, "Header", Vector2.Zero, new Vector2(144f, 30f), new Vector2(700f, 80f), UiTheme.TextLarge, Alignment.MiddleLeft);
        header.FontStyle = FontStyle.Bold;
        var info = ShellWidgets.IconButton(root, "Info", new Vector2(1f, 0f), new Vector2(-24f, 25f), 90f, "info");
        // Sized by RowsCount but handed over as three named properties, so RowsCount must be at
        // least 3: a smaller count fails at rows[2], and a fourth row would be built without
        // reaching the component.
        var rows = new UltimatePerkRow[UltimateItem.RowsCount];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = PerkRow(root, i);
        }

        obj.AddComponent(new UltimateItem
        {
            RootRect = root,
            HeaderText = header,
            Icon = icon,
            InfoButton = info,
            FirstPerk = rows[0],
            SecondPerk = rows[1],
            ThirdPerk = rows[2],
        });
    });

    public static Template UnlockItem() => new(nameof(UltimateUnlockItem), obj =>
    {
        var root = Strip(obj, UnlockHeight);
        // The button sits on the root itself, which makes the whole 1000 by 130 strip the tap
        // area.
        var button = UiFactory.AddButton(root, UiTheme.Accent);
        var caption = UiFactory.Label(root, "Caption", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(600f, 80f), UiTheme.TextLarge, Alignment.MiddleLeft);
        caption.FontStyle = FontStyle.Bold;
        var (costRect, costIcon, cost) = Price(root, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), 260f);
        obj.AddComponent(new UltimateUnlockItem { RootRect = root, CostRect = costRect, Button = button, CaptionText = caption, CostText = cost, CostIcon = costIcon });
    });

    /// <summary>The unlock window on a canvas of its own: a title, two offers with "or" between them, over a backdrop that closes it.</summary>
    public static UltimateSelectWindow SelectWindow(Scene scene, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(texts);
        var canvas = Canvas.Create(scene, nameof(UltimateSelectWindow), sortOrder: WindowSortOrder);
        var background = UiFactory.AddButton(UiFactory.Stretched(canvas.RectTransform, "Background"), UiTheme.Backdrop, 0f);
        // Title zone, offer, gap, offer and bottom margin: 140 + 420 + 100 + 420 + 40 = 1120. The
        // same figures position the blocks below, so a change here has to be repeated in the y
        // values of both offers and the "Or" label.
        var height = 140f + OfferHeight + 100f + OfferHeight + 40f;
        var window = UiFactory.Element(canvas.RectTransform, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WindowWidth, height));
        // Unlike the card's panel, this one does not switch raycasts off, so that a tap between
        // the offers stops at the panel instead of reaching the backdrop and closing the window.
        UiFactory.AddPanel(window, UiTheme.PanelLight);
        var title = UiFactory.Label(window, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(WindowWidth - 80f, 80f), UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        texts.Add(title, "Ultimate/SelectTitle");
        var first = Offer(window, "First", 140f);
        // Centred in the gap of 100 between the offers: the first ends at 560, the label covers
        // 575 to 645 and the second starts at 660.
        var or = UiFactory.Label(window, "Or", new Vector2(0.5f, 0f), new Vector2(0f, 140f + OfferHeight + 15f), new Vector2(300f, 70f), UiTheme.TextMedium);
        or.Color = UiTheme.TextDim;
        texts.Add(or, "Ultimate/Or");
        var second = Offer(window, "Second", 140f + OfferHeight + 100f);
        // The window's Awake disables the canvas, so nothing is visible until Init. Both offers
        // are returned without their services: call Inject on each before the window's Init,
        // because an offer's own Init throws otherwise.
        return canvas.SceneObject.AddComponent(new UltimateSelectWindow
        {
            FirstItem = first,
            SecondItem = second,
            OrText = or.SceneObject,
            Background = background,
            Canvas = canvas,
            Window = window,
        });
    }

    /// <summary>
    /// Builds an offer of 820 by 420 whose whole face is the button; y is its offset from the
    /// window's title edge.
    /// </summary>
    private static UltimateSelectItem Offer(RectTransform window, string name, float y)
    {
        var root = UiFactory.Element(window, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(WindowWidth - 80f, OfferHeight));
        var button = UiFactory.AddButton(root, UiTheme.ButtonFace);
        var icon = UiFactory.AddIcon(UiFactory.Element(root, "Icon", Vector2.Zero, new Vector2(30f, 30f), new Vector2(110f, 110f)), null, Gold);
        var header = UiFactory.Label(root, "Header", Vector2.Zero, new Vector2(160f, 45f), new Vector2(620f, 80f), UiTheme.TextLarge, Alignment.MiddleLeft);
        header.FontStyle = FontStyle.Bold;
        // Hung from the bottom edge: with a height of 240 and an offset of 30 it starts at 420 -
        // 30 - 240 = 150, just past the icon, which ends at 30 + 110 = 140.
        var description = UiFactory.Label(root, "Description", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(WindowWidth - 140f, 240f), UiTheme.TextMedium);
        description.Overflow = TextOverflow.Wrap;
        return root.SceneObject.AddComponent(new UltimateSelectItem { Root = root, Button = button, HeaderText = header, DescriptionText = description, Icon = icon });
    }

    /// <summary>
    /// Places row 0, 1 and 2 at 140, 252 and 364. The result is a plain holder of references rather
    /// than a component, so the card has to keep it to reach the row's widgets.
    /// </summary>
    private static UltimatePerkRow PerkRow(RectTransform card, int index)
    {
        var row = UiFactory.Element(card, "Perk" + index, new Vector2(0.5f, 0f), new Vector2(0f, HeaderHeight + (index * RowStep)), new Vector2(Width - 48f, RowHeight));
        UiFactory.AddPanel(row, UiTheme.Panel, raycastTarget: false);
        var name = UiFactory.Label(row, "Name", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(330f, 64f), UiTheme.TextMedium, Alignment.MiddleLeft);
        var value = UiFactory.Label(row, "Value", new Vector2(0.5f, 0.5f), new Vector2(-20f, 0f), new Vector2(240f, 64f), UiTheme.TextMedium);
        value.Color = Gold;
        value.FontStyle = FontStyle.Bold;
        var buttonRect = UiFactory.Element(row, "Upgrade", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(280f, 80f));
        var button = UiFactory.AddButton(buttonRect, UiTheme.ButtonGreen);
        var (costRect, costIcon, cost) = Price(buttonRect, new Vector2(0.5f, 0.5f), Vector2.Zero, 240f);
        return new UltimatePerkRow { Button = button, NameText = name, ValueText = value, CostText = cost, CostIcon = costIcon, CostRect = costRect };
    }

    /// <summary>
    /// Gives a template its root. Minimum and preferred height are equal so that a layout group
    /// does not squeeze the strip below the height its children are placed for.
    /// </summary>
    private static RectTransform Strip(SceneObject obj, float height)
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(Width, height) });
        obj.AddComponent(new LayoutElement { PreferredHeight = height, MinHeight = height });
        return root;
    }

    /// <summary>
    /// The icon takes 54 at the left and the right-aligned amount takes width - 64, which leaves 10
    /// between them: a width of 260 gives a label of 196. The width must therefore stay well above
    /// 64.
    /// </summary>
    private static (RectTransform Rect, Image Icon, Label Cost) Price(RectTransform parent, Vector2 anchor, Vector2 position, float width)
    {
        var rect = UiFactory.Element(parent, "Price", anchor, position, new Vector2(width, 64f));
        var icon = UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(54f, 54f)), null, UiTheme.Text);
        var cost = UiFactory.Label(rect, "Cost", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width - 64f, 64f), UiTheme.TextMedium, Alignment.MiddleRight);
        cost.FontStyle = FontStyle.Bold;
        return (rect, icon, cost);
    }
}
