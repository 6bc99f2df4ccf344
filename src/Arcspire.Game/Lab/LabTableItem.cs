/*
 * Binds one running research to a pooled table slot and keeps its time, price and button state
 * current. Inject must come before Init, which drops the previous run's hooks, fills the fixed
 * texts and then starts two subscriptions: a timer and a watch on the currency balance. Both lead
 * to UpdateAffordability, which checks the balance against the price last stored by
 * RefreshProgress. Clicks only raise events; cancelling the run or paying for its end is left to
 * the subscribers. Unhook releases subscriptions and button listeners on disable, on destroy and
 * before each new Init.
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
/// A table with its running research: the value the run brings, a bar of the time left, the live finish-now price
/// (disabled while the balance does not cover it) and the cancel button. The time left is refreshed every
/// <see cref="SliderUpdateInterval"/> seconds of real time until the run's end.
/// </summary>
public sealed class LabTableItem : PoolableBase, IPooledKind<Research, RectTransform>
{
    /// <summary>
    /// Created once in the constructor, so each reuse of the slot adds and removes the same
    /// delegate without allocating a new one.
    /// </summary>
    private readonly Action _onCancelClick;
    private readonly Action _onForceCompleteClick;
    /// <summary>
    /// Unrounded price from the last RefreshProgress; both the affordability check and
    /// ForceCompleteRequest use it.
    /// </summary>
    private float _forceCompleteCost;
    private SoundManager? _soundManager;
    private LabManager? _labManager;
    private EntitiesTracker? _entitiesTracker;
    private CurrencyManager? _currencyManager;
    private Localization? _localization;
    private Research? _research;
    private ResearchDescriptor? _descriptor;
    private CurrencyDescriptor? _currency;
    private IDisposable? _costDisposable;
    private IDisposable? _durationDisposable;
    private Color _defaultCostColor;

    public LabTableItem()
    {
        _onCancelClick = OnCancelClick;
        _onForceCompleteClick = OnForceCompleteClick;
    }

    public event Action<Research, ResearchDescriptor>? ShowCancellationWindowRequest;

    public event Action<Research, CurrencyDescriptor, float>? ForceCompleteRequest;

    public required RectTransform RootRect { get; init; }

    public required Label LevelText { get; init; }

    public required Label ResearchNameText { get; init; }

    public required Label ValueText { get; init; }

    public required Slider Slider { get; init; }

    public required Label DurationText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required Button CancelButton { get; init; }

    public required Button ForceCompleteButton { get; init; }

    public required Label ForceCompleteCaptionText { get; init; }

    public float SliderUpdateInterval { get; init; } = 1f;

    public void Inject(SoundManager soundManager, LabManager labManager, EntitiesTracker entitiesTracker, CurrencyManager currencyManager, Localization localization)
    {
        _soundManager = soundManager;
        _labManager = labManager;
        _entitiesTracker = entitiesTracker;
        _currencyManager = currencyManager;
        _localization = localization;
        // Inject must run while the label has its normal colour, because UpdateAffordability
        // restores this one when the balance suffices.
        _defaultCostColor = CostText.Color;
    }

    public void Init(Research research, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(parent);
        var labManager = _labManager ?? throw new InvalidOperationException("LabTableItem was not injected.");
        var localization = _localization!;
        // Init may run again without a disable in between; leftover listeners would then handle
        // one click twice, and the old subscriptions would keep running.
        Unhook();
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
        _research = research;
        _descriptor = labManager.GetDescriptor(research.Type);
        LevelText.Text = LabTexts.Level(research, localization);
        // A type without a descriptor shows its enum name, and its cancel click raises no event.
        ResearchNameText.Text = _descriptor is null ? research.Type.ToString() : localization.Get(_descriptor.Name);
        ValueText.Text = LabTexts.Value(LabManager.NextValue(research), research.Type, localization);
        ForceCompleteCaptionText.Text = localization.Get("Lab/FinishNow");
        var currencyType = labManager.Settings.ForceCompletionCurrency;
        _currency = _currencyManager!.GetDescriptor(currencyType);
        CostIcon.Sprite = _currency.IconSprite;
        CostIcon.Color = _currency.IconColor;
        Slider.MinValue = 0f;
        // The range is the run's duration at the current lab speed, but at least 1, so a duration
        // of 0 still gives a range of 0 to 1.
        Slider.MaxValue = Math.Max(1f, LabManager.NextDuration(research, _entitiesTracker!.ResearchLabSpeed.Value));
        // Has to precede the subscriptions, since it sets the price that UpdateAffordability
        // reads.
        RefreshProgress();
        _durationDisposable = Observable.Interval(TimeSpan.FromSeconds(SliderUpdateInterval), World.UnscaledTime)
            .Subscribe(this, static (_, item) => item.OnProgressTick());
        // R3 emits the current value on subscribing, so this also gives the button and the price
        // colour their first state.
        _costDisposable = Observable.EveryValueChanged(_currencyManager.GetCurrencyProperty(currencyType), static c => c.Value, World.FrameProvider)
            .Subscribe(this, static (_, item) => item.UpdateAffordability());
        CancelButton.OnClick.AddListener(_onCancelClick);
        ForceCompleteButton.OnClick.AddListener(_onForceCompleteClick);
    }

    protected override void OnDisable() => Unhook();

    protected override void OnDestroy() => Unhook();

    private void OnProgressTick()
    {
        // Ends only the timer; the balance watch stays until Unhook. With 0.4 seconds left a tick
        // still refreshes, and the next one finds no time left and stops.
        if (_research is null || _labManager!.SecondsLeft(_research) <= 0d)
        {
            _durationDisposable?.Dispose();
            _durationDisposable = null;
            return;
        }

        RefreshProgress();
        // The balance watch reacts only to the balance, so a price that has just changed needs its
        // own check.
        UpdateAffordability();
    }

    private void RefreshProgress()
    {
        var left = _labManager!.SecondsLeft(_research!);
        // The slider holds the seconds left, so it runs down towards 0 instead of filling up.
        Slider.Value = (float)left;
        DurationText.Text = LabTexts.Duration(left, _localization!);
        _forceCompleteCost = _labManager.GetForceCompleteCost(_research!);
        CostText.Text = LabTexts.Price(_forceCompleteCost);
    }

    private void UpdateAffordability()
    {
        if (_currency is null)
        {
            return;
        }

        var enough = _currencyManager!.IsEnough(_forceCompleteCost, _currency.Type);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        ForceCompleteButton.Interactable = enough;
    }

    private void OnCancelClick()
    {
        _soundManager?.Click();
        if (_research is not null && _descriptor is not null)
        {
            ShowCancellationWindowRequest?.Invoke(_research, _descriptor);
        }
    }

    /// <summary>
    /// The price is not recomputed on the click, so it can be as old as the last timer tick.
    /// </summary>
    private void OnForceCompleteClick()
    {
        _soundManager?.Click();
        if (_research is not null && _currency is not null)
        {
            ForceCompleteRequest?.Invoke(_research, _currency, _forceCompleteCost);
        }
    }

    /// <summary>
    /// Also runs before the first Init, when nothing is hooked yet. It leaves the subscribers of
    /// the two public events in place, so they have to detach themselves.
    /// </summary>
    private void Unhook()
    {
        CancelButton.OnClick.RemoveListener(_onCancelClick);
        ForceCompleteButton.OnClick.RemoveListener(_onForceCompleteClick);
        _costDisposable?.Dispose();
        _costDisposable = null;
        _durationDisposable?.Dispose();
        _durationDisposable = null;
    }

    /// <summary>The pool of table slots, under the group object "LabTableItem_Pool".</summary>
    public sealed class Pool(Engine.Scenes.Scene scene, Engine.Scenes.Template template, int initialSize)
        : KindPool<Research, RectTransform, LabTableItem>(scene, template, initialSize);
}
