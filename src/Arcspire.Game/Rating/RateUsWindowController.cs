using System.Globalization;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Rating;

/// <summary>
/// The store-rating popup. Rating ends the asking for good ("rc"); closing postpones it in battle by a day ("rp").
/// The game is paused while it is open, through the popup's own hold on the pause, so closing it resumes only
/// what it paused.
/// </summary>
public sealed class RateUsWindowController : Component
{
    /// <summary>Seconds a closed prompt waits before it may show in a battle again.</summary>
    public const int RatePenaltySeconds = 86400;

    private readonly Action<RateUsWindowRequestedSignal> _onRequested;
    private readonly Action _onCloseClick;
    private readonly Action _onRateClick;
    private readonly Action _onHidden;
    private SignalBus? _signalBus;
    private IRatingProvider? _ratingProvider;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private IAdsProvider? _adsProvider;
    private ProtectedSettingsStore? _prefs;
    private TimeProvider? _clock;
    private IDisposable? _requestSubscription;
    private Tween _tween;
    private DateTime _ratePenalty;
    private bool _isRateCompleted;

    public RateUsWindowController()
    {
        _onRequested = OnRequested;
        _onCloseClick = OnCloseClick;
        _onRateClick = OnRateClick;
        _onHidden = OnHidden;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required ButtonBase ButtonClose { get; init; }

    public required Button ButtonCross { get; init; }

    public required ButtonBase ButtonRate { get; init; }

    /// <summary>Whether the popup is open.</summary>
    public bool IsShown => Canvas.Enabled;

    public void Inject(SignalBus signalBus, IRatingProvider ratingProvider, SoundManager soundManager, TimeManager timeManager, IAdsProvider adsProvider, ProtectedSettingsStore prefs, World world)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(ratingProvider);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(world);
        _signalBus = signalBus;
        _ratingProvider = ratingProvider;
        _soundManager = soundManager;
        _timeManager = timeManager;
        _adsProvider = adsProvider;
        _prefs = prefs;
        _clock = world.WallClock;
        _ratePenalty = LoadRatePenalty(prefs, world.WallClock);
        _isRateCompleted = LoadRateCompleted(prefs);
    }

    /// <summary>Whether the player has chosen to rate ("rc" exists).</summary>
    public static bool LoadRateCompleted(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.HasKey(Constants.KeyRateCompleted);
    }

    /// <summary>Stores that the player has chosen to rate.</summary>
    public static void MarkRateCompleted(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Constants.KeyRateCompleted, 1);
        prefs.Save();
    }

    /// <summary>Whether the prompt has been answered at least once (rated or closed).</summary>
    public static bool WasRateUsPopupShownAtFistTime(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.HasKey(Constants.KeyRateCompleted) || prefs.HasKey(Constants.KeyRatePenalty);
    }

    /// <summary>The time before which the prompt does not show in a battle; now when "rp" is missing or unreadable.</summary>
    public static DateTime LoadRatePenalty(ISettingsStore prefs, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(clock);
        return DateTime.TryParseExact(prefs.GetString(Constants.KeyRatePenalty, string.Empty), Constants.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var penalty)
            ? penalty
            : clock.GetLocalNow().DateTime;
    }

    /// <summary>False once rated; otherwise true at home, and in a battle once the penalty has passed.</summary>
    public bool CanBeShown() =>
        !_isRateCompleted && (!ApplicationManager.IsInBattle.Value || Now > _ratePenalty);

    /// <summary>Closes the popup (popping out unless <paramref name="instantly"/>) and resumes what it paused.</summary>
    public void Hide(bool instantly)
    {
        _tween.Kill();
        _adsProvider?.UpdateInterstitialsCooldown();
        if (instantly)
        {
            Window.Transform.LocalScale = Constants.AlmostZeroVector3;
            OnHidden();
            return;
        }

        _tween = Window.HidePopup(_onHidden);
    }

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void Start()
    {
        _ratingProvider?.Init();
        _requestSubscription = _signalBus?.Subscribe(_onRequested);
    }

    protected override void OnEnable()
    {
        ButtonClose.Init(_onCloseClick);
        ButtonCross.OnClick.AddListener(_onCloseClick);
        ButtonRate.Init(_onRateClick);
    }

    protected override void OnDisable()
    {
        ButtonClose.Dispose();
        ButtonCross.OnClick.RemoveListener(_onCloseClick);
        ButtonRate.Dispose();
    }

    protected override void OnDestroy()
    {
        _requestSubscription?.Dispose();
        _tween.Kill();
        _timeManager?.UnpauseTimeScale(this);
    }

    private DateTime Now => (_clock ?? TimeProvider.System).GetLocalNow().DateTime;

    private void OnRequested(RateUsWindowRequestedSignal signal)
    {
        if (!signal.IsForced && !CanBeShown())
        {
            return;
        }

        _ratingProvider?.RequestReviewFlow(show =>
        {
            if (show)
            {
                Show();
            }
        });
    }

    private void Show()
    {
        _tween.Kill();
        Canvas.Enabled = true;
        _timeManager?.PauseTimeScale(this);
        _tween = Window.ShowPopup(() => _signalBus?.Fire(new UIElementVisibilityChangedSignal(UIElementType.RateUsPopup, true)));
    }

    private void OnCloseClick()
    {
        AnalyticsFactory.Instance.RateUs(false);
        _soundManager?.Click();
        _ratePenalty = Now.AddSeconds(RatePenaltySeconds);
        _prefs!.SetString(Constants.KeyRatePenalty, _ratePenalty.ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture));
        _prefs.Save();
        Hide(instantly: false);
    }

    private void OnRateClick()
    {
        AnalyticsFactory.Instance.RateUs(true);
        _isRateCompleted = true;
        _soundManager?.Click();
        MarkRateCompleted(_prefs!);
        Hide(instantly: false);
        _ratingProvider?.OpenNativeRating();
    }

    private void OnHidden()
    {
        Canvas.Enabled = false;
        _timeManager?.UnpauseTimeScale(this);
        _signalBus?.Fire(new UIElementVisibilityChangedSignal(UIElementType.RateUsPopup, false));
    }
}
