/*
 * Shows a price and keeps the button's clickability and price colour in step with one currency of
 * the wallet. Inject must come before Init, which fills in the visuals and then subscribes to the
 * currency's value; each change leads to ApplyPurchasePossibility. A second, optional subscription
 * retranslates the label when the language changes. Init may be called again to show another
 * price, and StopFollowing ends both subscriptions.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.UI.Buttons;

/// <summary>
/// A button with a price in a currency: it follows the wallet every frame and is clickable only while the player
/// can pay, its price turning red when not. The price shows rounded up; the check uses the exact price.
/// </summary>
public sealed class ButtonTextPrice : ButtonBase
{
    private readonly Action<string> _onLanguageChanged;
    private CurrencyManager? _currencyManager;
    private Localization? _localization;
    private IDisposable? _disposable;
    private Color _defaultPriceColor;
    private string _descriptionLocalizationKey = string.Empty;
    private float _price;
    private CurrencyType _currencyType;
    /// <summary>
    /// True while the language handler is attached, so repeated Init calls do not attach it twice.
    /// </summary>
    private bool _followsLanguage;

    public ButtonTextPrice()
    {
        _onLanguageChanged = OnLanguageChanged;
    }

    public required RectTransform PriceRect { get; init; }

    public required Image CurrencyIcon { get; init; }

    /// <summary>The price text.</summary>
    public required Label CurrencyValue { get; init; }

    /// <summary>The optional label above the price.</summary>
    public Label? Text { get; init; }

    public void Inject(CurrencyManager currencyManager, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(localization);
        _currencyManager = currencyManager;
        _localization = localization;
    }

    /// <summary>
    /// The empty key leaves the label's text as it is and starts no language subscription.
    /// </summary>
    public void Init(CurrencyType currencyType, float price, Action onClick) => Init(string.Empty, currencyType, price, onClick);

    /// <summary>Shows the label's translation (kept in the current language), the price and its currency, and follows the wallet.</summary>
    public void Init(string labelLocalizationKey, CurrencyType currencyType, float price, Action onClick)
    {
        var currencyManager = _currencyManager ?? throw new InvalidOperationException("ButtonTextPrice was not injected.");
        var descriptor = currencyManager.GetDescriptor(currencyType);
        CurrencyIcon.Sprite = descriptor.IconSprite;
        CurrencyIcon.Color = descriptor.IconColor;
        // Only the shown text is rounded: a price of 2.3 appears as 3, while _price keeps 2.3 for
        // the check.
        CurrencyValue.Text = MathF.Ceiling(price).KiloFormat(false, 1f, 0);
        _descriptionLocalizationKey = labelLocalizationKey ?? string.Empty;
        if (_descriptionLocalizationKey.Length > 0 && Text is not null)
        {
            Text.Text = Translate(_descriptionLocalizationKey);
            if (!_followsLanguage && _localization is not null)
            {
                _localization.LanguageChanged += _onLanguageChanged;
                _followsLanguage = true;
            }
        }

        LayoutRebuilder.ForceRebuild(PriceRect);
        Init(onClick);
        // Both fields must be set before subscribing, because EveryValueChanged delivers the
        // current value during Subscribe and the check reads them at once.
        _price = price;
        _currencyType = currencyType;
        // Drops the subscription of an earlier Init, so the button does not keep reacting to the
        // previous currency.
        _disposable?.Dispose();
        _disposable = Observable.EveryValueChanged(currencyManager.GetCurrencyProperty(currencyType), static p => p.Value, World.FrameProvider)
            .Subscribe(this, static (_, button) => button.ApplyPurchasePossibility());
    }

    public override void Dispose()
    {
        StopFollowing();
        base.Dispose();
    }

    protected override void Awake()
    {
        base.Awake();
        // Taken before a check can turn the text red; otherwise red would be remembered as the
        // normal colour.
        _defaultPriceColor = CurrencyValue.Color;
    }

    protected override void OnDestroy() => StopFollowing();

    private void ApplyPurchasePossibility()
    {
        // The manager is set here, since this runs only from the subscription that Init makes
        // after checking for it.
        var canPay = _currencyManager!.IsEnough(_price, _currencyType);
        SetInteractable(canPay);
        CurrencyValue.Color = canPay ? _defaultPriceColor : Constants.ErrorTextColor;
    }

    private void OnLanguageChanged(string language)
    {
        if (Text is not null)
        {
            Text.Text = Translate(_descriptionLocalizationKey);
        }

        LayoutRebuilder.ForceRebuild(RootRect);
    }

    /// <summary>
    /// Falls back to the key itself when there is no localisation or it returns null.
    /// </summary>
    private string Translate(string key) => _localization?.Get(key) ?? key;

    /// <summary>
    /// Can run more than once, as Dispose and OnDestroy both call it: the flag and the null field
    /// turn a second call into a no-op.
    /// </summary>
    private void StopFollowing()
    {
        if (_followsLanguage && _localization is not null)
        {
            _localization.LanguageChanged -= _onLanguageChanged;
            _followsLanguage = false;
        }

        _disposable?.Dispose();
        _disposable = null;
    }
}
