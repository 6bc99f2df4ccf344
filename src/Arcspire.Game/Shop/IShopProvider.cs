namespace Arcspire.Game.Shop;

/// <summary>
/// The store: purchases, restores and prices. Nothing of it may be used before <see cref="IsInitialized"/> is true;
/// until then the shop, the offer popup and every shop redirect are unavailable.
/// </summary>
public interface IShopProvider : IDisposable
{
    /// <summary>Raised once for each completed purchase and for each purchase the store restores.</summary>
    event Action<Purchase>? OnPurchaseSuccess;

    /// <summary>Connects to the store; <paramref name="onSuccess"/> runs once the products are known.</summary>
    void Init(Action? onSuccess);

    /// <summary>Whether the store connection is ready.</summary>
    bool IsInitialized();

    /// <summary>Asks the store to replay owned products through <see cref="OnPurchaseSuccess"/>.</summary>
    void RestoreProducts();

    /// <summary>Starts the purchase of <paramref name="type"/>; the result arrives through <see cref="OnPurchaseSuccess"/>.</summary>
    void BuyProduct(ProductType type);

    /// <summary>Price and currency code of <paramref name="type"/>; null while the store is not ready.</summary>
    StoreProduct? GetProduct(ProductType type);

    /// <summary>Calls <paramref name="onRollbackTargetFound"/> with each purchase the store reports as cancelled or refunded.</summary>
    void RollbackCancelledPurchases(Action<Purchase> onRollbackTargetFound);
}
