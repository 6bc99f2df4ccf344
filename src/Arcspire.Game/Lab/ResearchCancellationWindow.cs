/*
 * Runs a popup that shows the refund for a running research and raises CancelResearchRequest when
 * the player confirms; the subscriber does the cancelling and refunding. Inject comes first, then
 * Init fills the texts, stores the refund in _cost and opens the canvas. Both buttons go through
 * Dispose, which removes the listeners at once and switches the canvas off when the hide animation
 * ends. The window is reusable, because the next Init adds the listeners again.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Lab;

/// <summary>
/// The cancel window of a running research: what the run would bring and the refund the player gets back, shown
/// before the cancel. The refund is the run's price at today's discount, so it can differ from what was paid.
/// </summary>
public sealed class ResearchCancellationWindow : Component
{
    private readonly Action _onCancelClick;
    private readonly Action _onCloseClick;
    /// <summary>
    /// Unrounded refund from the last Init. The label shows it rounded up, while Refund and the
    /// event carry this value; closing does not reset it.
    /// </summary>
    private float _cost;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private EntitiesTracker? _entitiesTracker;
    private LabSettings? _settings;
    private Localization? _localization;
    private Research? _research;
    private CurrencyDescriptor? _currency;

    public ResearchCancellationWindow()
    {
        _onCancelClick = OnCancelClick;
        _onCloseClick = OnCloseClick;
    }

    public event Action<Research, CurrencyDescriptor, float>? CancelResearchRequest;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }

    public required Label ValueCurrentText { get; init; }

    public required Label ValueNewText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required Button ButtonCancel { get; init; }

    public required Button ButtonClose { get; init; }

    /// <summary>
    /// Stays true during the hide animation, since the canvas is switched off only in its callback.
    /// </summary>
    public bool IsShown => Canvas.Enabled;

    /// <summary>The refund on offer while the window is open.</summary>
    public float Refund => _cost;

    public void Inject(SoundManager soundManager, CurrencyManager currencyManager, EntitiesTracker entitiesTracker, LabSettings settings, Localization localization)
    {
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _entitiesTracker = entitiesTracker;
        _settings = settings;
        _localization = localization;
    }

    public void Init(Research research, ResearchDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(descriptor);
        // Stands for the whole injection: Inject sets all services together, so the others are
        // used below without a check.
        var localization = _localization ?? throw new InvalidOperationException("ResearchCancellationWindow was not injected.");
        _research = research;
        // Removing before adding keeps one listener when Init runs on an open window; with two,
        // one click would raise the request twice.
        ButtonCancel.OnClick.RemoveListener(_onCancelClick);
        ButtonCancel.OnClick.AddListener(_onCancelClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
        ButtonClose.OnClick.AddListener(_onCloseClick);
        LevelText.Text = LabTexts.Level(research, localization);
        NameText.Text = localization.Get(descriptor.Name);
        ValueCurrentText.Text = LabTexts.Value(research.Value.Value, research.Type, localization);
        ValueNewText.Text = LabTexts.Value(LabManager.NextValue(research), research.Type, localization);
        _currency = _currencyManager!.GetDescriptor(_settings!.ResearchCurrency);
        // Computed once from the research and the discount at opening; a discount that changes
        // while the window is open does not alter the offer.
        _cost = LabManager.NextPrice(research, _entitiesTracker!.ResearchLabDiscount.Value);
        CostText.Text = LabTexts.Price(_cost);
        CostIcon.Sprite = _currency.IconSprite;
        CostIcon.Color = _currency.IconColor;
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>Pops the window out; <paramref name="onComplete"/> runs when it has gone.</summary>
    public void Dispose(Action? onComplete)
    {
        // Listeners go before the animation starts, so a second click during it cannot send the
        // request again.
        ButtonCancel.OnClick.RemoveListener(_onCancelClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
        Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            onComplete?.Invoke();
        });
    }

    protected override void OnDestroy()
    {
        ButtonCancel.OnClick.RemoveListener(_onCancelClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
    }

    private void OnCancelClick()
    {
        _soundManager?.Click();
        // Local copies hold what the player confirmed, because an Init during the animation would
        // overwrite the fields before the callback reads them.
        var research = _research;
        var currency = _currency;
        var refund = _cost;
        Dispose(() =>
        {
            if (research is not null && currency is not null)
            {
                // Runs after the canvas has been switched off, so a handler that opens this window
                // again is not undone by the closing one.
                CancelResearchRequest?.Invoke(research, currency, refund);
            }
        });
    }

    /// <summary>
    /// Closes without raising a request, so the run simply goes on.
    /// </summary>
    private void OnCloseClick()
    {
        _soundManager?.Click();
        Dispose(null);
    }
}
