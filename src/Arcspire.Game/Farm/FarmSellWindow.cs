/*
 * Runs the dialog that confirms selling one crystal. Init works out the refund from the crystal's
 * current level, fills one row per currency, hides the spare rows and shows the popup. The buttons
 * only raise Sold or Cancelled; neither closes the window, so the code that handles them must call
 * Dispose. The refund is computed once per Init and is used for both the rows and the currency
 * animation.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Farm;

/// <summary>
/// The window that confirms a sale: it shows what every level cost, refunded each in its own currency (one row per
/// currency), and flies those currencies to the bar on confirmation.
/// </summary>
public sealed class FarmSellWindow : Component
{
    private readonly Action _onSell;
    private readonly Action _onClose;
    private SoundManager _soundManager = null!;
    private CurrencyManager _currencyManager = null!;
    private Crystal? _crystal;
    /// <summary>
    /// Empty until the first Init, and kept after Dispose, so it can still describe the last
    /// crystal shown.
    /// </summary>
    private IReadOnlyDictionary<CurrencyType, float> _refund = new Dictionary<CurrencyType, float>();
    private bool _listening;

    public FarmSellWindow()
    {
        _onSell = OnSell;
        _onClose = OnClose;
    }

    /// <summary>The player confirmed the sale.</summary>
    public event Action<Crystal>? Sold;

    public event Action<Crystal>? Cancelled;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Button SellButton { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>One row per refunded currency: its amount and icon.</summary>
    public required IReadOnlyList<Label> RefundTexts { get; init; }

    public required IReadOnlyList<Image> RefundIcons { get; init; }

    public required IReadOnlyList<RectTransform> RefundRects { get; init; }

    public bool IsOpen => Canvas.Enabled;

    public Crystal? Crystal => _crystal;

    /// <summary>The refund shown, by currency.</summary>
    public IReadOnlyDictionary<CurrencyType, float> Refund => _refund;

    public void Inject(SoundManager soundManager, CurrencyManager currencyManager)
    {
        _soundManager = soundManager;
        _currencyManager = currencyManager;
    }

    public void Init(Crystal crystal)
    {
        ArgumentNullException.ThrowIfNull(crystal);
        _crystal = crystal;
        // Init may be called again without a Dispose: the crystal and the rows change, but the
        // buttons must not be subscribed twice.
        if (!_listening)
        {
            SellButton.OnClick.AddListener(_onSell);
            CloseButton.OnClick.AddListener(_onClose);
            _listening = true;
        }

        _refund = FarmManager.CalculateTotalUpgradesCost(crystal.Descriptor, crystal.Entity.Level.Value);
        var row = 0;
        foreach (var (currency, amount) in _refund)
        {
            // Currencies beyond the available rows are not shown, though they stay in the refund.
            // The icon and rect lists share this index, so they need at least as many entries as
            // the texts.
            if (row >= RefundTexts.Count)
            {
                break;
            }

            var descriptor = _currencyManager.GetDescriptor(currency);
            RefundIcons[row].Sprite = descriptor.IconSprite;
            RefundIcons[row].Color = descriptor.IconColor;
            RefundTexts[row].Text = amount.KiloFormat(false, 1f, 0);
            RefundRects[row].SceneObject.SetActive(true);
            // Runs after the text is set and the row is active, so the layout is worked out from
            // the new amount.
            LayoutRebuilder.ForceRebuild(RefundRects[row]);
            row++;
        }

        // Continues from the first unused row: two currencies with three rows hide row 2, which an
        // earlier crystal may have left visible.
        for (; row < RefundRects.Count; row++)
        {
            RefundRects[row].SceneObject.SetActive(false);
        }

        // OnSell turns the button off, so each opening has to turn it on again.
        SellButton.Interactable = true;
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>Stops listening and hides; <paramref name="onDisposed"/> runs once hidden.</summary>
    public void Dispose(Action? onDisposed = null)
    {
        if (_listening)
        {
            SellButton.OnClick.RemoveListener(_onSell);
            CloseButton.OnClick.RemoveListener(_onClose);
            _listening = false;
        }

        // Cleared before the hide animation, so from here neither handler can raise an event for
        // this crystal.
        _crystal = null;
        if (!Canvas.Enabled)
        {
            // With the window already hidden there is no animation to wait for, so the callback
            // runs immediately.
            onDisposed?.Invoke();
            return;
        }

        Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            onDisposed?.Invoke();
        });
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    private void OnSell()
    {
        // The crystal is copied to a local, which stays valid if a Sold handler disposes the
        // window and clears the field.
        if (_crystal is not { } crystal)
        {
            return;
        }

        // Turned off before anything else happens, so a second tap cannot sell the same crystal
        // again.
        SellButton.Interactable = false;
        var currencies = new List<CurrencyType>();
        foreach (var (currency, amount) in _refund)
        {
            // A currency with a zero amount may have a row, but nothing flies to the bar for it.
            if (amount > 0f)
            {
                currencies.Add(currency);
            }
        }

        if (currencies.Count > 0)
        {
            _currencyManager.PlayCurrencyAddAnimation(Window, [.. currencies]);
        }

        Sold?.Invoke(crystal);
    }

    private void OnClose()
    {
        _soundManager.Click();
        // After Dispose there is no crystal, so a late close only makes the click sound.
        if (_crystal is { } crystal)
        {
            Cancelled?.Invoke(crystal);
        }
    }
}
