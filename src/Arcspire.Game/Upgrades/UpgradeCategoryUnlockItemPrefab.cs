/*
 * Builds the template from which unlock tiles are made. Create lays out the panel, the title and
 * two equal buttons, each holding an icon and a text in a horizontal group, and finally adds the
 * UpgradeCategoryUnlockItem that receives references to these parts. Texts and the advert icon
 * start empty, because the item fills them when it is bound to a descriptor.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Upgrades;

/// <summary>The unlock tile: its title across the top, the coin price button and the advert button with its count below.</summary>
public static class UpgradeCategoryUnlockItemPrefab
{
    /// <summary>
    /// In height, the title (64), the buttons (96) and their edge offsets (14 and 16) take 190 of
    /// the 200 units, so enlarging one needs a larger tile.
    /// </summary>
    public static readonly Vector2 Size = new(1016f, 200f);

    public static Template Create() => new(nameof(UpgradeCategoryUnlockItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), SizeDelta = Size });
        // Keeps a layout group on the parent from moving the tile, whose Y is set by Init.
        obj.AddComponent(new LayoutElement { IgnoreLayout = true });
        UiFactory.AddPanel(root, UiTheme.PanelLight, raycastTarget: false);
        var title = UiFactory.Label(root, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(Size.X - 40f, 64f), UiTheme.TextMedium);
        title.FontStyle = FontStyle.Bold;

        // The buttons are 320 wide and centred at -180 and 180, which leaves 40 units between
        // them. The item remembers this -180 and moves the price button to 0 when it stands alone.
        var purchaseRect = UiFactory.Element(root, "Purchase", new Vector2(0.5f, 1f), new Vector2(-180f, -16f), new Vector2(320f, 96f));
        var purchase = UiFactory.AddButton(purchaseRect, UiTheme.ButtonGreen);
        var costLayout = UiFactory.Stretched(purchaseRect, "Cost", 12f, 8f, 12f, 8f);
        // The group does not size its children, so each keeps its own SizeDelta: 56 + 8 + 200 =
        // 264 units, within the 296 left by the side margins.
        costLayout.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 8f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var coin = costLayout.CreateChild("Icon");
        coin.SizeDelta = new Vector2(56f, 56f);
        UiFactory.AddIcon(coin, "bolt", new Color(1f, 0.82f, 0.25f));
        var costTextRect = costLayout.CreateChild("CostText");
        costTextRect.SizeDelta = new Vector2(200f, 80f);
        var cost = UiFactory.AddLabel(costTextRect, string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);

        var freeRect = UiFactory.Element(root, "Free", new Vector2(0.5f, 1f), new Vector2(180f, -16f), new Vector2(320f, 96f));
        var free = UiFactory.AddButton(freeRect, UiTheme.Accent);
        var freeLayout = UiFactory.Stretched(freeRect, "Count", 12f, 8f, 12f, 8f);
        freeLayout.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 8f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var adsRect = freeLayout.CreateChild("AdsIcon");
        adsRect.SizeDelta = new Vector2(56f, 56f);
        // No sprite yet, as UpdateAdsIcon picks it by availability. White is the colour Awake
        // stores as the normal one.
        var adsIcon = UiFactory.AddIcon(adsRect, null, Color.White);
        var freeTextRect = freeLayout.CreateChild("FreeText");
        freeTextRect.SizeDelta = new Vector2(160f, 80f);
        var freeText = UiFactory.AddLabel(freeTextRect, string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);

        // Added last because its required properties need the finished parts, and its Awake reads
        // the price button, the price text and the advert icon.
        obj.AddComponent(new UpgradeCategoryUnlockItem
        {
            RectTransform = root,
            TitleText = title,
            ButtonPurchase = purchase,
            CostText = cost,
            CostLayoutRect = costLayout,
            ButtonFree = free,
            FreeText = freeText,
            FreeLayoutRect = freeLayout,
            AdsIcon = adsIcon,
        });
    });
}
