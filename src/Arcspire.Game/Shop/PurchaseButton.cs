using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Shop;

/// <summary>
/// Starts the store purchase of <see cref="ProductType"/>: a click raises <see cref="OnClick"/>, then asks the
/// store; while the store is not ready it shows the store-unavailable popup instead. Listens while enabled.
/// </summary>
public sealed class PurchaseButton : Component
{
    private readonly Action _onButtonClick;
    private IShopProvider? _shopProvider;
    private SignalBus? _signalBus;
    private Localization? _localization;

    public PurchaseButton()
    {
        _onButtonClick = OnButtonClick;
    }

    public event Action? OnClick;

    public required Button Button { get; init; }

    public ProductType ProductType { get; private set; }

    public void Inject(IShopProvider shopProvider, SignalBus signalBus, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(shopProvider);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(localization);
        _shopProvider = shopProvider;
        _signalBus = signalBus;
        _localization = localization;
    }

    public void SetProductType(ProductType type) => ProductType = type;

    /// <summary>Shows the popup that tells the player the store cannot be reached.</summary>
    public static void ShowStoreNotAvailable(SignalBus signalBus, Localization localization, Action? onDispose)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(localization);
        signalBus.Fire(new InfoPopupRequestedSignal(
            localization.Get("Shop/IAPNotAvailable/Title"), localization.Get("Shop/IAPNotAvailable/Message"), null, false, onDispose));
    }

    protected override void OnEnable() => Button.OnClick.AddListener(_onButtonClick);

    protected override void OnDisable() => Button.OnClick.RemoveListener(_onButtonClick);

    private void OnButtonClick()
    {
        var shop = _shopProvider ?? throw new InvalidOperationException("PurchaseButton was not injected.");
        OnClick?.Invoke();
        if (!shop.IsInitialized())
        {
            ShowStoreNotAvailable(_signalBus!, _localization!, null);
            return;
        }

        shop.BuyProduct(ProductType);
    }
}
