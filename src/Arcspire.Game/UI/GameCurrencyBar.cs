/*
 * Shows the battle's four running amounts and pays the income due at each new wave. Inject must
 * come first, then Init seeds the amounts and subscribes; labels follow by polling the wallet
 * properties every frame. A wave change runs OnNewWave, which remembers the old amounts and pays,
 * and one frame later ShowWaveGrowth flashes the differences. CurrencyAddSignal reaches the same
 * flash through OnCurrencyAdd without touching the wallet. Dispose credits the earnings and
 * unsubscribes, whereas OnDestroy only unsubscribes.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// The battle's currency bar: cash and what the battle has earned in coins, gems and fuel. At every new wave it pays
/// the per-wave income and the interest on cash, and a "+N" flashes beside every value that grew. Its
/// <see cref="Dispose"/> credits the battle's earnings, once per <see cref="Init"/>.
/// </summary>
public sealed class GameCurrencyBar : Component, IDisposable
{
    private SignalBus? _signalBus;
    private EntitiesTracker? _entitiesTracker;
    private CurrencyManager? _currencyManager;
    private IDisposable? _currencyAddSubscription;
    private IDisposable? _waveTrackDisposable;
    /// <summary>
    /// Pending "+N" display of the latest wave; held so that a newer wave or the end of the battle
    /// can cancel it.
    /// </summary>
    private IDisposable? _nextFrameDisposable;
    private IDisposable? _cashTrackDisposable;
    private IDisposable? _coinsTrackDisposable;
    private IDisposable? _gemsTrackDisposable;
    private IDisposable? _fuelTrackDisposable;
    /// <summary>
    /// Amounts as they stood just before the wave's payment, written by OnNewWave and read one
    /// frame later by ShowWaveGrowth.
    /// </summary>
    private float _cashBefore;
    private float _coinsBefore;
    private float _gemsBefore;
    private float _fuelBefore;
    private bool _isInitialized;

    public required Image CashIcon { get; init; }

    public required RectTransform CashValueRect { get; init; }

    public required Label CashValueText { get; init; }

    public required Label CashAddedText { get; init; }

    public required Image CoinsIcon { get; init; }

    public required RectTransform CoinsValueRect { get; init; }

    public required Label CoinsValueText { get; init; }

    public required Label CoinsAddedText { get; init; }

    public required Image GemsIcon { get; init; }

    public required RectTransform GemsValueRect { get; init; }

    public required Label GemsValueText { get; init; }

    public required Label GemsAddedText { get; init; }

    public required Image FuelIcon { get; init; }

    public required RectTransform FuelValueRect { get; init; }

    public required Label FuelValueText { get; init; }

    public required Label FuelAddedText { get; init; }

    /// <summary>Seconds of the "+N" fade in (and again of its fade out).</summary>
    public float AddedAnimationDuration { get; init; } = 0.45f;

    public Ease AddedAnimationEase { get; init; } = Ease.OutQuad;

    public bool IsInitialized => _isInitialized;

    /// <summary>Takes the services and paints the icons and "+N" texts in their currency's colours.</summary>
    public void Inject(SignalBus signalBus, EntitiesTracker entitiesTracker, CurrencyManager currencyManager)
    {
        // All arguments are checked before any field is set, so a failed call changes nothing. The
        // three fields are set together, which is why other methods test one and use ! on the
        // rest.
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(currencyManager);
        _signalBus = signalBus;
        _entitiesTracker = entitiesTracker;
        _currencyManager = currencyManager;
        // Paint reads the descriptors from _currencyManager, so it has to follow the assignments.
        Paint(CurrencyType.Cash, CashIcon, CashAddedText);
        Paint(CurrencyType.Coins, CoinsIcon, CoinsAddedText);
        Paint(CurrencyType.Gems, GemsIcon, GemsAddedText);
        Paint(CurrencyType.Fuel, FuelIcon, FuelAddedText);
    }

    /// <summary>Battle start: the bar follows the wallet and sets the battle's starting cash (or the snapshot's values).</summary>
    public void Init()
    {
        // A second Init without Dispose would overwrite the subscription fields and leave the old
        // subscriptions running, paying each wave twice; it is reported and ignored instead.
        if (_isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected("GameCurrencyBar is already initialized. Dispose it first.");
            return;
        }

        // Thrown before the flag is set, so a bar that was not injected stays uninitialized.
        var currency = _currencyManager ?? throw new InvalidOperationException("GameCurrencyBar was not injected.");
        _isInitialized = true;
        CashAddedText.SceneObject.SetActive(false);
        CoinsAddedText.SceneObject.SetActive(false);
        GemsAddedText.SceneObject.SetActive(false);
        FuelAddedText.SceneObject.SetActive(false);
        _currencyAddSubscription = _signalBus!.Subscribe<CurrencyAddSignal>(OnCurrencyAdd);
        var frames = World.FrameProvider;
        // EveryValueChanged emits the current value on subscribing. Skip(1) drops it, so the wave
        // already running at Init pays nothing and only later changes do.
        _waveTrackDisposable = Observable.EveryValueChanged(GameStatsManager.CurrentWaveNumber, static w => w.Value, frames)
            .Skip(1)
            .Subscribe(this, static (_, bar) => bar.OnNewWave());
        // Each label first shows the value from before the seeding below, then picks up the seeded
        // one at the next poll.
        _cashTrackDisposable = Track(currency.Cash, CashValueText);
        _coinsTrackDisposable = Track(currency.PerGameEarnedCoins, CoinsValueText);
        _gemsTrackDisposable = Track(currency.PerGameEarnedGems, GemsValueText);
        _fuelTrackDisposable = Track(currency.PerGameEarnedFuel, FuelValueText);
        // Cleared for a resumed battle too, since the snapshot branch does not restore these two.
        currency.PerGameNotCollectedGems.Value = 0f;
        currency.PerGameNotCollectedFuel.Value = 0f;
        if (BattleSessionStoreManager.Entity is { } snapshot)
        {
            currency.Cash.Value = snapshot.Cash;
            currency.PerGameEarnedCoins.Value = snapshot.Coins;
            currency.PerGameEarnedGems.Value = snapshot.Gems;
            currency.PerGameEarnedFuel.Value = snapshot.Fuel;
        }
        else
        {
            currency.Cash.Value = _entitiesTracker!.ResearchStartingCash.Value;
            currency.PerGameEarnedCoins.Value = 0f;
            currency.PerGameEarnedGems.Value = 0f;
            currency.PerGameEarnedFuel.Value = 0f;
        }
    }

    /// <summary>Battle end: credits the battle's earnings, then stops following.</summary>
    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        // Credits while the flag is still set; StopFollowing then clears it, so a repeated Dispose
        // returns early and cannot credit twice.
        _currencyManager!.SavePerGameEarned();
        StopFollowing();
    }

    /// <summary>Where flying icons of <paramref name="type"/> land; another type is reported and lands on the coins.</summary>
    public RectTransform GetCurrencyValueRect(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Cash:
                return CashValueRect;
            case CurrencyType.Coins:
                return CoinsValueRect;
            case CurrencyType.Gems:
                return GemsValueRect;
            case CurrencyType.Fuel:
                return FuelValueRect;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to get value rect for currency {type}");
                return CoinsValueRect;
        }
    }

    // Destroying the scene stops the bar without crediting: only the battle's end pays out.
    protected override void OnDestroy() => StopFollowing();

    /// <summary>
    /// Can run repeatedly and before Init, because every handle may be null. Clearing the flag also
    /// lets Init start the next battle.
    /// </summary>
    private void StopFollowing()
    {
        _isInitialized = false;
        _currencyAddSubscription?.Dispose();
        _currencyAddSubscription = null;
        _waveTrackDisposable?.Dispose();
        _nextFrameDisposable?.Dispose();
        _cashTrackDisposable?.Dispose();
        _coinsTrackDisposable?.Dispose();
        _gemsTrackDisposable?.Dispose();
        _fuelTrackDisposable?.Dispose();
        _waveTrackDisposable = _nextFrameDisposable = _cashTrackDisposable = _coinsTrackDisposable = _gemsTrackDisposable = _fuelTrackDisposable = null;
    }

    /// <summary>
    /// Rounds down for display only: 12.9 shows as 12 while the wallet keeps the fraction.
    /// </summary>
    private IDisposable Track(ProtectedFloatReactiveProperty wallet, Label text) =>
        Observable.EveryValueChanged(wallet, static w => w.Value, World.FrameProvider)
            .Subscribe(text, static (value, label) => label.SetKiloText(MathF.Floor(value)));

    /// <summary>
    /// Pays coins and cash for the wave, then interest on the cash including that payment. With
    /// 1000 cash, 50 per wave and 5 percent, interest is 1050 * 5 / 100 = 52.5; a maximum of 40
    /// cuts it to 40, leaving 1090 and a later "+90".
    /// </summary>
    private void OnNewWave()
    {
        var currency = _currencyManager!;
        var tracker = _entitiesTracker!;
        _cashBefore = currency.Cash.Value;
        _coinsBefore = currency.PerGameEarnedCoins.Value;
        _gemsBefore = currency.PerGameEarnedGems.Value;
        _fuelBefore = currency.PerGameEarnedFuel.Value;
        currency.PerGameEarnedCoins.Value += tracker.UpgradeCoinsPerWave.Value;
        currency.Cash.Value += tracker.UpgradeCashPerWave.Value;
        var interest = currency.Cash.Value * tracker.UpgradeInterestPerWave.Value / 100f;
        // Math.Clamp throws when its maximum is below its minimum, so a negative limit is raised
        // to 0 first. Negative interest also becomes 0.
        interest = Math.Clamp(interest, 0f, Math.Max(0f, tracker.ResearchMaxInterest.Value));
        currency.Cash.Value += interest;
        _nextFrameDisposable?.Dispose();
        // Waiting a frame lets other changes made around the wave count towards the growth. Gems
        // and fuel depend on this, as nothing is added to them here.
        _nextFrameDisposable = Observable.NextFrame(World.FrameProvider).Subscribe(this, static (_, bar) => bar.ShowWaveGrowth());
    }

    private void ShowWaveGrowth()
    {
        var currency = _currencyManager!;
        ShowAdded(CashAddedText, CashValueRect, currency.Cash.Value - _cashBefore);
        ShowAdded(CoinsAddedText, CoinsValueRect, currency.PerGameEarnedCoins.Value - _coinsBefore);
        ShowAdded(GemsAddedText, GemsValueRect, currency.PerGameEarnedGems.Value - _gemsBefore);
        ShowAdded(FuelAddedText, FuelValueRect, currency.PerGameEarnedFuel.Value - _fuelBefore);
    }

    /// <summary>
    /// Display only: the amount is flashed as given and no property is changed, so whoever sends
    /// the signal must update the wallet itself.
    /// </summary>
    private void OnCurrencyAdd(CurrencyAddSignal signal)
    {
        switch (signal.Type)
        {
            case CurrencyType.Cash:
                ShowAdded(CashAddedText, CashValueRect, signal.Amount);
                break;
            case CurrencyType.Coins:
                ShowAdded(CoinsAddedText, CoinsValueRect, signal.Amount);
                break;
            case CurrencyType.Gems:
                ShowAdded(GemsAddedText, GemsValueRect, signal.Amount);
                break;
            case CurrencyType.Fuel:
                ShowAdded(FuelAddedText, FuelValueRect, signal.Amount);
                break;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to add {signal.Amount} of {signal.Type}");
                break;
        }
    }

    /// <summary>
    /// Flashes "+N" on one label. Amounts below 1, including zero and losses, show nothing and
    /// leave a running flash alone. A new amount replaces the one on display; they are not summed.
    /// </summary>
    private void ShowAdded(Label text, RectTransform valueRect, float amount)
    {
        if (amount < 1f)
        {
            return;
        }

        var tweens = World.Tweens();
        // Stops the previous flash, found through SetTarget below; otherwise its completion could
        // hide the label in the middle of the new one.
        tweens.KillTweensOf(text);
        text.Text = "+" + amount.KiloFormat(false, 1f, 0);
        text.Alpha = 0f;
        text.SceneObject.SetActive(true);
        LayoutRebuilder.ForceRebuild(valueRect);
        // Two yoyo loops fade in and back out, 0.45 + 0.45 = 0.9 seconds by default. Unscaled time
        // keeps that length when the game is paused or sped up.
        tweens.ToAlpha(() => text.Color, c => text.Color = c, 1f, AddedAnimationDuration)
            .SetEase(AddedAnimationEase)
            .SetLoops(2, LoopType.Yoyo)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(text)
            .OnComplete(() => text.SceneObject.SetActive(false));
    }

    private void Paint(CurrencyType type, Image icon, Label addedText)
    {
        var descriptor = _currencyManager!.GetDescriptor(type);
        icon.Sprite = descriptor.IconSprite;
        icon.Color = descriptor.IconColor;
        // Keeps the label's present alpha, so painting changes only the hue and does not reveal a
        // faded label.
        addedText.Color = descriptor.IconColor.WithAlpha(addedText.Alpha);
    }
}
