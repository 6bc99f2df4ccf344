namespace Arcspire.Game.Shop;

/// <summary>A product as the store describes it; <see cref="Receipt"/> is null until the store delivered one.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string storeSpecificId, string isoCurrencyCode, decimal localizedPrice, StoreReceipt? receipt)
    {
        StoreSpecificId = storeSpecificId;
        IsoCurrencyCode = isoCurrencyCode;
        LocalizedPrice = localizedPrice;
        Receipt = receipt;
    }

    public string StoreSpecificId { get; }

    public string IsoCurrencyCode { get; }

    public decimal LocalizedPrice { get; }

    public StoreReceipt? Receipt { get; }
}
