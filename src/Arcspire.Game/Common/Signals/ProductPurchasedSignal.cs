/*
 * Hands subscribers the type of the granted product, which is fixed at construction.
 */
using Arcspire.Game.Shop;

namespace Arcspire.Game.Common.Signals;

/// <summary>A purchase was granted.</summary>
public sealed class ProductPurchasedSignal
{
    public ProductPurchasedSignal(ProductType type)
    {
        Type = type;
    }

    public ProductType Type { get; }
}
