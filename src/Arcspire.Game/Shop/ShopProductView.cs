using Arcspire.Engine.UI;

namespace Arcspire.Game.Shop;

/// <summary>One pack or offer of the shop screen: its root, amount labels (only a pack has gems and fuel ones), price and buy button.</summary>
public sealed class ShopProductView
{
    public required ProductType Type { get; init; }

    public required RectTransform Root { get; init; }

    /// <summary>Coins of a pack or a coin offer, gems of a gem offer.</summary>
    public required Label Amount { get; init; }

    public Label? Gems { get; init; }

    public Label? Fuel { get; init; }

    public required Label Price { get; init; }

    public required PurchaseButton Button { get; init; }
}
