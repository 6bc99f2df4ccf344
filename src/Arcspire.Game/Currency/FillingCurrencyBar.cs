/*
 * Runs a timed reward bar from one saved value, the moment it is full; the fill and the payout are
 * derived from that and the clock. Inject must come before Init, which keeps or replaces the saved
 * moment and then enters either Run or Complete. Run starts a slider tween and a one-second tick,
 * and whichever reaches the end first calls Complete, which stops both. A tap goes to Claim, which
 * pays the fill, then calls Reset and Run for the next round.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.Currency;

/// <summary>
/// A bar under the home currency bar that fills over four hours; a tap pays the filled share of its coins, gems and
/// fuel and starts it again. The slider glides to full in real time; the fill and the texts follow the clock each
/// second. The moment it is full is saved ("fcb"); the hosting bar calls <see cref="Init"/>.
/// </summary>
public sealed class FillingCurrencyBar : Component, IDisposable
{
    public const float FullInSeconds = 14400f;
    /// <summary>
    /// Lowest position of the slider only, not of the fill: at a fill of 0.1 the slider is set to
    /// 0.19, while the texts and payout use 0.1.
    /// </summary>
    public const float SliderValueMin = 0.19f;
    public const float GemsAmount = 20f;
    public const float FuelAmount = 5f;

    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that Init added.
    /// </summary>
    private readonly Action _onClick;
    private readonly Action _onFilled;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private PushNotificationsManager? _pushNotificationsManager;
    private ProtectedSettingsStore? _prefs;
    private Localization? _localization;
    private IDisposable? _disposable;
    private Tween _sliderTween;
    private DateTime _fullInDate;
    /// <summary>
    /// Fill as of the last refresh, for display; Claim works it out again from the clock.
    /// </summary>
    private float _percent01;
    /// <summary>
    /// Coins of a full bar as displayed, taken in Init and Reset; Claim asks for the amount afresh.
    /// </summary>
    private float _energyAmount;
    private bool _isWired;

    public FillingCurrencyBar()
    {
        _onClick = Claim;
        _onFilled = Complete;
    }

    public required Button Button { get; init; }

    public required Slider Slider { get; init; }

    public required Label SliderText { get; init; }

    public required Label EnergyText { get; init; }

    public required Image EnergyIcon { get; init; }

    public required Label GemsText { get; init; }

    public required Image GemsIcon { get; init; }

    public required Label FuelText { get; init; }

    public required Image FuelIcon { get; init; }

    /// <summary>The current fill, 0..1.</summary>
    public float Percent01 => _percent01;

    public DateTime FullInDate => _fullInDate;

    /// <summary>
    /// Local wall-clock time, the same basis as the saved moment, so the two can be subtracted
    /// directly.
    /// </summary>
    private DateTime Now => World.WallClock.GetLocalNow().DateTime;

    public void Inject(SoundManager soundManager, CurrencyManager currencyManager, PushNotificationsManager pushNotificationsManager, ProtectedSettingsStore prefs, Localization localization)
    {
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _pushNotificationsManager = pushNotificationsManager;
        _prefs = prefs;
        _localization = localization;
        // Paint reads the currency manager, so the fields above must be assigned first.
        Paint(CurrencyType.Coins, EnergyIcon);
        Paint(CurrencyType.Gems, GemsIcon);
        Paint(CurrencyType.Fuel, FuelIcon);
    }

    /// <summary>The saved moment the bar is full, or null when missing or not in the saved form.</summary>
    public static DateTime? LoadFullInDate(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var text = prefs.GetString(Constants.KeyFillingCurrencyBarFullIn, string.Empty);
        return DateTime.TryParseExact(text, Constants.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
    }

    /// <summary>The fill at <paramref name="now"/>, 0..1 even when the clock has moved back or far on.</summary>
    public static float GetFill01(DateTime fullInDate, DateTime now) =>
        Math.Clamp(1f - ((float)(fullInDate - now).TotalSeconds / FullInSeconds), 0f, 1f);

    /// <summary>The coins of a full bar: twice the mean battle's energy, never negative.</summary>
    public static float GetEnergyAmount() => Math.Max(0f, 2f * GameStatsManager.EnergyMetaArithmeticMean);

    public void Init()
    {
        var prefs = _prefs ?? throw new InvalidOperationException("FillingCurrencyBar was not injected.");
        // Init may run again; a second listener would make one tap claim twice.
        if (!_isWired)
        {
            Button.OnClick.AddListener(_onClick);
            _isWired = true;
        }

        var saved = LoadFullInDate(prefs);
        var now = Now;
        // A wait longer than a full round means the saved moment doesn't fit the clock, for
        // example after it moved back. Saved 18:00 at 13:00 leaves 18000 s, over 14400, so the
        // round restarts; at 14:00 exactly it is kept.
        if (saved is null || (saved.Value - now).TotalSeconds > FullInSeconds)
        {
            Reset();
        }
        else
        {
            _fullInDate = saved.Value;
        }

        // Needed when the saved moment was kept, since only Reset would otherwise set it.
        _energyAmount = GetEnergyAmount();
        if (now >= _fullInDate)
        {
            Complete();
        }
        else
        {
            Run();
        }
    }

    public void Dispose()
    {
        // The saved moment is left in the store, so a later Init picks the round up again.
        StopTimer();
        Slider.SetValueWithoutNotify(SliderValueMin);
        _percent01 = 0f;
        if (_isWired)
        {
            Button.OnClick.RemoveListener(_onClick);
            _isWired = false;
        }
    }

    protected override void OnDestroy() => StopTimer();

    private void Reset()
    {
        StopTimer();
        Slider.SetValueWithoutNotify(SliderValueMin);
        _percent01 = 0f;
        _energyAmount = GetEnergyAmount();
        // An end moment is stored rather than progress, so the bar keeps filling while the game is
        // closed.
        _fullInDate = Now.AddSeconds(FullInSeconds);
        _prefs!.SetString(Constants.KeyFillingCurrencyBarFullIn, _fullInDate.ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture));
        _prefs.Save();
    }

    private void Run()
    {
        StopTimer();
        Refresh();
        // The tween starts from this position and reaches 1 in the time left. On a fresh bar it
        // goes from 0.19 to 1, so at half time it stands near 0.6 while the fill is 0.5.
        Slider.SetValueWithoutNotify(Math.Clamp(_percent01, SliderValueMin, 1f));
        var secondsLeft = Math.Max(0f, (float)(_fullInDate - Now).TotalSeconds);
        _sliderTween = World.Tweens().To(() => Slider.Value, Slider.SetValueWithoutNotify, 1f, secondsLeft)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(Slider)
            .OnComplete(_onFilled);
        _pushNotificationsManager?.ScheduleFillingCurrencyBarAvailableNotification(_fullInDate);
        _disposable = Observable.Interval(TimeSpan.FromSeconds(1), World.UnscaledTime).Subscribe(this, static (_, self) => self.Tick());
    }

    private void Tick()
    {
        // The clock can pass the full moment before the tween ends, as the two run on different
        // time sources.
        if (Now >= _fullInDate)
        {
            Complete();
            return;
        }

        Refresh();
    }

    private void Refresh()
    {
        _percent01 = GetFill01(_fullInDate, Now);
        var secondsLeft = Math.Max(0f, (float)(_fullInDate - Now).TotalSeconds);
        SliderText.Text = (_localization?.Get("FillingCurrencyBar/FullIn") ?? string.Empty) + ": " + (_localization is null ? string.Empty : secondsLeft.FormatSeconds(_localization));
        ShowAmounts();
    }

    private void Complete()
    {
        // Stops both the tick and the tween, so the one that did not finish first cannot complete
        // the bar again.
        StopTimer();
        _percent01 = 1f;
        Slider.SetValueWithoutNotify(1f);
        SliderText.Text = _localization?.Get("FillingCurrencyBar/Full") ?? string.Empty;
        ShowAmounts();
    }

    private void ShowAmounts()
    {
        EnergyText.Text = (_energyAmount * _percent01).KiloFormat(false, 1f, 0);
        GemsText.Text = (GemsAmount * _percent01).KiloFormat(false, 1f, 0);
        FuelText.Text = (FuelAmount * _percent01).KiloFormat(false, 1f, 0);
    }

    private void Claim()
    {
        // Read before Reset moves the full moment four hours on, which would make the fill 0.
        var fill = Math.Clamp(GetFill01(_fullInDate, Now), 0f, 1f);
        AnalyticsFactory.Instance.CurrencyBarClaim(fill * 100f);
        _soundManager?.Play(SoundType.ShopPurchaseCompleted);
        // An empty bar pays nothing but still restarts. After one hour the fill is 0.25, which
        // pays 5 gems, 1.25 fuel and a quarter of the coins.
        if (fill > 0f && _currencyManager is { } currency)
        {
            currency.Add(fill * GetEnergyAmount(), CurrencyType.Coins);
            currency.Add(fill * GemsAmount, CurrencyType.Gems);
            currency.Add(fill * FuelAmount, CurrencyType.Fuel);
        }

        // Must precede Run, which schedules the notification for the new round.
        _pushNotificationsManager?.CancelFillingCurrencyBarNotification();
        Reset();
        Run();
    }

    private void Paint(CurrencyType type, Image icon)
    {
        var descriptor = _currencyManager!.GetDescriptor(type);
        icon.Sprite = descriptor.IconSprite;
        icon.Color = descriptor.IconColor;
    }

    private void StopTimer()
    {
        _disposable?.Dispose();
        _disposable = null;
        _sliderTween.Kill();
    }
}
