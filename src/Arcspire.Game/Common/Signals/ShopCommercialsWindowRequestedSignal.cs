using Arcspire.Game.Shop;

namespace Arcspire.Game.Common.Signals;

/// <summary>Asks the one-pack offer window to show a product.</summary>
public sealed class ShopCommercialsWindowRequestedSignal
{
    public ShopCommercialsWindowRequestedSignal(ProductType productType, bool forceShow)
        : this(productType, null, forceShow)
    {
    }

    public ShopCommercialsWindowRequestedSignal(ProductType productType, Action? onClose, bool forceShow)
    {
        ProductType = productType;
        OnClose = onClose;
        ForceShow = forceShow;
    }

    public ProductType ProductType { get; }

    /// <summary>Run when the offer closes; none when not given.</summary>
    public Action? OnClose { get; }

    public bool ForceShow { get; }
}
