namespace Arcspire.Game.Shop;

/// <summary>One catalogue row: a product type with its store SKU and the SKUs it was sold under before.</summary>
public sealed class ProductDescriptor
{
    public ProductType Type { get; init; }

    /// <summary>Whether the automatic offer popup may show this pack while it is not bought.</summary>
    public bool ShowCommercialsIfNotPurchased { get; init; }

    public string Sku { get; init; } = "";

    public IReadOnlyList<string> SkuLegacyList { get; init; } = [];

    /// <summary>The price shown while the store cannot tell one.</summary>
    public string DisplayPrice { get; init; } = "";

    public string GetSKU() => Sku;

    /// <summary>Whether <paramref name="sku"/> is this product's SKU or one of its legacy SKUs (ordinal comparison).</summary>
    public bool IsExists(string sku) =>
        string.Equals(sku, Sku, StringComparison.Ordinal) || SkuLegacyList.Any(legacy => string.Equals(sku, legacy, StringComparison.Ordinal));

    /// <summary>A new list: the SKU first, then the legacy SKUs in order.</summary>
    public List<string> GetSKUIncludeLegacy() => [Sku, .. SkuLegacyList];
}
