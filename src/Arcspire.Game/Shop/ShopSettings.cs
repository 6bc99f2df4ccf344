using Arcspire.Game.Analytics;

namespace Arcspire.Game.Shop;

/// <summary>The shop's catalogue.</summary>
public sealed class ShopSettings
{
    public IReadOnlyList<ProductDescriptor> Products { get; init; } = [];

    /// <summary>The SKU of <paramref name="type"/>; a generated one (reported) when the catalogue lacks the type.</summary>
    public string GetSKU(ProductType type) => FirstOf(type)?.GetSKU() ?? GenerateMissingProductSKU(type);

    /// <summary>The SKUs of <paramref name="type"/>, current first; a generated one (reported) when the catalogue lacks the type.</summary>
    public List<string> GetSKUIncludeLegacy(ProductType type) => FirstOf(type)?.GetSKUIncludeLegacy() ?? [GenerateMissingProductSKU(type)];

    /// <summary>The row selling <paramref name="sku"/> now or before; null (reported) when none does.</summary>
    public ProductDescriptor? GetDescriptor(string sku)
    {
        var descriptor = Products.FirstOrDefault(row => row.IsExists(sku));
        if (descriptor is null)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to find product descriptor with SKU: " + sku);
        }

        return descriptor;
    }

    /// <summary>The types the automatic offer may show, in catalogue order.</summary>
    public List<ProductType> GetProductsForCommercials() => [.. Products.Where(row => row.ShowCommercialsIfNotPurchased).Select(row => row.Type)];

    /// <summary>The price shown for <paramref name="type"/> while the store cannot tell one; empty when the catalogue lacks the type.</summary>
    public string GetDisplayPrice(ProductType type) => FirstOf(type)?.DisplayPrice ?? "";

    private static string GenerateMissingProductSKU(ProductType type)
    {
        AnalyticsFactory.Instance.ProblemDetected($"Unable to get product descriptor of type {type}");
        return $"missing_product_{type}_sku";
    }

    private ProductDescriptor? FirstOf(ProductType type) => Products.FirstOrDefault(row => row.Type == type);
}
