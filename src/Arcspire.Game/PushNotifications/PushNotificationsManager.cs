using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Lab;
using Arcspire.Game.Settings;
using R3;

namespace Arcspire.Game.PushNotifications;

/// <summary>
/// Schedules and cancels the features' local notifications. Requests only queue; every 5 s of real time, while the
/// player's notifications setting is on and the platform allows them, the queued cancels and then the queued
/// schedules go to the provider. A schedule stays queued until the provider confirms it, and the newest request
/// for an id wins: a later schedule replaces a queued one, a later cancel drops it.
/// </summary>
public sealed class PushNotificationsManager : IDisposable
{
    public const string ResearchId = "research";
    public const string DailyGiftD1Id = "daily_gift_d1";
    public const string DailyGiftD3Id = "daily_gift_d3";
    public const string DailyGiftD7Id = "daily_gift_d7";
    public const string DailyGiftD14Id = "daily_gift_d14";
    public const string DailyGiftD30Id = "daily_gift_d30";
    public const string TrophyRoadId = "trophy_road";
    public const string ChallengeId = "challenge";
    public const string FillingCurrencyId = "filling_currency";
    public const string IconResearchLarge = "research_large_icon.png";
    public const string IconDailyGiftLarge = "daily_gift_large_icon.png";
    public const string IconTrophyRoadLarge = "trophy_road_large_icon.png";
    public const string IconChallengeLarge = "challenge_large_icon.png";
    public const string IconFillingCurrencyLarge = "filling_currency_large_icon.png";

    /// <summary>Seconds of real time between two processing passes.</summary>
    public const double PassIntervalSeconds = 5d;

    private static readonly (string Id, int Days)[] DailyGiftDays =
    [
        (DailyGiftD1Id, 0), (DailyGiftD3Id, 3), (DailyGiftD7Id, 7), (DailyGiftD14Id, 14), (DailyGiftD30Id, 30),
    ];

    private readonly Dictionary<string, LocationNotification> _scheduled = new(StringComparer.Ordinal);
    private readonly List<LocationNotification> _scheduledCache = [];
    private readonly List<string> _cancelled = [];
    private readonly SignalBus _signalBus;
    private readonly IPushNotificationProvider _notificationProvider;
    private readonly UserSettings _userSettings;
    private readonly Localization _localization;
    private readonly World _world;
    private IDisposable? _disposable;
    private IDisposable? _settingsSubscription;
    private bool _isInitialized;

