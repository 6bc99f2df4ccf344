/*
 * Shows the coin, gem and fuel balances as whole numbers beside their icons. Inject stores the
 * currency manager and paints the icons once; Init then enables the canvas, starts one
 * subscription per wallet and opens the filling bar, and Dispose reverses that. The subscriptions
 * poll the wallets on the world's frames, so a changed balance reaches its label without being
 * pushed here. Inject must come before Init.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.UI;

/// <summary>The home screens' currency bar: the lasting coins, gems and fuel, shown while the home screens are open.</summary>
public sealed class HomeCurrencyBar : Component, IDisposable
{
    private CurrencyManager? _currencyManager;
    private IDisposable? _coinsTrackDisposable;
    private IDisposable? _gemsTrackDisposable;
    private IDisposable? _fuelTrackDisposable;

    public required Canvas Canvas { get; init; }

    public required Image CoinsIcon { get; init; }

    public required RectTransform CoinsValueRect { get; init; }

    public required Label CoinsValueText { get; init; }

    public required Image GemsIcon { get; init; }

    public required RectTransform GemsValueRect { get; init; }

    public required Label GemsValueText { get; init; }

    public required Image FuelIcon { get; init; }

    public required RectTransform FuelValueRect { get; init; }

    public required Label FuelValueText { get; init; }

    /// <summary>The filling bar shown under this bar.</summary>
    public required FillingCurrencyBar FillingCurrencyBar { get; init; }

    public void Inject(CurrencyManager currencyManager)
    {
        ArgumentNullException.ThrowIfNull(currencyManager);
        // Set before the Paint calls, which read the field without a null check.
        _currencyManager = currencyManager;
        Paint(CurrencyType.Coins, CoinsIcon);
        Paint(CurrencyType.Gems, GemsIcon);
        Paint(CurrencyType.Fuel, FuelIcon);
    }

    public void Init()
    {
        var currency = _currencyManager ?? throw new InvalidOperationException("HomeCurrencyBar was not injected.");
        // Without this, a repeated Init would lose the old subscriptions, and they would go on
        // writing to the same labels.
        StopFollowing();
        Canvas.Enabled = true;
        _coinsTrackDisposable = Track(currency.Coins, CoinsValueText);
        _gemsTrackDisposable = Track(currency.Gems, GemsValueText);
        _fuelTrackDisposable = Track(currency.Fuel, FuelValueText);
        FillingCurrencyBar.Init();
    }

    public void Dispose()
    {
        Canvas.Enabled = false;
        StopFollowing();
        FillingCurrencyBar.Dispose();
    }

    /// <summary>Where flying icons of <paramref name="type"/> land; any other type (cash too) is reported and lands on the coins.</summary>
    public RectTransform GetCurrencyValueRect(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Fuel:
                return FuelValueRect;
            case CurrencyType.Gems:
                return GemsValueRect;
            case CurrencyType.Coins:
                return CoinsValueRect;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to get value rect for currency {type}");
                return CoinsValueRect;
        }
    }

    /// <summary>
    /// Covers a bar destroyed while still open; the canvas and the filling bar are left alone here.
    /// </summary>
    protected override void OnDestroy() => StopFollowing();

    /// <summary>
    /// EveryValueChanged delivers the current value on subscribing, so the label is filled at once;
    /// after that it compares once per frame and passes on a value that differs. The fraction is
    /// dropped before formatting, so a balance of 12.9 is formatted as 12. The label travels as the
    /// subscription's state, which lets the lambda stay static and capture nothing.
    /// </summary>
    private IDisposable Track(ProtectedFloatReactiveProperty wallet, Label text) =>
        Observable.EveryValueChanged(wallet, static w => w.Value, World.FrameProvider)
            .Subscribe(text, static (value, label) => label.SetKiloText(MathF.Floor(value)));

    /// <summary>
    /// Clearing the fields makes a second call do nothing, so Init, Dispose and OnDestroy can call
    /// it in any order.
    /// </summary>
    private void StopFollowing()
    {
        _coinsTrackDisposable?.Dispose();
        _gemsTrackDisposable?.Dispose();
        _fuelTrackDisposable?.Dispose();
        _coinsTrackDisposable = _gemsTrackDisposable = _fuelTrackDisposable = null;
    }

    private void Paint(CurrencyType type, Image icon)
    {
        var descriptor = _currencyManager!.GetDescriptor(type);
        icon.Sprite = descriptor.IconSprite;
        icon.Color = descriptor.IconColor;
    }
}
