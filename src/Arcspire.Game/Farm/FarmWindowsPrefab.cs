/*
 * Builds the farm's three windows and the pooled level row in code, with fixed sizes and
 * positions. Each window method makes a canvas, lays out the elements on it, and adds the window
 * component last, because that component takes the finished elements as its required members.
 * Fixed captions are tied to localisation keys through the shared texts, while labels that depend
 * on a crystal are left for the window to fill. Offsets run downward from anchor y 0 and are
 * negative from anchor y 1, so a change to one height usually means moving its neighbours.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Farm;

/// <summary>
/// The farm windows as the editor would lay them out, each on a canvas of its own. The purchase and upgrade windows
/// leave their show-piece areas open (no panel over them), so the crystals' preview cameras show through; an
/// invisible blocker keeps taps off the farm while a window is open.
/// </summary>
public static class FarmWindowsPrefab
{
    /// <summary>
    /// Shared by the purchase and upgrade windows; the sell window takes one more, which places it
    /// above them.
    /// </summary>
    public const int SortOrder = 20;

    private const float ItemWidth = 330f;

    /// <summary>
    /// Three cards side by side, from left to right energy, gem and matter; the array index ties a
    /// card's place to its kind.
    /// </summary>
    public static FarmPurchaseWindow PurchaseWindow(Scene scene, LocalizedTexts texts)
    {
        var canvas = WindowCanvas(scene, nameof(FarmPurchaseWindow));
        var window = UiFactory.Element(canvas.RectTransform, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1040f, 720f));
        var close = PreviewWindowPrefab.TitleBar(window, 1040f, 840f, out var title);
        texts.Add(title, "Farm/PurchaseTitle");
        var items = new FarmSelectItem[3];
        for (var i = 0; i < items.Length; i++)
        {
            // Cards are centred 350 apart (330 wide plus a gap of 20), at x = -350, 0 and 350.
            // Together they span 1030 of the window's 1040, so a wider card needs a wider window.
            var card = PreviewWindowPrefab.PurchaseCard(window, new Vector2((i - 1) * (ItemWidth + 20f), 130f), new Vector2(ItemWidth, 560f), UiTheme.TextSmall, 350f, 180f);
            items[i] = card.Root.SceneObject.AddComponent(new FarmSelectItem(card));
        }

        return canvas.SceneObject.AddComponent(new FarmPurchaseWindow
        {
            Canvas = canvas,
            Window = window,
            CloseButton = close,
            EnergyItem = items[0],
            GemItem = items[1],
            MatterItem = items[2],
        });
    }

    /// <summary>
    /// Stacks the title bar, the open show-piece area and the panelled body. The title is not tied
    /// to a key here, because Init writes the crystal's name into it.
    /// </summary>
    public static FarmUpgradeWindow UpgradeWindow(Scene scene, LocalizedTexts texts)
    {
        var canvas = WindowCanvas(scene, nameof(FarmUpgradeWindow));
        var window = UiFactory.Element(canvas.RectTransform, "Window", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(900f, 1240f));
        var close = PreviewWindowPrefab.TitleBar(window, 900f, 720f, out var title);
        // Covers 114 to 444 from the top; the body starts at 448 and its 792 reach the window's
        // full 1240. The panel is added to the body alone, which keeps this area clear for the
        // preview.
        var pivot = UiFactory.Element(window, "Pivot", new Vector2(0.5f, 0f), new Vector2(0f, 114f), new Vector2(900f, 330f));
        var body = UiFactory.Element(window, "Body", new Vector2(0.5f, 0f), new Vector2(0f, 448f), new Vector2(900f, 792f));
        UiFactory.AddPanel(body, UiTheme.PanelLight);
        var efficiencyRow = UiFactory.Element(body, "Efficiency", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(820f, 70f));
        ShellWidgets.Caption(texts, efficiencyRow, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(560f, 64f), "Farm/Efficiency", UiTheme.TextMedium, Alignment.MiddleLeft).Color = UiTheme.TextDim;
        var efficiency = UiFactory.Label(efficiencyRow, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(240f, 64f), UiTheme.TextLarge, Alignment.MiddleRight);
        efficiency.FontStyle = FontStyle.Bold;
        // Parent of the pooled level rows. The group sets their width but leaves their height, so
        // each keeps its own 72. With a spacing of 6, six rows take 462 of the 500 and a seventh
        // would run to 540.
        var levels = UiFactory.Element(body, "Levels", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(820f, 500f));
        levels.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 6f,
            ChildControlWidth = true,
            ChildControlHeight = false,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        // Both buttons hang 30 above the body's lower edge. At a height of 150 they start at 612,
        // just below the level list, which ends at 600.
        var upgrade = ButtonPrefabs.CreateTextPrice(body, "Upgrade", new Vector2(0.5f, 1f), new Vector2(-210f, -30f), new Vector2(400f, 150f), true);
        var sell = ButtonPrefabs.CreateIconText(body, "Sell", new Vector2(0.5f, 1f), new Vector2(210f, -30f), new Vector2(360f, 150f), new Color(0.62f, 0.22f, 0.26f));
        return canvas.SceneObject.AddComponent(new FarmUpgradeWindow
        {
            Canvas = canvas,
            Window = window,
            TitleText = title,
            EfficiencyValue = efficiency,
            Pivot = pivot,
            CloseButton = close,
            LevelsDescriptionContent = levels,
            UpgradeButton = upgrade,
            SellButton = sell,
        });
    }

    /// <summary>
    /// Has two refund rows, whose texts, icons and rects sit in parallel arrays: index i means the
    /// same row in all three.
    /// </summary>
    public static FarmSellWindow SellWindow(Scene scene, LocalizedTexts texts)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(FarmSellWindow), SortOrder + 1, new Vector2(860f, 660f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "Farm/SellTitle", 40f, 780f, 90f);
        ShellWidgets.Caption(texts, window, "Caption", top, new Vector2(0f, 140f), new Vector2(780f, 70f), "Farm/SellRefund", UiTheme.TextMedium).Color = UiTheme.TextDim;
        var texts2 = new Label[2];
        var icons = new Image[2];
        var rects = new RectTransform[2];
        for (var i = 0; i < 2; i++)
        {
            // Rows are 84 high and start every 90, at 220 and 310, so the second ends at 394. The
            // buttons begin at 480 (660 - 50 - 130), which leaves no room for a third row.
            var row = UiFactory.Element(window, "Refund" + i, top, new Vector2(0f, 220f + (i * 90f)), new Vector2(600f, 84f));
            // The group centres icon and value as a pair and leaves their sizes alone, which is
            // why both get a SizeDelta by hand.
            row.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 14f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
            var iconRect = row.CreateChild("Icon");
            iconRect.SizeDelta = new Vector2(70f, 70f);
            icons[i] = UiFactory.AddIcon(iconRect, null, Color.White);
            var textRect = row.CreateChild("Value");
            textRect.SizeDelta = new Vector2(300f, 80f);
            texts2[i] = UiFactory.AddLabel(textRect, string.Empty, UiTheme.TextLarge, Alignment.MiddleLeft, FontStyle.Bold);
            rects[i] = row;
        }

        var sell = ButtonPrefabs.CreateText(window, "Sell", new Vector2(0.5f, 1f), new Vector2(-200f, -50f), new Vector2(360f, 130f), string.Empty, new Color(0.62f, 0.22f, 0.26f));
        ShellWidgets.Localize(texts, sell, "Farm/Sell");
        var close = ButtonPrefabs.CreateText(window, "Close", new Vector2(0.5f, 1f), new Vector2(200f, -50f), new Vector2(360f, 130f), string.Empty);
        ShellWidgets.Localize(texts, close, "Common/Cancel");
        return canvas.SceneObject.AddComponent(new FarmSellWindow
        {
            Canvas = canvas,
            Window = window,
            SellButton = sell.Button,
            CloseButton = close.Button,
            RefundTexts = texts2,
            RefundIcons = icons,
            RefundRects = rects,
        });
    }

    /// <summary>The level row of the upgrade window: "Level n" on the left, the income per interval on the right.</summary>
    public static Template LevelRow() => new(nameof(CrystalLevelInfoItem), obj =>
    {
        // The root comes first, since the panel and labels are its children. Its width of 820
        // matches the level list and its height of 72 is what the list's spacing works with.
        var root = obj.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(820f, 72f) });
        var background = UiFactory.AddPanel(root, UiTheme.Accent with { A = 0.25f }, 12f, false);
        var level = UiFactory.Label(root, "Level", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(200f, 64f), UiTheme.TextMedium, Alignment.MiddleLeft);
        var number = UiFactory.Label(root, "Number", new Vector2(0f, 0.5f), new Vector2(220f, 0f), new Vector2(100f, 64f), UiTheme.TextMedium, Alignment.MiddleLeft);
        // Reaches from 340 to 800 across the row, clear of the number label, which ends at 320.
        var resource = UiFactory.Element(root, "Resource", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(460f, 64f));
        // Packs the icon and three cells against the right edge. They need 52 + 150 + 24 + 110
        // plus three gaps of 8, which is 360 of the 460 available.
        resource.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 8f, ChildAlignment = Alignment.MiddleRight, ChildControlWidth = false, ChildControlHeight = false });
        var iconRect = resource.CreateChild("Icon");
        iconRect.SizeDelta = new Vector2(52f, 52f);
        var icon = UiFactory.AddIcon(iconRect, null, Color.White);
        var amount = Cell(resource, "Amount", 150f);
        var separator = Cell(resource, "Separator", 24f);
        separator.Text = "/";
        var interval = Cell(resource, "Interval", 110f);
        // Added after the parts it refers to, so a spawned row has them all from the start.
        obj.AddComponent(new CrystalLevelInfoItem
        {
            LevelText = level,
            LevelNumberText = number,
            Background = background,
            RecourseIcon = icon,
            ResourceAmountText = amount,
            ResourceIntervalText = interval,
            ResourceSeparatorText = separator,
            ResourceRect = resource,
        });
    });

    /// <summary>
    /// A fixed-width, centred label for the resource group, which does not size its children; the
    /// width given here is the one the row uses.
    /// </summary>
    private static Label Cell(RectTransform parent, string name, float width)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = new Vector2(width, 64f);
        return UiFactory.AddLabel(rect, string.Empty, UiTheme.TextMedium, Alignment.MiddleCenter);
    }

    /// <summary>
    /// Used by the purchase and upgrade windows; the sell window gets its canvas from
    /// ShellWidgets.ModalWindow instead.
    /// </summary>
    private static Canvas WindowCanvas(Scene scene, string name)
    {
        var canvas = Canvas.Create(scene, name, sortOrder: SortOrder);
        // Created before the caller adds the window, so it lies behind the window's buttons. It
        // covers the whole canvas and its clear colour leaves the farm visible.
        var blocker = UiFactory.Stretched(canvas.RectTransform, "Blocker");
        UiFactory.AddPanel(blocker, Color.Clear, 0f);
        return canvas;
    }
}
