/*
 * Shows what the next level of a research brings and costs, and raises StartResearchRequest when
 * the player confirms; starting the run and charging for it are left to the subscriber. After
 * Inject, Init fills the texts, stores the price, decides between the research button and an error
 * text, and ends with Show. Both buttons go through Dispose, which drops the listeners first and
 * hides the canvas after the animation; a confirmed request follows only then. Balance and tables
 * are checked once, in Init, so later changes do not update an open window.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Lab;

/// <summary>
/// The start window of a research: its texts, current, next and highest value, the run's duration and price, and
/// the research button, hidden with a reason when the balance or a free table is missing.
/// </summary>
public sealed class ResearchConfirmationWindow : Component
{
    private readonly Action _onResearchClick;
    private readonly Action _onCloseClick;
    /// <summary>
    /// Unrounded price at the discount in force when Init ran. The same value is checked against
    /// the balance, shown rounded up and sent with the request.
    /// </summary>
    private float _cost;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private LabManager? _labManager;
    private EntitiesTracker? _entitiesTracker;
    private Localization? _localization;
    private Research? _research;
    private CurrencyDescriptor? _currency;
    private Color _defaultCostColor;

    public ResearchConfirmationWindow()
    {
        _onResearchClick = OnResearchClick;
        _onCloseClick = OnCloseClick;
    }

    public event Action<Research, CurrencyDescriptor, float>? StartResearchRequest;

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required Label NameText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Label LevelText { get; init; }

    public required Label ValueCurrentText { get; init; }

    public required Label ValueNewText { get; init; }

    public required Label ValueMaxText { get; init; }

    public required Label DurationText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required Label ResearchErrorText { get; init; }

    public required Button ButtonResearch { get; init; }

    public required Button ButtonClose { get; init; }

    /// <summary>
    /// Remains true until the hide animation has finished.
    /// </summary>
    public bool IsShown => Canvas.Enabled;

    public void Inject(SoundManager soundManager, CurrencyManager currencyManager, LabManager labManager, EntitiesTracker entitiesTracker, Localization localization)
    {
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _labManager = labManager;
        _entitiesTracker = entitiesTracker;
        _localization = localization;
        // Needs the label's normal colour, because Init puts it back after an earlier opening
        // turned the price to the error colour.
        _defaultCostColor = CostText.Color;
    }

    public void Init(Research research, ResearchDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(descriptor);
        var labManager = _labManager ?? throw new InvalidOperationException("ResearchConfirmationWindow was not injected.");
        var localization = _localization!;
        _research = research;
        // Removing first keeps a single listener when Init runs twice without a Dispose; a doubled
        // one would send two requests for one click.
        ButtonResearch.OnClick.RemoveListener(_onResearchClick);
        ButtonResearch.OnClick.AddListener(_onResearchClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
        ButtonClose.OnClick.AddListener(_onCloseClick);
        LevelText.Text = LabTexts.Level(research, localization);
        // The placeholder receives finished text with its unit, so the translation must not add a
        // unit of its own.
        ValueMaxText.Text = localization.Get("Lab/ResearchValueMax", ("RESEARCH_VALUE_MAX", LabTexts.Value(descriptor.MaxValue, research.Type, localization)));
        NameText.Text = localization.Get(descriptor.Name);
        // Formatted once, as the description and the new-value label show the same text.
        var next = LabTexts.Value(LabManager.NextValue(research), research.Type, localization);
        DescriptionText.Text = localization.Get(descriptor.Description, ("RESEARCH_VALUE", next));
        ValueCurrentText.Text = LabTexts.Value(research.Value.Value, research.Type, localization);
        ValueNewText.Text = next;
        DurationText.Text = LabTexts.Duration(LabManager.NextDuration(research, _entitiesTracker!.ResearchLabSpeed.Value), localization);
        var currencyType = labManager.Settings.ResearchCurrency;
        _currency = _currencyManager!.GetDescriptor(currencyType);
        _cost = LabManager.NextPrice(research, _entitiesTracker.ResearchLabDiscount.Value);
        CostText.Text = LabTexts.Price(_cost);
        CostIcon.Sprite = _currency.IconSprite;
        CostIcon.Color = _currency.IconColor;
        var enough = _currencyManager.IsEnough(_cost, currencyType);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;

        // The window is reused, so the error text and hidden button of an earlier opening have to
        // be reset before the checks.
        ResearchErrorText.Text = string.Empty;
        ButtonResearch.SceneObject.SetActive(true);
        // The balance is checked first, so when both money and a free table are missing, only the
        // lack of resources is named.
        if (!enough)
        {
            ButtonResearch.SceneObject.SetActive(false);
            ResearchErrorText.Text = localization.Get("Lab/ResearchErrorNoResources");
        }
        else if (labManager.GetResearchesInProgress().Count >= labManager.GetTablesCount())
        {
            // With 2 tables, 1 running research leaves the button visible and 2 hide it; with 0
            // tables it is hidden even when nothing runs.
            ButtonResearch.SceneObject.SetActive(false);
            ResearchErrorText.Text = localization.Get("Lab/ResearchErrorNoTables");
        }

        Show();
    }

    /// <summary>
    /// Adds no listeners and refreshes no texts, so a window closed by Dispose has to be reopened
    /// through Init for its buttons to respond.
    /// </summary>
    public void Show()
    {
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>Pops the window out; <paramref name="onComplete"/> runs when it has gone.</summary>
    public void Dispose(Action? onComplete)
    {
        // Removed before the animation begins, so further clicks while the window is leaving have
        // no effect.
        ButtonResearch.OnClick.RemoveListener(_onResearchClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
        Window.HidePopup(() =>
        {
            Canvas.Enabled = false;
            onComplete?.Invoke();
        });
    }

    protected override void OnDestroy()
    {
        ButtonResearch.OnClick.RemoveListener(_onResearchClick);
        ButtonClose.OnClick.RemoveListener(_onCloseClick);
    }

    private void OnResearchClick()
    {
        _soundManager?.Click();
        // Copies keep the confirmed research and price together even if Init fills the fields for
        // another research before the callback runs.
        var research = _research;
        var currency = _currency;
        var cost = _cost;
        Dispose(() =>
        {
            if (research is not null && currency is not null)
            {
                // Sent once the canvas is off, so a handler may open a window without this closing
                // step hiding it afterwards.
                StartResearchRequest?.Invoke(research, currency, cost);
            }
        });
    }

    /// <summary>
    /// Closes the window without a request, so nothing is started.
    /// </summary>
    private void OnCloseClick()
    {
        _soundManager?.Click();
        Dispose(null);
    }
}
