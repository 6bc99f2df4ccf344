/*
 * Builds the object trees of the lobby's probe card and purchase slot in code. Both public methods
 * return a Template with a build callback that adds the root rect, the layout element and the
 * visuals, and last the item component that takes references to them. Card calls Row four times
 * for its upgrade lines. Labels with a fixed key carry a LocalizedLabel, while the card's header
 * is written by ProbeItem at Init. Positions are worked out by hand from the constants, so a
 * changed size has to be checked against its neighbours.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Probes.Lobby;

/// <summary>
/// The lobby's templates: the probe card (its preview area left open, so the preview camera shows through), its
/// upgrade rows, and the purchase slot.
/// </summary>
public static class ProbeLobbyPrefabs
{
    public const float CardHeight = 540f;
    public const float PreviewSize = 320f;
    private const float LeftWidth = 330f;
    private const float RowHeight = 122f;

    public static Template Card() => new(nameof(ProbeItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(1000f, CardHeight) });
        // The minimum equals the preferred height, so a layout group short of room has no slack to
        // squeeze the card, whose contents are placed for exactly this height.
        obj.AddComponent(new LayoutElement { PreferredHeight = CardHeight, MinHeight = CardHeight });
        var headerRect = UiFactory.Element(root, "Header", Vector2.Zero, Vector2.Zero, new Vector2(LeftWidth, 80f));
        // The backing panels are decoration: with raycasts off they do not take pointer hits.
        UiFactory.AddPanel(headerRect, UiTheme.PanelLight, raycastTarget: false);
        var header = UiFactory.Label(headerRect, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LeftWidth - 20f, 70f), UiTheme.TextMedium);
        header.FontStyle = FontStyle.Bold;
        // The area is square: 330 - 10 = 320 wide, the same as PreviewSize, with 5 left over on
        // either side of the column.
        var pivot = UiFactory.Element(root, "Pivot", Vector2.Zero, new Vector2(5f, 90f), new Vector2(LeftWidth - 10f, PreviewSize));
        // The left column is stacked along y: header 0 to 80, preview 90 to 410, buttons 420 to
        // 540. The height here, 540 - 320 - 100 = 120, is what remains of CardHeight, so a larger
        // preview shrinks the button block.
        var buttons = UiFactory.Element(root, "Buttons", Vector2.Zero, new Vector2(0f, 90f + PreviewSize + 10f), new Vector2(LeftWidth, CardHeight - PreviewSize - 100f));
        UiFactory.AddPanel(buttons, UiTheme.PanelLight, raycastTarget: false);
        var infoRect = UiFactory.Element(buttons, "Info", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(90f, 90f));
        var info = UiFactory.AddButton(infoRect, UiTheme.Accent, 45f);
        UiFactory.AddIcon(UiFactory.Element(infoRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60f, 60f)), "info", Color.White);
        var disassembleRect = UiFactory.Element(buttons, "Disassemble", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(200f, 90f));
        var disassemble = UiFactory.AddButton(disassembleRect, new Color(0.62f, 0.22f, 0.26f));
        var disassembleLabel = UiFactory.AddLabel(UiFactory.Stretched(disassembleRect, "Text", 8f, 4f, 8f, 4f), string.Empty, UiTheme.TextSmall);
        // The label is created empty; this component on the same object writes its text when
        // enabled, so ProbeItem does not handle it.
        disassembleLabel.SceneObject.AddComponent(new LocalizedLabel { Key = "Probes/Disassemble", Label = disassembleLabel });

        var rows = UiFactory.Stretched(root, "Upgrades", LeftWidth + 10f, 0f, 0f, 0f);
        UiFactory.AddPanel(rows, UiTheme.PanelLight, raycastTarget: false);
        // The index decides just the row's place. ProbeItem finds its rows by property, so the
        // order can change here without touching the upgrade logic.
        var damage = Row(rows, 0);
        var attack = Row(rows, 1);
        var ammo = Row(rows, 2);
        var reload = Row(rows, 3);
        // Added last because its required properties need the parts built above.
        obj.AddComponent(new ProbeItem
        {
            Rect = root,
            DisassembleButton = disassemble,
            InfoButton = info,
            Pivot = pivot,
            HeaderText = header,
            UpgradeDamage = damage,
            UpgradeAttackSpeed = attack,
            UpgradeAmmoAmount = ammo,
            UpgradeReloadSpeed = reload,
        });
    });

    public static Template PurchaseSlot() => new(nameof(ProbePurchaseItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(1000f, 220f) });
        obj.AddComponent(new LayoutElement { PreferredHeight = 220f, MinHeight = 220f });
        // The button sits on the root, which makes the whole slot the click area, not just the
        // plus or the text.
        var button = UiFactory.AddButton(root, UiTheme.Panel);
        var plus = UiFactory.Element(root, "Plus", new Vector2(0.5f, 0.5f), new Vector2(-220f, 0f), new Vector2(110f, 110f));
        UiFactory.AddIcon(plus, "plus", UiTheme.Accent);
        var label = UiFactory.Label(root, "Text", new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(440f, 100f), UiTheme.TextLarge);
        label.SceneObject.AddComponent(new LocalizedLabel { Key = "Probes/Buy", Label = label });
        obj.AddComponent(new ProbePurchaseItem { Rect = root, PurchaseButton = button });
    });

    private static ProbeUpgradeItem Row(RectTransform parent, int index)
    {
        var row = parent.CreateChild("Row" + index);
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        // Rows are 122 high with gaps of 8, so they start at 12, 142, 272 and 402. The last ends
        // at 524, which leaves 16 of the card's 540; a fifth row would not fit.
        row.AnchoredPosition = new Vector2(0f, 12f + (index * (RowHeight + 8f)));
        // The anchors stretch the row across its parent, so the negative width means 20 less than
        // the parent, 10 on either side.
        row.SizeDelta = new Vector2(-20f, RowHeight);
        UiFactory.AddPanel(row, UiTheme.Panel, raycastTarget: false);
        var iconRect = UiFactory.Element(row, "Icon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(90f, 90f));
        var icon = UiFactory.AddIcon(iconRect, null, UiTheme.Text);
        // This small button overlaps the corner of the icon, so it is created after it to lie on
        // top.
        var infoRect = UiFactory.Element(row, "Info", Vector2.Zero, new Vector2(4f, 4f), new Vector2(44f, 44f));
        var info = UiFactory.AddButton(infoRect, UiTheme.Accent, 22f);
        UiFactory.AddIcon(UiFactory.Element(infoRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(32f, 32f)), "info", Color.White);
        // The texts start at 114, which is 12 past the icon's far edge at 12 + 90 = 102.
        var title = UiFactory.Label(row, "Title", Vector2.Zero, new Vector2(114f, 6f), new Vector2(260f, 56f), UiTheme.TextSmall, Alignment.MiddleLeft);
        title.Color = UiTheme.TextDim;
        var value = UiFactory.Label(row, "Value", new Vector2(0f, 1f), new Vector2(114f, -6f), new Vector2(260f, 60f), UiTheme.TextMedium, Alignment.MiddleLeft);
        value.FontStyle = FontStyle.Bold;
        var purchaseRect = UiFactory.Element(row, "Purchase", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(210f, 100f));
        var purchase = UiFactory.AddButton(purchaseRect, UiTheme.ButtonGreen);
        var costRect = UiFactory.Stretched(purchaseRect, "Cost", 8f, 8f, 8f, 8f);
        // The group places the children but leaves their sizes alone, so the SizeDelta values set
        // below count. Icon, gap and text take 44 + 6 + 140 = 190 of the 194 left inside the 210
        // wide button after its margins of 8.
        costRect.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 6f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var costIconRect = costRect.CreateChild("CostIcon");
        costIconRect.SizeDelta = new Vector2(44f, 44f);
        var costIcon = UiFactory.AddIcon(costIconRect, null, Color.White);
        var costTextRect = costRect.CreateChild("CostText");
        costTextRect.SizeDelta = new Vector2(140f, 80f);
        var costText = UiFactory.AddLabel(costTextRect, string.Empty, UiTheme.TextMedium, Alignment.MiddleCenter, FontStyle.Bold);
        return row.SceneObject.AddComponent(new ProbeUpgradeItem
        {
            Icon = icon,
            TitleText = title,
            ValueText = value,
            CostText = costText,
            CostIcon = costIcon,
            CostRect = costRect,
            InfoButton = info,
            PurchaseButton = purchase,
        });
    }
}
