using Arcspire.Game.Common;

namespace Arcspire.Game.Shop;

/// <summary>
/// Product ownership. This build has no store (<see cref="StoreShopProvider"/>), so nothing is ever bought: the
/// record is empty and recording a purchase is a programming error.
/// </summary>
public sealed class ProductValidator : IProductValidator
{
    /// <summary>Key of the owned products.</summary>
    public const string KeyPurchasedProducts = "ppo";

    /// <summary>Key of the purchases awaiting confirmation.</summary>
    public const string KeyPendingPurchases = "ppp";

    /// <summary>The product-ownership keys: protected, members of the cloud record, cleared with the catalogue's keys.</summary>
    public static readonly IReadOnlyList<string> Keys = [KeyPurchasedProducts, KeyPendingPurchases];

    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(ProductValidator));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(ProductValidator));

    public IReadOnlyList<Purchase> GetPurchased() => [];

    public void MarkPurchased(Purchase purchase) =>
        throw new InvalidOperationException("A purchase cannot be recorded: this build has no store.");

    public void RollbackPurchased(Purchase purchase) =>
        throw new InvalidOperationException("A purchase cannot be rolled back: this build has no store.");

    public bool IsPurchased(ProductType type) => false;
}
