using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.UI.Popups;

/// <summary>
/// The second chance offered at the tower's mortal hit: under a countdown, a resurrection for a rewarded advert
/// (free, without the advert icon, when rewarded adverts are switched off) or for gems, paid with a cash reward.
/// The tower gets its answer (succeeded, rewarded) through the callback given to <see cref="Show"/>, a quarter of
/// a second after the window has closed and the game runs again; at most one resurrection is offered per wave.
/// </summary>
public sealed class ResurrectionWindowController : Component, IDisposable
{
    /// <summary>Placement of the resurrection advert.</summary>
    public const string AdsPlacement = "resurrection_accepted";

    /// <summary>Seconds between the window's closing and the answer.</summary>
    public const double AnswerDelaySeconds = 0.25d;

    public const float MinResurrectionCost = 3f;

    public const float MaxResurrectionCost = 50f;

    private readonly Action _onCancelButtonClick;
    private SignalBus? _signalBus;
    private IAdsProvider? _adsProvider;
    private TimeManager? _timeManager;
    private UpgradesManager? _upgradesManager;
    private CurrencyManager? _currencyManager;
    private SoundManager? _soundManager;
    private Action<bool, bool>? _callback;
    private IDisposable? _answerTimer;
    private Tween _countdown;
    private Tween _showTween;
    private float _rewardAmount;
    private float _resurrectionCost;
    private bool _areAdsDisabled;

