using Arcspire.Game.Shop;

namespace Arcspire.Game.Tests.Shop;

/// <summary>A store that is ready at once, completes every purchase and replays or refunds what the test says.</summary>
internal sealed class TestShopProvider : IShopProvider
{
    private readonly ShopSettings _settings;
    private int _nextId;

    public TestShopProvider(ShopSettings settings)
    {
        _settings = settings;
    }

    public event Action<Purchase>? OnPurchaseSuccess;

    /// <summary>What the store holds as bought; replayed by <see cref="RestoreProducts"/>.</summary>
    public List<Purchase> Owned { get; } = [];

    /// <summary>What the store reports as refunded.</summary>
    public List<Purchase> Refunded { get; } = [];

    public void Init(Action? onSuccess) => onSuccess?.Invoke();

    public bool IsInitialized() => true;

    public void RestoreProducts()
    {
        foreach (var purchase in Owned.ToList())
        {
            OnPurchaseSuccess?.Invoke(purchase);
        }
    }

    public void BuyProduct(ProductType type)
    {
        var sku = _settings.GetSKU(type);
        var found = _settings.GetDescriptor(sku)?.Type ?? ProductType.Unknown;
        _nextId++;
        var purchase = new Purchase(found, sku, $"purchase-{_nextId}", $"order-{_nextId}", $"invoice-{_nextId}", null);
        Owned.Add(purchase);
        OnPurchaseSuccess?.Invoke(purchase);
    }

    public StoreProduct? GetProduct(ProductType type) => new($"{type}", "USD", 1.99m, null);

    public void RollbackCancelledPurchases(Action<Purchase> onRollbackTargetFound)
    {
        foreach (var purchase in Refunded.ToList())
        {
            onRollbackTargetFound(purchase);
        }
    }

    public void Dispose()
    {
    }
}
