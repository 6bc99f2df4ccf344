using System.Globalization;
using System.Text.Json.Serialization;

namespace Arcspire.Game.Shop;

/// <summary>One completed or refunded store purchase; also an element of the saved list of bought products.</summary>
public sealed class Purchase
{
    [JsonConstructor]
    public Purchase(
        ProductType type,
        string? productId,
        string? purchaseId = null,
        string? orderId = null,
        string? invoiceId = null,
        string? subscriptionToken = null)
    {
        Type = type;
        ProductId = productId;
        PurchaseId = purchaseId;
        OrderId = orderId;
        InvoiceId = invoiceId;
        SubscriptionToken = subscriptionToken;
    }

    /// <summary>The catalogue type of the bought SKU, <see cref="ProductType.Unknown"/> when it matches none.</summary>
    [JsonPropertyName("ptp")]
    public ProductType Type { get; }

    /// <summary>The store SKU.</summary>
    [JsonPropertyName("pui")]
    public string? ProductId { get; }

    [JsonPropertyName("pri")]
    public string? PurchaseId { get; }

    [JsonPropertyName("ori")]
    public string? OrderId { get; }

    [JsonPropertyName("ici")]
    public string? InvoiceId { get; }

    [JsonPropertyName("stn")]
    public string? SubscriptionToken { get; }

    /// <summary>A purchase that matched no catalogue row.</summary>
    public static Purchase Unknown() => new(ProductType.Unknown, null);

    /// <summary>Whether <paramref name="other"/> is the same store transaction (same type, SKU and purchase and order ids).</summary>
    public bool IsSameTransaction(Purchase other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Type == other.Type
            && string.Equals(ProductId, other.ProductId, StringComparison.Ordinal)
            && string.Equals(PurchaseId, other.PurchaseId, StringComparison.Ordinal)
            && string.Equals(OrderId, other.OrderId, StringComparison.Ordinal);
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Purchase: Type [{0}] | ProductId [{1}] | PurchaseId [{2}] | OrderId [{3}] | InvoiceId [{4}] | SubscriptionToken [{5}].",
        Type,
        ProductId,
        PurchaseId,
        OrderId,
        InvoiceId,
        SubscriptionToken);
}
