/*
 * Builds the shop tab's object tree in code and returns the ShopScreen component that drives it.
 * Create adds children to one scrolled list, and the order of its calls is the order of the
 * sections: free cards, packs, coin offers, gem offers. Pack, Offers and FreeCard make the tiles
 * and hand back view objects, while Header, OfferRow, Amount and BuyButton are the pieces they
 * share. Fixed captions are registered with the LocalizedTexts; amounts and prices start empty and
 * are written later, for packs and offers by ShopScreen.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Shop.RewardedResources;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Shop;

/// <summary>The Shop tab's layout: one scrolled list of the packs, then the coin offers and the gem offers two to a row.</summary>
public static class ShopScreenPrefab
{
    /// <summary>
    /// Used as both preferred and minimum height, as are the two below, so the list scrolls instead
    /// of squeezing its rows.
    /// </summary>
    private const float PackHeight = 270f;
    private const float OfferRowHeight = 230f;
    private const float HeaderHeight = 70f;

    public static ShopScreen Create(Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(texts);
        // Has to come first: the sections are added to the content it returns, and the ScrollView
        // lookup at the end expects to find one under this canvas.
        var content = LaboratoryScreenPrefab.ScrolledList(canvas.RectTransform);
        Header(content, texts, "Shop/Items/Title");
        var freeRow = OfferRow(content);
        // Added to the same scene object before the ShopScreen, which takes it as a required
        // property and subscribes to its availability event.
        var rewarded = canvas.SceneObject.AddComponent(new RewardedResourcesController
        {
            Energy = [FreeCard(freeRow, texts, "FreeCoins", "bolt")],
            Gems = [FreeCard(freeRow, texts, "FreeGems", "gem")],
        });
        Header(content, texts, "Shop/Packs/Title");
        // The note is an ordinary header row between the packs' title and the first pack.
        // ShopScreen.Init switches its object on or off with the state of the store.
        var note = Header(content, texts, "Shop/StoreUnavailable");
        note.Color = UiTheme.TextDim;
        // ToList matters, because Select is lazy: it builds the tiles now, ahead of the coin
        // header, and once. Without it they would be created when the sequence is read, and again
        // at each further reading.
        var packs = ShopAmounts.PackTypes.Select(type => Pack(content, texts, type)).ToList();
        Header(content, texts, "Shop/Coins/Title");
        var coinOffers = Offers(content, ShopAmounts.CoinOfferTypes, "bolt");
        Header(content, texts, "Shop/Gems/Title");
        var gemOffers = Offers(content, ShopAmounts.GemOfferTypes, "gem");
        return canvas.SceneObject.AddComponent(new ShopScreen
        {
            Canvas = canvas,
            ScrollView = canvas.SceneObject.GetComponentInChildren<ScrollView>(includeInactive: true)!,
            Packs = packs,
            CoinOffers = coinOffers,
            GemOffers = gemOffers,
            StoreUnavailableNote = note,
            RewardedResources = rewarded,
        });
    }

    /// <summary>
    /// Makes a full list row with an empty label; the text comes from the LocalizedTexts, where the
    /// label is registered under the key. The label is returned for callers that need to restyle or
    /// hide it.
    /// </summary>
    private static Label Header(RectTransform content, LocalizedTexts texts, string key)
    {
        var rect = content.CreateChild("Header");
        rect.SceneObject.AddComponent(new LayoutElement { PreferredHeight = HeaderHeight, MinHeight = HeaderHeight });
        var label = UiFactory.AddLabel(rect, string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);
        texts.Add(label, key);
        return label;
    }

    private static ShopProductView Pack(RectTransform content, LocalizedTexts texts, ProductType type)
    {
        var root = content.CreateChild(type.ToString());
        root.SceneObject.AddComponent(new LayoutElement { PreferredHeight = PackHeight, MinHeight = PackHeight });
        UiFactory.AddPanel(root, UiTheme.PanelLight);
        var title = UiFactory.Label(root, "Title", new Vector2(0f, 0f), new Vector2(30f, 20f), new Vector2(600f, 70f), UiTheme.TextMedium, Alignment.MiddleLeft);
        title.FontStyle = FontStyle.Bold;
        // The key is built from the enum name, so EpicPack looks up "Shop/Packs/EpicPack".
        // Renaming a pack type or adding one needs a matching text key.
        texts.Add(title, $"Shop/Packs/{type}");
        var coins = Amount(root, "Coins", "bolt", 0);
        var gems = Amount(root, "Gems", "gem", 1);
        var fuel = Amount(root, "Fuel", "fuel", 2);
        var (button, price) = BuyButton(root, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(300f, 120f), type);
        return new ShopProductView { Type = type, Root = root, Amount = coins, Gems = gems, Fuel = fuel, Price = price, Button = button };
    }

    private static Label Amount(RectTransform pack, string name, string sprite, int column)
    {
        // Columns 0, 1 and 2 start at 30, 230 and 430. The label begins 70 after its icon and is
        // 130 wide, which together fill the step of 200, so a wider label would reach into the
        // next column.
        var x = 30f + (column * 200f);
        UiFactory.AddIcon(UiFactory.Element(pack, name + "Icon", new Vector2(0f, 1f), new Vector2(x, -50f), new Vector2(60f, 60f)), sprite, Color.White);
        return UiFactory.Label(pack, name, new Vector2(0f, 1f), new Vector2(x + 70f, -50f), new Vector2(130f, 70f), UiTheme.TextMedium, Alignment.MiddleLeft);
    }

    /// <summary>
    /// Makes one tile per type, in the order given, and starts a new row for every second tile. The
    /// views carry no gem or fuel label; the single amount label serves for either currency, and
    /// the sprite tells them apart.
    /// </summary>
    private static List<ShopProductView> Offers(RectTransform content, IEnumerable<ProductType> types, string sprite)
    {
        var views = new List<ShopProductView>();
        RectTransform? row = null;
        foreach (var type in types)
        {
            // True at counts 0, 2, 4 and so on, so six offers give three rows. It is true for the
            // first type, which is why row is set before it is used below. An odd number of types
            // would leave one tile alone in the last row.
            if (views.Count % 2 == 0)
            {
                row = OfferRow(content);
            }

            var tile = row!.CreateChild(type.ToString());
            UiFactory.AddPanel(tile, UiTheme.PanelLight);
            UiFactory.AddIcon(UiFactory.Element(tile, "Icon", new Vector2(0f, 0f), new Vector2(30f, 20f), new Vector2(70f, 70f)), sprite, Color.White);
            var amount = UiFactory.Label(tile, "Amount", new Vector2(0f, 0f), new Vector2(110f, 20f), new Vector2(330f, 70f), UiTheme.TextMedium, Alignment.MiddleLeft);
            amount.FontStyle = FontStyle.Bold;
            var (button, price) = BuyButton(tile, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(380f, 100f), type);
            views.Add(new ShopProductView { Type = type, Root = tile, Amount = amount, Price = price, Button = button });
        }

        return views;
    }

    private static RectTransform OfferRow(RectTransform content)
    {
        var row = content.CreateChild("Row");
        row.SceneObject.AddComponent(new LayoutElement { PreferredHeight = OfferRowHeight, MinHeight = OfferRowHeight });
        // The group sizes its children, so the tiles placed in a row are created without a width
        // or height of their own.
        row.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 14f,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = true,
        });
        return row;
    }

    /// <summary>
    /// Makes a card for a free reward. It has a plain Button instead of a PurchaseButton, as
    /// nothing is bought, and the item returned gives the RewardedResourcesController the parts it
    /// works with.
    /// </summary>
    private static RewardedResourceItem FreeCard(RectTransform row, LocalizedTexts texts, string name, string sprite)
    {
        var tile = row.CreateChild(name);
        UiFactory.AddPanel(tile, UiTheme.PanelLight);
        UiFactory.AddIcon(UiFactory.Element(tile, "Icon", new Vector2(0f, 0f), new Vector2(30f, 20f), new Vector2(70f, 70f)), sprite, Color.White);
        var value = UiFactory.Label(tile, "Value", new Vector2(0f, 0f), new Vector2(110f, 20f), new Vector2(330f, 70f), UiTheme.TextMedium, Alignment.MiddleLeft);
        value.FontStyle = FontStyle.Bold;
        var rect = UiFactory.Element(tile, "Get", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(380f, 100f));
        // The visible face is a stretched child that takes the raycasts, while the Button sits on
        // the parent; the image is passed on separately in the returned item.
        var image = UiFactory.AddPanel(UiFactory.Stretched(rect, "Face"), UiTheme.ButtonGreen, raycastTarget: true);
        var button = rect.SceneObject.AddComponent(new Button());
        // The inset of 70 keeps the text clear of the ads icon, which is 50 wide and placed at 12.
        var available = UiFactory.AddLabel(UiFactory.Stretched(rect, "Available", 70f, 6f, 10f, 6f), string.Empty, UiTheme.TextSmall, style: FontStyle.Bold);
        var ads = UiFactory.AddIcon(UiFactory.Element(rect, "AdsIcon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(50f, 50f)), "ads", Color.White);
        texts.Add(available, "Shop/Items/NowAvailable");
        return new RewardedResourceItem { RootRect = tile, AvailableText = available, ValueText = value, GetButton = button, Image = image, AdsIcon = ads };
    }

    /// <summary>
    /// Shared by packs and offers, which differ in anchor, position and size. The price label stays
    /// empty until ShopScreen writes to it.
    /// </summary>
    private static (PurchaseButton Button, Label Price) BuyButton(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size, ProductType type)
    {
        var rect = UiFactory.Element(parent, "Buy", anchor, position, size);
        var button = UiFactory.AddButton(rect, UiTheme.ButtonGreen);
        var price = UiFactory.AddLabel(UiFactory.Stretched(rect, "Price", 10f, 6f, 10f, 6f), string.Empty, UiTheme.TextMedium, style: FontStyle.Bold);
        var purchase = rect.SceneObject.AddComponent(new PurchaseButton { Button = button });
        // Ties the button to its product for good as far as this layout goes; each tile has its
        // own button, so the type needs no later change.
        purchase.SetProductType(type);
        return (purchase, price);
    }
}
