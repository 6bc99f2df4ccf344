namespace Arcspire.Game.Shop;

/// <summary>A store purchase record: the catalogue type of the bought product and the store's product id.</summary>
public sealed class Purchase
{
    public Purchase(ProductType type, string productId)
    {
        ArgumentNullException.ThrowIfNull(productId);
        Type = type;
        ProductId = productId;
    }

    /// <summary>The catalogue type of the bought SKU, <see cref="ProductType.Unknown"/> when it matches none.</summary>
    public ProductType Type { get; }

    /// <summary>The store's product id.</summary>
    public string ProductId { get; }
}
