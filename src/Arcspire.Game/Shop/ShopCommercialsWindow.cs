/*
 * Shows one pack offer and pauses the game until its closing animation ends. A request signal
 * reaches OnRequested, which needs an initialised store; Init then fills the labels, attaches the
 * click handlers and calls Show. The cross and the buy button both lead to Hide, whose completion
 * callback undoes all this and runs the caller's close action. Inject must precede Start, which
 * subscribes to the bus. The two static date methods only keep the stamp of the last automatic
 * offer, and the window does not call them itself.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI;
using R3;

namespace Arcspire.Game.Shop;

/// <summary>
/// The offer popup: one of the four packs with its contents, price and buy button, opened on request. It pauses
/// the game while shown. Without a store it only tells the player the store is unavailable.
/// </summary>
public sealed class ShopCommercialsWindow : Component
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Stored once so that Dispose removes the same delegate that Init added.
    /// </summary>
    private readonly Action _onCloseClick;
    private readonly Action _hide;
    private readonly CompositeDisposable _subscriptions = new();
    private Services? _services;
    private Tween? _tween;
    private Action? _onClose;
    /// <summary>
    /// Stays true until the hide animation has finished, not just until Hide is called, and so
    /// tells whether this window still holds a pause.
    /// </summary>
    private bool _isShown;

    public ShopCommercialsWindow()
    {
        _onCloseClick = OnCloseClick;
        _hide = Hide;
    }

    public required ShopScreen ShopScreen { get; init; }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required PurchaseButton BuyButton { get; init; }

    public required Button CrossButton { get; init; }

    /// <summary>The pack's name, set for the pack shown.</summary>
    public required Label Title { get; init; }

    public required Label Coins { get; init; }

    public required Label Gems { get; init; }

    public required Label Fuel { get; init; }

    public required Label Price { get; init; }

    public bool IsShown => _isShown;

    /// <summary>The pack shown last.</summary>
    public ProductType ProductType { get; private set; }

    public void Inject(SignalBus signalBus, IShopProvider shopProvider, IProductValidator productValidator, SoundManager soundManager, TimeManager timeManager, Localization localization) =>
        _services = new Services(signalBus, shopProvider, productValidator, soundManager, timeManager, localization);

    /// <summary>Stamps now as the time of the last automatic offer and saves the store.</summary>
    public static void UpdateLastAutoShowDate(ISettingsStore prefs, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(Constants.KeyPackCommercialsLastShowDate, now.ToString(DateFormat, CultureInfo.InvariantCulture));
        prefs.Save();
    }

    /// <summary>Whether an hour has gone by since the last automatic offer; a missing or unreadable stamp counts as passed.</summary>
    public static bool IsAutoShowDatePassed(ISettingsStore prefs, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // The comparison is strict: a stamp of 10:00:00 has not passed at 11:00:00 but has at
        // 11:00:01.
        return !DateTime.TryParseExact(prefs.GetString(Constants.KeyPackCommercialsLastShowDate), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            || last.AddHours(1) < now;
    }

    /// <summary>Shows <paramref name="productType"/> (a pack); an owned pack is skipped unless <paramref name="forceShow"/>, running <paramref name="onClose"/> at once.</summary>
    public void Init(ProductType productType, Action? onClose, bool forceShow)
    {
        var s = S;
        _onClose = onClose;
        if (!ShopAmounts.IsPack(productType))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to process shop commercials of type {productType}");
            return;
        }

        if (!forceShow && s.ProductValidator.IsPurchased(productType))
        {
            // Cleared before the call so that a later Hide cannot run the same action a second
            // time.
            _onClose = null;
            onClose?.Invoke();
            return;
        }

        ProductType = productType;
        ShopScreen.UpdatePack(productType, Coins, Gems, Fuel, Price);
        Title.Text = s.Localization.Get($"Shop/Packs/{productType}");
        BuyButton.SetProductType(productType);
        // Init can run again while the popup is open; removing the handlers first keeps one of
        // each, so a click is not handled twice.
        Dispose();
        CrossButton.OnClick.AddListener(_onCloseClick);
        // The buy button raises this event before it asks the store, so the popup starts closing
        // whatever the outcome of the purchase.
        BuyButton.OnClick += _hide;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        Show();
    }

    public void Show()
    {
        var s = S;
        Canvas.Enabled = true;
        // Only the change from hidden to shown pauses, so calling Show twice still pairs with the
        // single unpause in Hide.
        if (!_isShown)
        {
            s.Time.PauseTimeScale(this);
        }

        _isShown = true;
        // Stops an animation still in progress, so that opening and closing do not both drive the
        // window.
        _tween?.Kill();
        _tween = Window.ShowPopup(() => s.SignalBus.Fire(new UIElementVisibilityChangedSignal(UIElementType.ShopCommercialsPopup, true)));
    }

    public void Hide()
    {
        var s = S;
        _tween?.Kill();
        // Cleanup waits for the end of the animation, because switching off the canvas at once
        // would hide the window before it could be seen closing.
        _tween = Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            if (_isShown)
            {
                s.Time.UnpauseTimeScale(this);
            }

            _isShown = false;
            s.SignalBus.Fire(new UIElementVisibilityChangedSignal(UIElementType.ShopCommercialsPopup, false));
            Dispose();
            // The field is emptied before the call because the action may open another offer
            // through Init; clearing it afterwards would wipe that offer's own close action.
            var onClose = _onClose;
            _onClose = null;
            onClose?.Invoke();
        });
    }

    /// <summary>Removes the listeners <see cref="Init"/> added; may be called more than once.</summary>
    public void Dispose()
    {
        CrossButton.OnClick.RemoveListener(_onCloseClick);
        BuyButton.OnClick -= _hide;
    }

    protected override void Start()
    {
        // Only the canvas is switched off, so the component goes on receiving requests while
        // nothing is drawn.
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        _subscriptions.Add(S.SignalBus.Subscribe<ShopCommercialsWindowRequestedSignal>(OnRequested));
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _subscriptions.Dispose();
    }

    private Services S => _services ?? throw new InvalidOperationException("ShopCommercialsWindow was not injected.");

    private void OnRequested(ShopCommercialsWindowRequestedSignal signal)
    {
        // A request that arrives during a resurrection is dropped, not queued for later.
        if (GameStatsManager.IsResurrecting.Value)
        {
            return;
        }

        var s = S;
        if (!s.Shop.IsInitialized())
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to show commercials: IAP not initialized.");
            PurchaseButton.ShowStoreNotAvailable(s.SignalBus, s.Localization, null);
            return;
        }

        Init(signal.ProductType, signal.OnClose, signal.ForceShow);
    }

    private void OnCloseClick()
    {
        S.Sound.Click();
        Hide();
    }

    private sealed record Services(SignalBus SignalBus, IShopProvider Shop, IProductValidator ProductValidator, SoundManager Sound, TimeManager Time, Localization Localization);
}
