/*
 * Runs the life of the daily-gift window: wiring, the calendar in memory, the open button's pulse,
 * and opening and closing. Inject must come before Init, which loads or rebuilds the calendar,
 * fills the tiles and starts a check repeated each minute; Dispose undoes this and allows another
 * Init. Opening subscribes the tiles, pauses time and selects the due day, and OnHidden reverses
 * the subscription and the pause once the window is gone. _giftsEntities is shared with the claim
 * code, which changes its rows in place, so the due check sees a claim without reloading.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.DailyGifts;

/// <summary>
/// The daily-gift window of the battle tab: fifteen day tiles, the selected day's reward and its claim, free or
/// doubled for an advert. Its open button pulses while a day is due. The battle screen calls <see cref="Init"/> when
/// it opens and <see cref="Dispose"/> when it closes.
/// </summary>
public sealed partial class DailyGiftsWindow : Component, IDisposable
{
    /// <summary>Placement of the advert that doubles a day's gift.</summary>
    public const string AdsPlacement = "daily_gift_claim";

    /// <summary>
    /// The handlers are kept in fields so that the delegates removed later are the ones that were
    /// added.
    /// </summary>
    private readonly Action _onOpenClick;
    private readonly Action _onCloseClick;
    private readonly Action _onGetClick;
    private readonly Action _onGetRewardedClick;
    private readonly Action<int> _onItemClicked;
    private readonly Action _onHidden;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private IAdsProvider? _adsProvider;
    private CardsManager? _cardsManager;
    private LabManager? _labManager;
    private TimeManager? _timeManager;
    private PushNotificationsManager? _pushNotificationsManager;
    private ProtectedSettingsStore? _prefs;
    private Localization? _localization;
    /// <summary>
    /// Empty until Init, then one row per tile in day order.
    /// </summary>
    private List<DailyGift> _giftsEntities = [];
    /// <summary>
    /// The repeating due check, alive from Init to Dispose.
    /// </summary>
    private IDisposable? _giftAvailableNotificationTrackDisposable;
    /// <summary>
    /// The pending next-frame update of the open button, null when none waits.
    /// </summary>
    private IDisposable? _frameSkipDisposable;
    private Tween _giftAvailableNotificationTween;
    private Tween _popupTween;
    /// <summary>
    /// Set by ShowReward for a currency day and read by Claim, which multiplies it when doubled.
    /// </summary>
    private float _currencyAmount;
    /// <summary>
    /// The day shown, from 1; 0 means that none is selected.
    /// </summary>
    private int _selectedDay;
    /// <summary>
    /// The last due state found, which the button follows one frame later.
    /// </summary>
    private bool _isGiftNotificationActive;
    private bool _isInitialized;
    private bool _areItemsSubscribed;

    public DailyGiftsWindow()
    {
        _onOpenClick = OnOpenClick;
        _onCloseClick = OnCloseClick;
        _onGetClick = () => Claim(_selectedDay, false);
        _onGetRewardedClick = OnGetRewardedClick;
        _onItemClicked = SelectDay;
        _onHidden = OnHidden;
    }

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    /// <summary>The day tiles; tile i shows day i + 1.</summary>
    public required IReadOnlyList<DailyGiftItem> GiftsItems { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>The currency reward display: icon, glow and amount.</summary>
    public required RectTransform Currency { get; init; }

    public required Image CurrencyIcon { get; init; }

    /// <summary>The glow behind the currency icon, tinted with the currency's colour.</summary>
    public required Image CurrencyParticles { get; init; }

    public required Label CurrencyAmountText { get; init; }

    /// <summary>The glow of the open button while a gift is due.</summary>
    public required SceneObject ButtonParticles { get; init; }

    public required RectTransform ButtonIconRect { get; init; }

    public required Button OpenButton { get; init; }

    public required Button CloseButton { get; init; }

    public required ButtonText GetButton { get; init; }

    public required ButtonRewarded GetRewardedButton { get; init; }

    public required SceneObject GetButtons { get; init; }

    public required Label BottomNotificationText { get; init; }

    /// <summary>
    /// Stays true while the closing animation plays, because the canvas is switched off only in
    /// OnHidden.
    /// </summary>
    public bool IsOpen => Canvas.Enabled;

    /// <summary>Whether the open button shows that a gift is due.</summary>
    public bool IsGiftNotificationActive => _isGiftNotificationActive;

    public int SelectedDay => _selectedDay;

    /// <summary>The calendar as loaded (or rebuilt) by <see cref="Init"/> and changed by claims.</summary>
    public IReadOnlyList<DailyGift> Gifts => _giftsEntities;

    /// <summary>
    /// Local time, so a calendar day changes at the player's own midnight.
    /// </summary>
    private DateTime Now => World.WallClock.GetLocalNow().DateTime;

    /// <summary>
    /// Loading and saving need the store and fail loudly without it, whereas calls on the other
    /// injected services are skipped when they are null.
    /// </summary>
    private ProtectedSettingsStore Prefs => _prefs ?? throw new InvalidOperationException("DailyGiftsWindow was not injected.");

    public void Inject(
        SoundManager soundManager,
        CurrencyManager currencyManager,
        IAdsProvider adsProvider,
        CardsManager cardsManager,
        LabManager labManager,
        TimeManager timeManager,
        PushNotificationsManager pushNotificationsManager,
        ProtectedSettingsStore prefs,
        Localization localization)
    {
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _adsProvider = adsProvider;
        _cardsManager = cardsManager;
        _labManager = labManager;
        _timeManager = timeManager;
        _pushNotificationsManager = pushNotificationsManager;
        _prefs = prefs;
        _localization = localization;
    }

    public void Init()
    {
        if (_isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected($"{nameof(DailyGiftsWindow)} is already initialized. Dispose it first.");
            return;
        }

        _isInitialized = true;
        OpenButton.OnClick.AddListener(_onOpenClick);
        CloseButton.OnClick.AddListener(_onCloseClick);
        GetButton.Init(_onGetClick);
        GetRewardedButton.Init(_onGetRewardedClick);
        // The tile count is the expected length, so a saved calendar of another length is rebuilt
        // and the loop below finds a row for each tile.
        _giftsEntities = DailyGiftsCalendar.ValidateOrRebuild(Prefs, GiftsItems.Count, Now);
        for (var i = 0; i < GiftsItems.Count; i++)
        {
            GiftsItems[i].Init(i + 1, _giftsEntities[i].IsClaimed);
            PaintRewardIcon(GiftsItems[i]);
        }

        // Sets the button now; the interval's first tick comes only after a minute.
        UpdateGiftAvailableNotification();
        _giftAvailableNotificationTrackDisposable = Observable.Interval(TimeSpan.FromMinutes(1), World.ScaledTime)
            .Subscribe(this, static (_, self) => self.UpdateGiftAvailableNotification());
    }

    /// <summary>
    /// Does nothing before Init or on a second call. The due flag is reset with the glow, since a
    /// flag left true would make the next Init see no change and leave the button still.
    /// </summary>
    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isInitialized = false;
        OpenButton.OnClick.RemoveListener(_onOpenClick);
        CloseButton.OnClick.RemoveListener(_onCloseClick);
        GetButton.Dispose();
        GetRewardedButton.Dispose();
        _giftAvailableNotificationTrackDisposable?.Dispose();
        _giftAvailableNotificationTrackDisposable = null;
        _frameSkipDisposable?.Dispose();
        _frameSkipDisposable = null;
        _giftAvailableNotificationTween.Kill();
        ButtonParticles.SetActive(false);
        _isGiftNotificationActive = false;
        // Also drops the tile subscriptions and the time pause if the window is closed by force
        // while open.
        HideAtOnce();
    }

    protected override void Start()
    {
        HideAtOnce();
        var notifications = _pushNotificationsManager;
        if (notifications is null)
        {
            return;
        }

        var today = Now.Date;
        notifications.CancelD1D30Notifications();
        // Reads the saved calendar itself, so it does not depend on Init having run. Reminders
        // start today, or tomorrow when today's gift is already claimed.
        notifications.ScheduleD1D30Notifications(DailyGiftsCalendar.IsTodayClaimed(DailyGiftsCalendar.LoadGifts(Prefs), Now) ? today.AddDays(1) : today);
    }

    protected override void OnDestroy()
    {
        // Stops the timers and animations that could still call into the component after it is
        // destroyed.
        _giftAvailableNotificationTrackDisposable?.Dispose();
        _frameSkipDisposable?.Dispose();
        _giftAvailableNotificationTween.Kill();
        _popupTween.Kill();
    }

    private void UpdateGiftAvailableNotification()
    {
        var isDue = DailyGiftsCalendar.GetDue(_giftsEntities, Now) is not null;
        // Acts only on a change, so the minute check does not restart a running pulse.
        if (isDue == _isGiftNotificationActive)
        {
            return;
        }

        _isGiftNotificationActive = isDue;
        // Replaces an update still waiting, so at most one is pending.
        _frameSkipDisposable?.Dispose();
        _frameSkipDisposable = NextFrame.Of(World).Subscribe(this, static (_, self) => self.ShowGiftAvailableNotification());
    }

    private void ShowGiftAvailableNotification()
    {
        _frameSkipDisposable = null;
        // Reads the flag at this moment, so the button shows the latest state found.
        if (_isGiftNotificationActive)
        {
            ButtonIconRect.Transform.PulseScale(ref _giftAvailableNotificationTween, 1f, true);
            ButtonParticles.SetActive(true);
        }
        else
        {
            _giftAvailableNotificationTween.Kill();
            ButtonParticles.SetActive(false);
        }
    }

    private void OnOpenClick()
    {
        _soundManager?.Click();
        // Clears what the last visit left and shows the prompt to choose a day. This must precede
        // SelectDay below, which replaces the prompt with the due day's reward.
        GetButtons.SetActive(false);
        BottomNotificationText.SceneObject.SetActive(false);
        Currency.SceneObject.SetActive(false);
        DescriptionText.Text = _localization?.Get("DailyGifts/DaySelectNotification") ?? string.Empty;
        DescriptionText.SceneObject.SetActive(true);
        SubscribeItems(true);
        _selectedDay = 0;
        foreach (var item in GiftsItems)
        {
            item.SetSelected(false);
        }

        // If day 3 was claimed today, day 4 is dated tomorrow and nothing is due, so the prompt
        // stays and no buttons appear.
        if (DailyGiftsCalendar.GetDue(_giftsEntities, Now) is { } due)
        {
            SelectDay(due.Day);
        }

        // The pause is held in this window's name and released by OnHidden.
        _timeManager?.PauseTimeScale(this);
        Canvas.Enabled = true;
        // Stops a closing animation still in progress before the opening one takes over the
        // window.
        _popupTween.Kill();
        _popupTween = Window.ShowPopup(null);
    }

    private void OnCloseClick()
    {
        _soundManager?.Click();
        // Claim does not touch the open button, so its pulse is brought up to date here and not at
        // the next minute.
        UpdateGiftAvailableNotification();
        _popupTween.Kill();
        // Tiles stay subscribed and time stays paused until the animation calls _onHidden.
        _popupTween = Window.HidePopup(_onHidden);
    }

    private void OnHidden()
    {
        SubscribeItems(false);
        _timeManager?.UnpauseTimeScale(this);
        Canvas.Enabled = false;
    }

    private void HideAtOnce()
    {
        _popupTween.Kill();
        // Puts the window at the tiny scale directly and runs the closing step itself, with no
        // animation to wait for.
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        OnHidden();
    }

    private void SubscribeItems(bool subscribe)
    {
        // Without this check, opening again before the closing step has run would add the handler
        // twice and select a day twice per click.
        if (subscribe == _areItemsSubscribed)
        {
            return;
        }

        _areItemsSubscribed = subscribe;
        foreach (var item in GiftsItems)
        {
            if (subscribe)
            {
                item.Clicked += _onItemClicked;
            }
            else
            {
                item.Clicked -= _onItemClicked;
            }
        }
    }
}
