using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Shop;

/// <summary>
/// The store of the desktop build: there is no store behind it, so it never becomes ready. Every caller then takes
/// its "store not available" path; no purchase is ever started or reported.
/// </summary>
public sealed class StoreShopProvider : IShopProvider
{
    // Never raised: nothing can be bought without a store.
    public event Action<Purchase>? OnPurchaseSuccess
    {
        add { }
        remove { }
    }

    public void Init(Action? onSuccess) => Log.Warning("The store is not available in this build.");

    public bool IsInitialized() => false;

    public void RestoreProducts() => Log.Warning("Unable to restore products: the store is not available.");

    public void BuyProduct(ProductType type) => Log.Warning($"Unable to buy {type}: the store is not available.");

    public StoreProduct? GetProduct(ProductType type) => null;

    public void RollbackCancelledPurchases(Action<Purchase> onRollbackTargetFound) => ArgumentNullException.ThrowIfNull(onRollbackTargetFound);

    public void Dispose() => ServiceLifecycle.Trace(nameof(StoreShopProvider), nameof(Dispose));
}
