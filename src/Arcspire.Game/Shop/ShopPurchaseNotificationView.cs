using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Shop;

/// <summary>
/// The base of components that react to purchases: while enabled (and injected) every
/// <see cref="ProductPurchasedSignal"/> reaches <see cref="OnProductPurchased"/>. Subclasses that add their own
/// enabling or disabling steps call the base's.
/// </summary>
public abstract class ShopPurchaseNotificationView : Component
{
    private readonly Action<ProductPurchasedSignal> _onProductPurchased;
    private SignalBus? _signalBus;
    private bool _isSubscribed;

    protected ShopPurchaseNotificationView()
    {
        _onProductPurchased = signal => OnProductPurchased(signal);
    }

    protected SignalBus? SignalBus => _signalBus;

    public void InjectSignalBus(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
        if (IsActiveAndEnabled)
        {
            SubscribeToPurchases();
        }
    }

    public abstract void OnProductPurchased(ProductPurchasedSignal signal);

    protected override void OnEnable() => SubscribeToPurchases();

    protected override void OnDisable()
    {
        if (_isSubscribed)
        {
            _signalBus?.TryUnsubscribe(_onProductPurchased);
            _isSubscribed = false;
        }
    }

    private void SubscribeToPurchases()
    {
        if (!_isSubscribed && _signalBus is not null)
        {
            _signalBus.Subscribe(_onProductPurchased);
            _isSubscribed = true;
        }
    }
}
