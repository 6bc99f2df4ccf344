using Arcspire.Game.Common;

namespace Arcspire.Game.Shop;

/// <summary>Product ownership; nothing is owned until the shop is built.</summary>
public sealed class ProductValidator : IProductValidator
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(ProductValidator)))
        {
            return;
        }
    }

    public void Dispose()
    {
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(ProductValidator));
    }

    public bool IsPurchased(ProductType type)
    {
        _ = type;
        return false;
    }
}
