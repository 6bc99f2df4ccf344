/*
 * Builds the offer popup's objects in code and returns the ShopCommercialsWindow component that
 * refers to them. Create puts the title, cross, three amount rows and buy button into one 900 by
 * 700 modal window, with Amount making each icon-and-label row, and then adds the component to the
 * canvas object. No pack is chosen here: the price label starts empty and the buy button gets no
 * product type. The window also receives the ShopScreen, whose UpdatePack can write a pack's
 * amounts and price on such labels.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Shop;

/// <summary>The offer popup's layout: the pack's name, its three amounts, the buy button with the price and a cross.</summary>
public static class ShopCommercialsWindowPrefab
{
    public static ShopCommercialsWindow Create(Scene scene, ShopScreen shopScreen, int sortOrder)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(ShopCommercialsWindow), sortOrder, new Vector2(900f, 700f), out var canvas);
        var title = UiFactory.Label(window, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(700f, 90f), UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        var cross = ShellWidgets.IconButton(window, "Cross", new Vector2(1f, 0f), new Vector2(-20f, 20f), 90f, "close");
        var coins = Amount(window, "Coins", "bolt", 0);
        var gems = Amount(window, "Gems", "gem", 1);
        var fuel = Amount(window, "Fuel", "fuel", 2);
        var rect = UiFactory.Element(window, "Buy", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(420f, 130f));
        var button = UiFactory.AddButton(rect, UiTheme.ButtonGreen);
        var price = UiFactory.AddLabel(UiFactory.Stretched(rect, "Price", 10f, 6f, 10f, 6f), string.Empty, UiTheme.TextMedium, style: FontStyle.Bold);
        // Unlike the shop tab's BuyButton, no SetProductType call follows, so the type has to be
        // set before this button can stand for a pack.
        var buy = rect.SceneObject.AddComponent(new PurchaseButton { Button = button });
        return canvas.SceneObject.AddComponent(new ShopCommercialsWindow
        {
            ShopScreen = shopScreen,
            Canvas = canvas,
            Window = window,
            BuyButton = buy,
            CrossButton = cross,
            Title = title,
            Coins = coins,
            Gems = gems,
            Fuel = fuel,
            Price = price,
        });
    }

    private static Label Amount(RectTransform window, string name, string sprite, int row)
    {
        // Rows 0, 1 and 2 land at 170, 280 and 390; the step of 110 leaves 20 between labels that
        // are 90 high.
        var y = 170f + (row * 110f);
        UiFactory.AddIcon(UiFactory.Element(window, name + "Icon", new Vector2(0.5f, 0f), new Vector2(-120f, y), new Vector2(80f, 80f)), sprite, Color.White);
        return UiFactory.Label(window, name, new Vector2(0.5f, 0f), new Vector2(80f, y), new Vector2(300f, 90f), UiTheme.TextLarge, Alignment.MiddleLeft);
    }
}
