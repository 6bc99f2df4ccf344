namespace Arcspire.Game.Shop;

/// <summary>A store purchase record, as handed to the analytics on a rollback.</summary>
public sealed class Purchase
{
    public Purchase(string productId)
    {
        ProductId = productId;
    }

    /// <summary>The store's product id.</summary>
    public string ProductId { get; }
}
