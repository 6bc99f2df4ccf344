/*
 * Lays out the gift windows in code and attaches a controller to each. Create runs Build once per
 * window with a name, a description key and a factory; Build draws the shared layout, packs the
 * pieces its controller will need into a GiftWindowParts, and lets the factory turn them into the
 * controller added to the window's canvas. Item draws one prize cell and is used for the free item
 * and both extras. Icons and amounts stay unfilled here, and the controllers still have to be
 * initialized by the code that receives them.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Boosters;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Gifts;

/// <summary>
/// Builds the four gift windows on one shape, each on a canvas of its own: the free item, the two extras of the
/// whole prize, the no-more-gifts switch and the get one / get all buttons.
/// </summary>
public static class GiftWindowsPrefab
{
    public const int SortOrder = 23;

    private const float ItemSize = 170f;

    /// <summary>
    /// The boosters reach just the income and weapon controllers, through the factories; the other
    /// two windows need nothing beyond their parts.
    /// </summary>
    public static (GiftCashWindowController Cash, GiftIncomeWindowController Income, GiftUpgradesWindowController Upgrades, GiftWeaponWindowController Weapon) Create(
        Scene scene, LocalizedTexts texts, BoosterWithCooldownButton incomeBooster, BoosterWithCooldownButton weaponBooster)
    {
        var cash = Build(scene, texts, "GiftCashWindow", "Gifts/Cash/Description", parts => new GiftCashWindowController { Parts = parts });
        var income = Build(scene, texts, "GiftIncomeWindow", "Gifts/Income/Description", parts => new GiftIncomeWindowController { Parts = parts, Booster = incomeBooster });
        var upgrades = Build(scene, texts, "GiftUpgradesWindow", "Gifts/Upgrades/Description", parts => new GiftUpgradesWindowController { Parts = parts });
        var weapon = Build(scene, texts, "GiftWeaponWindow", "Gifts/Weapon/Description", parts => new GiftWeaponWindowController { Parts = parts, Booster = weaponBooster });
        return (cash, income, upgrades, weapon);
    }

    /// <summary>
    /// The factory receives finished parts, so a controller already has its Parts, and its Booster
    /// where it takes one, before it is added to the scene object.
    /// </summary>
    private static T Build<T>(Scene scene, LocalizedTexts texts, string name, string descriptionKey, Func<GiftWindowParts, T> create)
        where T : GiftWindowBase
    {
        var window = ShellWidgets.ModalWindow(scene, name, SortOrder, new Vector2(860f, 1180f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        UiFactory.AddIcon(UiFactory.Element(window, "Gift", top, new Vector2(0f, 30f), new Vector2(120f, 120f)), "gift", new Color(1f, 0.82f, 0.2f));
        ShellWidgets.Title(texts, window, "Gifts/Title", 150f, 700f);
        var description = ShellWidgets.Caption(texts, window, "Description", top, new Vector2(0f, 230f), new Vector2(780f, 150f), descriptionKey, UiTheme.TextMedium);
        description.Color = UiTheme.TextDim;
        description.Overflow = TextOverflow.Wrap;

        var row = UiFactory.Element(window, "Items", top, new Vector2(0f, 400f), new Vector2(780f, ItemSize + 70f));
        var free = Item(row, "FreeItem", new Vector2(0f, 0.5f), new Vector2(20f, 0f), UiTheme.ButtonGreen, out var freeIcon, out var freeAmount);
        ShellWidgets.Caption(texts, free, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -46f), new Vector2(ItemSize + 40f, 40f), "Gifts/Free", UiTheme.TextSmall).FontStyle = FontStyle.Bold;
        UiFactory.Label(row, "Plus", new Vector2(0.5f, 0.5f), new Vector2(-60f, -20f), new Vector2(80f, 80f), UiTheme.TextLarge).Text = "+";
        // Both extras share the right-hand anchor, so their offsets set the gap: -170 - 50 = -220
        // against -20 is 200 apart, which leaves 30 between two cells 170 wide. A new ItemSize
        // keeps that gap.
        var one = Item(row, "RewardItemOne", new Vector2(1f, 0.5f), new Vector2(-ItemSize - 50f, 0f), UiTheme.ButtonFace, out var oneIcon, out var oneAmount);
        var two = Item(row, "RewardItemTwo", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), UiTheme.ButtonFace, out var twoIcon, out var twoAmount);

        var toggleRow = UiFactory.Element(window, "NoMore", top, new Vector2(0f, 740f), new Vector2(700f, 90f));
        // The caption takes 520 of the row's 700, which leaves 180 on the right for the switch;
        // longer translations wrap inside that width.
        var noMore = ShellWidgets.Caption(texts, toggleRow, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(520f, 84f), "Gifts/NoMore", UiTheme.TextMedium, Alignment.MiddleLeft);
        noMore.Overflow = TextOverflow.Wrap;
        noMore.FontSizeMin = UiTheme.TextMinimum;
        var toggle = ButtonPrefabs.CreateToggleSwitch(toggleRow, "Toggle", new Vector2(1f, 0.5f), Vector2.Zero, false);

        var buttons = UiFactory.Element(window, "Buttons", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(780f, 140f));
        // The group places the buttons but leaves their sizes alone: 340 + 30 + 380 = 750 fits the
        // 780 wide row. Wider buttons or spacing must stay within that.
        buttons.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 30f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var getOne = ButtonPrefabs.CreateText(buttons, "GetOne", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 130f), string.Empty, UiTheme.ButtonFace);
        ShellWidgets.Localize(texts, getOne, "Gifts/GetOne");
        var getAll = ShellWidgets.RewardedButton(texts, buttons, "GetAll", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 130f), "Gifts/GetAll");

        // The record is positional and repeats the types Image, Label and RectTransform, so
        // swapping the pieces of the two extras would still compile. Keep the order of its
        // declaration.
        var parts = new GiftWindowParts(canvas, window, getAll, getOne, buttons, toggle, freeIcon, freeAmount, one, oneIcon, oneAmount, two, twoIcon, twoAmount);
        return canvas.SceneObject.AddComponent(create(parts));
    }

    /// <summary>
    /// The cell is 60 taller than its square box, which leaves room under the box for the 56 high
    /// amount. The icon is created without a sprite and is returned with the amount label for the
    /// controller to fill.
    /// </summary>
    private static RectTransform Item(RectTransform row, string name, Vector2 anchor, Vector2 position, Color frame, out Image icon, out Label amount)
    {
        var item = UiFactory.Element(row, name, anchor, position, new Vector2(ItemSize, ItemSize + 60f));
        var box = UiFactory.Element(item, "Box", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ItemSize, ItemSize));
        UiFactory.AddPanel(box, frame.WithAlpha(0.35f), 24f, raycastTarget: false);
        icon = UiFactory.AddIcon(UiFactory.Element(box, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ItemSize * 0.7f, ItemSize * 0.7f)), null, UiTheme.Text);
        amount = UiFactory.Label(item, "Amount", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ItemSize + 60f, 56f), UiTheme.TextMedium);
        amount.FontStyle = FontStyle.Bold;
        return item;
    }
}
