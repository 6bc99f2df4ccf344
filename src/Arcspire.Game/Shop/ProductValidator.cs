using Arcspire.Game.Common;

namespace Arcspire.Game.Shop;

/// <summary>Product ownership; nothing is owned until the shop is built.</summary>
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

    public bool IsPurchased(ProductType type)
    {
        _ = type;
        return false;
    }
}