    public PushNotificationsManager(SignalBus signalBus, IPushNotificationProvider notificationProvider, UserSettings userSettings, Localization localization, World world)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(notificationProvider);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(world);
        _signalBus = signalBus;
        _notificationProvider = notificationProvider;
        _userSettings = userSettings;
        _localization = localization;
        _world = world;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Ids of the requests waiting for the provider's confirmation.</summary>
    public IReadOnlyCollection<string> PendingIds => _scheduled.Keys;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(PushNotificationsManager)))
        {
            return;
        }

        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
        if (_userSettings.Settings.NotificationsEnabled)
        {
            RequestPermissions();
        }

        _disposable = Observable.Interval(TimeSpan.FromSeconds(PassIntervalSeconds), _world.UnscaledTime)
            .Subscribe(this, static (_, manager) => manager.Process());
    }

    public void Dispose()
    {
        if (_isInitialized)
        {
            _notificationProvider.Dispose();
        }

        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        _disposable?.Dispose();
        _disposable = null;
        _cancelled.Clear();
        _scheduled.Clear();
        _scheduledCache.Clear();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(PushNotificationsManager));
    }

    /// <summary>The "research complete" notice of a running research, at its completion time (UTC ticks, delivered in local time).</summary>
    public void ScheduleResearchCompletionNotification(Research research, ResearchDescriptor descriptor)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(descriptor);
        Schedule(ResearchNotificationId(research), "Lab/ResearchCompletedNotificationTitle", _localization.Get(descriptor.Name), TimeZoneInfo.ConvertTimeFromUtc(new DateTime(research.CompletionTime.Value, DateTimeKind.Utc), _world.WallClock.LocalTimeZone), IconResearchLarge);
    }

    public void CancelResearchCompletionNotification(Research research)
    {
        ArgumentNullException.ThrowIfNull(research);
        Cancel(ResearchNotificationId(research));
    }

    /// <summary>A claimable trophy-road reward, today at 12:00.</summary>
    public void ScheduleTrophyAvailableNotification() =>
        ScheduleWaiting(TrophyRoadId, "TrophyRoad", Today().AddHours(12), IconTrophyRoadLarge);

    public void CancelTrophyAvailableNotification() => Cancel(TrophyRoadId);

    /// <summary>A complete, uncollected challenge, today at 20:00.</summary>
    public void ScheduleChallengeAvailableNotification() =>
        ScheduleWaiting(ChallengeId, "Challenges", Today().AddHours(20), IconChallengeLarge);

    public void CancelChallengeNotification() => Cancel(ChallengeId);

    /// <summary>The filling currency bar is full at <paramref name="deliveryDate"/> (local time).</summary>
    public void ScheduleFillingCurrencyBarAvailableNotification(DateTime deliveryDate) =>
        ScheduleWaiting(FillingCurrencyId, "FillingCurrencyBar", deliveryDate, IconFillingCurrencyLarge);

    public void CancelFillingCurrencyBarNotification() => Cancel(FillingCurrencyId);

    /// <summary>The five daily-gift reminders: the base day <paramref name="date"/> at 19:00, then 3, 7, 14 and 30 days later.</summary>
    public void ScheduleD1D30Notifications(DateTime date)
    {
        var first = date.Date.AddHours(19);
        foreach (var (id, days) in DailyGiftDays)
        {
            ScheduleWaiting(id, "DailyGifts", first.AddDays(days), IconDailyGiftLarge);
        }
    }

    public void CancelD1D30Notifications()
    {
        foreach (var (id, _) in DailyGiftDays)
        {
            Cancel(id);
        }
    }

    private static string ResearchNotificationId(Research research) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", ResearchId, (int)research.Type);

    private DateTime Today() => _world.WallClock.GetLocalNow().DateTime.Date;

    private void ScheduleWaiting(string id, string feature, DateTime deliveryDate, string icon) =>
        Schedule(id, feature + "/WaitingNotificationTitle", _localization.Get(feature + "/WaitingNotification"), deliveryDate, icon);

    private void Schedule(string id, string titleKey, string body, DateTime deliveryDate, string icon)
    {
        Log.Info("Scheduling notification " + id);
        _scheduled[id] = new LocationNotification(id, _localization.Get(titleKey), body, deliveryDate, icon);
    }

    private void Cancel(string id)
    {
        Log.Info("Cancelling notification " + id);

        // A cancel is the newest word on its id: the queued schedule it overtakes must not go out after it.
        _scheduled.Remove(id);
        if (!_cancelled.Contains(id))
        {
            _cancelled.Add(id);
        }
    }

    private void Process()
    {
        if (!_userSettings.Settings.NotificationsEnabled || !_notificationProvider.AreNotificationAllowed())
        {
            return;
        }

        foreach (var id in _cancelled)
        {
            _notificationProvider.Cancel(id);
        }

        _cancelled.Clear();
        _scheduledCache.Clear();
        _scheduledCache.AddRange(_scheduled.Values);
        foreach (var notification in _scheduledCache)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Attempt to schedule notification {0}. Delivery date: {1}.", notification.Id, notification.DeliveryDate.ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture)));
            _notificationProvider.Schedule(notification.Id, notification.Title, notification.Body, notification.DeliveryDate, notification.LargeIcon, () => OnConfirmed(notification));
        }
    }

    private void OnConfirmed(LocationNotification notification)
    {
        // Only the confirmed request leaves the queue; a newer one for the same id still has to go out.
        if (_scheduled.TryGetValue(notification.Id, out var pending) && ReferenceEquals(pending, notification))
        {
            _scheduled.Remove(notification.Id);
        }
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal)
    {
        var allowed = _notificationProvider.AreNotificationAllowed();
        if (signal.Settings.NotificationsEnabled && !allowed)
        {
            RequestPermissions();
        }
        else if (!signal.Settings.NotificationsEnabled && allowed)
        {
            Log.Info("Cancelling all notifications.");
            _notificationProvider.CancelAll();
        }
    }

    private void RequestPermissions()
    {
        if (!_userSettings.Settings.NotificationsEnabled)
        {
            return;
        }

        Log.Info("Requesting notifications permissions.");
        _notificationProvider.Init();
    }
}
