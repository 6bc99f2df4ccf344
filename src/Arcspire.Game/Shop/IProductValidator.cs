namespace Arcspire.Game.Shop;

/// <summary>The player's record of bought products.</summary>
public interface IProductValidator : IDisposable
{
    /// <summary>Loads the record; called by the start-up sequence.</summary>
    void Init();

    /// <summary>Every bought product.</summary>
    IReadOnlyList<Purchase> GetPurchased();

    /// <summary>Adds a bought product.</summary>
    void MarkPurchased(Purchase purchase);

    /// <summary>Removes a bought product (a cancelled or refunded purchase).</summary>
    void RollbackPurchased(Purchase purchase);

    /// <summary>Whether the player owns <paramref name="type"/>.</summary>
    bool IsPurchased(ProductType type);
}