    public ResurrectionWindowController()
    {
        _onCancelButtonClick = OnCancelButtonClick;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle that pops in.</summary>
    public required RectTransform Window { get; init; }

    public required Label CounterText { get; init; }

    public required Label RewardAmountText { get; init; }

    public required RectTransform RewardAmountRect { get; init; }

    public required ButtonRewarded ResurrectButton { get; init; }

    public required RectTransform ResurrectButtonRect { get; init; }

    public required ButtonTextPrice ResurrectPurchaseButton { get; init; }

    public required Button CancelButton { get; init; }

    /// <summary>Seconds of the countdown; a positive whole number.</summary>
    public int AutoHideDelay { get; init; } = 10;

    /// <summary>Whether the offer is on screen.</summary>
    public bool IsShown => Canvas.Enabled;

    /// <summary>The gem price of this battle's resurrection.</summary>
    public float ResurrectionCost => _resurrectionCost;

    /// <summary>The gem price: a hundredth of the mean workshop price, between 3 and 50 gems.</summary>
    public static float CalculateResurrectionCost(float energyMetaArithmeticMean) =>
        Math.Clamp(energyMetaArithmeticMean * 0.01f, MinResurrectionCost, MaxResurrectionCost);

    public void Inject(
        SignalBus signalBus,
        IAdsProvider adsProvider,
        TimeManager timeManager,
        UpgradesManager upgradesManager,
        CurrencyManager currencyManager,
        SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        _signalBus = signalBus;
        _adsProvider = adsProvider;
        _timeManager = timeManager;
        _upgradesManager = upgradesManager;
        _currencyManager = currencyManager;
        _soundManager = soundManager;
    }

    /// <summary>Arms the buttons for a battle (called when the battle HUD opens).</summary>
    public void Init()
    {
        _areAdsDisabled = Ads.AreRewardedDisabled();
        _resurrectionCost = CalculateResurrectionCost(GameStatsManager.EnergyMetaArithmeticMean);
        ResurrectButton.Init(OnResurrectButtonClick);
        ResurrectPurchaseButton.Init("ResurrectionWindow/ConfirmButton", CurrencyType.Gems, _resurrectionCost, OnResurrectPurchaseButtonClick);
        CancelButton.OnClick.RemoveListener(_onCancelButtonClick);
        CancelButton.OnClick.AddListener(_onCancelButtonClick);
    }

    /// <summary>
    /// Offers the resurrection and later answers through <paramref name="callback"/> (succeeded, rewarded). When the
    /// tower was already resurrected in this wave it answers (false, false) at once and shows nothing.
    /// </summary>
    public void Show(Action<bool, bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var wave = GameStatsManager.CurrentWaveInfo;
        if (wave.RewardedResurrection || wave.Resurrection)
        {
            callback(false, false);
            return;
        }

        _rewardAmount = CalculateRewardAmount();
        RewardAmountText.Text = _rewardAmount.KiloFormat(false, 0f, 0);
        LayoutRebuilder.ForceRebuild(RewardAmountRect);
        LayoutRebuilder.ForceRebuild(ResurrectButtonRect);
        UpdateButtonsVisibility();
        CounterText.Text = AutoHideDelay.AddSpacesToString(true);
        Canvas.Enabled = true;
        _showTween = Window.ShowPopup(StartCountdown);
        Time.PauseTimeScale(this);
        _callback = callback;
    }

    /// <summary>Releases the buttons and drops any pending answer (called when the battle HUD closes).</summary>
    public void Dispose()
    {
        ResurrectButton.Dispose();
        ResurrectPurchaseButton.Dispose();
        CancelButton.OnClick.RemoveListener(_onCancelButtonClick);
        Canvas.Enabled = false;
        _timeManager?.UnpauseTimeScale(this);
        _answerTimer?.Dispose();
        _answerTimer = null;
        _countdown.Kill();
        _showTween.Kill();
        _callback = null;
        _areAdsDisabled = false;
    }

    /// <summary>The cash paid with a resurrection: the next two in-battle prices of the first attack Damage and AttackSpeed upgrades.</summary>
    public float CalculateRewardAmount()
    {
        var upgrades = Upgrades.SoftUpgrades;
        if (!upgrades.TryGetValue(UpgradeCategory.Attack, out var attack))
        {
            return 0f;
        }

        return NextTwoPrices(attack, UpgradeType.Damage) + NextTwoPrices(attack, UpgradeType.AttackSpeed);
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void OnDestroy()
    {
        _answerTimer?.Dispose();
        _countdown.Kill();
    }

    private IAdsProvider Ads => _adsProvider ?? throw NotInjected();

    private TimeManager Time => _timeManager ?? throw NotInjected();

    private UpgradesManager Upgrades => _upgradesManager ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("ResurrectionWindowController was not injected.");

    private static float NextTwoPrices(List<Upgrade> upgrades, UpgradeType type)
    {
        foreach (var upgrade in upgrades)
        {
            if (upgrade.Type != type)
            {
                continue;
            }

            var level = upgrade.Level.Value;
            return level > int.MaxValue - 2 ? 0f : Calculator.NextUpgradeCost(level + 1, type) + Calculator.NextUpgradeCost(level + 2, type);
        }

        return 0f;
    }

    private void UpdateButtonsVisibility()
    {
        ResurrectPurchaseButton.SetActive(!_areAdsDisabled);
        ResurrectButton.UpdateAdsIconActivity(!_areAdsDisabled);
    }

    private void StartCountdown()
    {
        _countdown.Kill();
        _countdown = CounterText.TweenCounter(AutoHideDelay, 0, AutoHideDelay).OnComplete(CancelResurrection);
    }

    private void OnResurrectButtonClick()
    {
        _soundManager?.Click();
        _countdown.Kill();
        if (_areAdsDisabled)
        {
            Resurrect(false);
            return;
        }

        Ads.ShowRewarded(AdsPlacement, () => Resurrect(true), OnAdsError);
    }

    private void OnResurrectPurchaseButtonClick()
    {
        _soundManager?.Click();
        _countdown.Kill();
        _currencyManager?.Subtract(_resurrectionCost, CurrencyType.Gems, true);
        Resurrect(false);
    }

    private void OnCancelButtonClick()
    {
        _soundManager?.Click();
        _countdown.Kill();
        CancelResurrection();
    }

    private void Resurrect(bool isRewarded)
    {
        if (_currencyManager is { } currency)
        {
            currency.PlayCurrencyAddAnimation(Window, CurrencyType.Cash);
            currency.Add(_rewardAmount, CurrencyType.Cash);
        }

        _signalBus?.Fire(new ResurrectionCancelledSignal());
        Hide(true, isRewarded);
    }

    private void CancelResurrection()
    {
        _signalBus?.Fire(new ResurrectionCancelledSignal());
        Hide(false, false);
    }

    private void OnAdsError() => CancelResurrection();

    private void Hide(bool isSucceeded, bool isRewarded)
    {
        _answerTimer?.Dispose();
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        Time.UnpauseTimeScale(this);
        var callback = _callback;
        _callback = null;
        _answerTimer = Observable.Timer(TimeSpan.FromSeconds(AnswerDelaySeconds), World.UnscaledTime)
            .Subscribe((this, callback, isSucceeded, isRewarded), static (_, s) =>
            {
                s.Item1._answerTimer = null;
                s.callback?.Invoke(s.isSucceeded, s.isRewarded);
            });
    }
}
