using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Shop;

/// <summary>
/// The base of components that react to purchases: while enabled every
/// <see cref="ProductPurchasedSignal"/> reaches <see cref="OnProductPurchased"/>. Subclasses that add their own
/// enabling or disabling steps call the base's.
/// </summary>
public abstract class ShopPurchaseNotificationView : Component
{
    private SignalBus? _signalBus;
    private IDisposable? _purchaseSubscription;

    protected SignalBus? SignalBus => _signalBus;

    public void InjectSignalBus(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
    }

    public abstract void OnProductPurchased(ProductPurchasedSignal signal);

    protected override void OnEnable() => _purchaseSubscription = _signalBus?.Subscribe<ProductPurchasedSignal>(OnProductPurchased);

    protected override void OnDisable()
    {
        _purchaseSubscription?.Dispose();
        _purchaseSubscription = null;
    }
}
