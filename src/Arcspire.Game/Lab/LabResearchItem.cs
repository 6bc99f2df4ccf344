/*
 * Fills a pooled card from one research and keeps its price colour in step with the player's
 * balance. Inject must run before Init, which writes the texts once and then subscribes to the
 * balance. Each balance change goes to UpdateAffordability, which compares it with the price
 * stored by Init. A click passes the research and its descriptor to ResearchInfoRequest. Disabling
 * or destroying the card drops the subscription, the click listener and the event's subscribers.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Lab;

/// <summary>
/// The card of an idle research in its column: level, current and next value, the run's duration at the current
/// laboratory speed and its discounted price, red while the balance does not cover it. A click asks for the start window.
/// </summary>
public sealed class LabResearchItem : PoolableBase, IPooledKind<Research, RectTransform>
{
    private readonly Action _onClick;
    /// <summary>
    /// Price computed by the last Init; a later change of level or discount reaches it only through
    /// another Init.
    /// </summary>
    private float _cost;
    private SoundManager? _soundManager;
    private LabManager? _labManager;
    private EntitiesTracker? _entitiesTracker;
    private CurrencyManager? _currencyManager;
    private Localization? _localization;
    private Research? _research;
    private ResearchDescriptor? _descriptor;
    private IDisposable? _currencyDisposable;
    private Color _defaultCostColor;

    public LabResearchItem() => _onClick = OnClick;

    /// <summary>
    /// Unhook clears the subscribers, so whoever reuses a card must subscribe again after it was
    /// disabled.
    /// </summary>
    public event Action<Research, ResearchDescriptor>? ResearchInfoRequest;

    public required RectTransform RootRect { get; init; }

    public required Label LevelText { get; init; }

    public required Label ResearchNameText { get; init; }

    public required Label ValueCurrentText { get; init; }

    public required Label ValueNewText { get; init; }

    public required Label DurationText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required Button Button { get; init; }

    public Research? Research => _research;

    public void Inject(SoundManager soundManager, LabManager labManager, EntitiesTracker entitiesTracker, CurrencyManager currencyManager, Localization localization)
    {
        _soundManager = soundManager;
        _labManager = labManager;
        _entitiesTracker = entitiesTracker;
        _currencyManager = currencyManager;
        _localization = localization;
        // Must be read while the label still has its normal colour, because UpdateAffordability
        // later overwrites it and restores it from here.
        _defaultCostColor = CostText.Color;
    }

    public void Init(Research research, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(parent);
        // Inject sets the services together, so this one check covers the null-forgiving uses
        // below.
        var labManager = _labManager ?? throw new InvalidOperationException("LabResearchItem was not injected.");
        var localization = _localization!;
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        _research = research;
        // May be null: the card then shows the kind's enum name, and a click only plays the sound.
        _descriptor = labManager.GetDescriptor(research.Type);
        LevelText.Text = LabTexts.Level(research, localization);
        ResearchNameText.Text = _descriptor is null ? research.Type.ToString() : localization.Get(_descriptor.Name);
        ValueCurrentText.Text = LabTexts.Value(research.Value.Value, research.Type, localization);
        ValueNewText.Text = LabTexts.Value(LabManager.NextValue(research), research.Type, localization);
        // A snapshot of the current speed: a 600-second run at speed 1.5 shows 400 seconds.
        DurationText.Text = LabTexts.Duration(LabManager.NextDuration(research, _entitiesTracker!.ResearchLabSpeed.Value), localization);
        var currency = labManager.Settings.ResearchCurrency;
        // The discount is a percentage: a cost of 200 with 15 off gives 170. Set before the
        // subscription below, whose first callback already compares against it.
        _cost = LabManager.NextPrice(research, _entitiesTracker.ResearchLabDiscount.Value);
        CostText.Text = LabTexts.Price(_cost);
        var descriptor = _currencyManager!.GetDescriptor(currency);
        CostIcon.Sprite = descriptor.IconSprite;
        CostIcon.Color = descriptor.IconColor;
        // Init can run again without a disable in between; the former subscription would otherwise
        // go on beside the new one.
        _currencyDisposable?.Dispose();
        // Emits the current balance on subscribing, which sets the first colour, then checks for a
        // change each frame.
        _currencyDisposable = Observable.EveryValueChanged(_currencyManager.GetCurrencyProperty(currency), static c => c.Value, World.FrameProvider)
            .Subscribe((Item: this, Currency: currency), static (_, state) => state.Item.UpdateAffordability(state.Currency));
        // Removing first keeps a single listener when Init is repeated, so one click raises one
        // request.
        Button.OnClick.RemoveListener(_onClick);
        Button.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable() => Unhook();

    protected override void OnDestroy() => Unhook();

    private void UpdateAffordability(CurrencyType currency) =>
        CostText.Color = _currencyManager!.IsEnough(_cost, currency) ? _defaultCostColor : Constants.ErrorTextColor;

    private void OnClick()
    {
        _soundManager?.Click();
        if (_research is not null && _descriptor is not null)
        {
            ResearchInfoRequest?.Invoke(_research, _descriptor);
        }
    }

    /// <summary>
    /// Can run twice, on disable and again on destroy; each step does nothing the second time.
    /// </summary>
    private void Unhook()
    {
        Button.OnClick.RemoveListener(_onClick);
        _currencyDisposable?.Dispose();
        _currencyDisposable = null;
        ResearchInfoRequest = null;
    }

    /// <summary>The pool of research cards, under the group object "LabResearchItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<Research, RectTransform, LabResearchItem>(scene, template, initialSize);
}
