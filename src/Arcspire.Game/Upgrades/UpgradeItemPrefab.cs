/*
 * Builds the scene objects of an upgrade row in code and wires them into an UpgradeItem. The texts
 * and most sprites stay empty here, since UpgradeItem.Init fills them for the upgrade shown.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Upgrades;

/// <summary>The upgrade row: icon with its info button, title and value, and the purchase button with the price.</summary>
public static class UpgradeItemPrefab
{
    /// <summary>
    /// The title and value widths below derive from this, so a wider row gives the extra room to
    /// the texts.
    /// </summary>
    public static readonly Vector2 Size = new(500f, 150f);

    public static Template Create() => new(nameof(UpgradeItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = Size });
        UiFactory.AddPanel(root, UiTheme.PanelLight, raycastTarget: false);
        var iconRect = UiFactory.Element(root, "Icon", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(96f, 96f));
        var icon = UiFactory.AddIcon(iconRect, null, UiTheme.Text);
        var infoRect = UiFactory.Element(root, "Info", new Vector2(0f, 0f), new Vector2(6f, 6f), new Vector2(48f, 48f));
        var info = UiFactory.AddButton(infoRect, UiTheme.Accent, 24f);
        UiFactory.AddIcon(UiFactory.Element(infoRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f)), "info", Color.White);

        // The text column starts at 124, past the icon (16 + 96 = 112), and gives up 196 on the
        // right for the button (180 + 12). At a width of 500 that leaves 180.
        var title = UiFactory.Label(root, "Title", new Vector2(0f, 0f), new Vector2(124f, 4f), new Vector2(Size.X - 124f - 196f, 78f), UiTheme.TextSmall, Alignment.MiddleLeft);
        title.Color = UiTheme.TextDim;
        title.Overflow = TextOverflow.Wrap;
        title.FontSizeMin = UiTheme.TextMinimum;
        // With the title's 4 + 78, the 58 + 8 used here makes 148 of the row's 150 height, so
        // enlarging one text means shrinking the other.
        var value = UiFactory.Label(root, "Value", new Vector2(0f, 1f), new Vector2(124f, -8f), new Vector2(Size.X - 124f - 196f, 58f), UiTheme.TextLarge, Alignment.MiddleLeft);
        value.FontStyle = FontStyle.Bold;

        var purchaseRect = UiFactory.Element(root, "Purchase", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(180f, 120f));
        var purchase = UiFactory.AddButton(purchaseRect, UiTheme.ButtonGreen);
        // Insets of 10 leave 160 of the button's 180 width. Icon, spacing and text take 48 + 6 +
        // 104 = 158, and the group keeps those sizes because it does not control its children.
        var costRect = UiFactory.Stretched(purchaseRect, "Cost", 10f, 10f, 10f, 10f);
        costRect.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 6f,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
        });
        var costIconRect = costRect.CreateChild("CostIcon");
        costIconRect.SizeDelta = new Vector2(48f, 48f);
        var costIcon = UiFactory.AddIcon(costIconRect, null, Color.White);
        var costTextRect = costRect.CreateChild("CostText");
        costTextRect.SizeDelta = new Vector2(104f, 80f);
        var costText = UiFactory.AddLabel(costTextRect, string.Empty, UiTheme.TextMedium, Alignment.MiddleCenter, FontStyle.Bold);

        // Added last, because its required properties need the finished controls.
        obj.AddComponent(new UpgradeItem
        {
            Rect = root,
            Icon = icon,
            TitleText = title,
            ValueText = value,
            CostText = costText,
            CostIcon = costIcon,
            CostRect = costRect,
            InfoButton = info,
            PurchaseButton = purchase,
        });
    });
}
