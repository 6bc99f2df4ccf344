using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;

namespace Arcspire.Game.PushNotifications;

/// <summary>
/// Local notifications of the desktop: the desktop grants permission without asking and shows nothing itself, so
/// every schedule is confirmed at once and logged with what it would show and when.
/// </summary>
public sealed class PlatformPushNotificationProvider : IPushNotificationProvider
{
    /// <summary>Prefix of this provider's log lines.</summary>
    public const string Tag = "[DesktopPush] ";

    private readonly TimeProvider _clock;
    private bool _areNotificationAllowed;

    public PlatformPushNotificationProvider(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _clock = world.WallClock;
    }

    public bool AreNotificationAllowed() => _areNotificationAllowed;

    public void Init()
    {
        const NotificationPermissionStatus status = NotificationPermissionStatus.Authorized;
        Log.Info($"{Tag}Notification settings received. Permission status: {status}");
        _areNotificationAllowed = true;
        Log.Info(Tag + "Notifications are allowed.");
    }

    public void Schedule(string id, string title, string body, DateTime deliveryDate, string largeIcon, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        var delay = Math.Max(0d, (deliveryDate - _clock.GetLocalNow().DateTime).TotalSeconds);
        Log.Info($"{Tag}Would show \"{title}\": \"{body}\" ({largeIcon}) at {deliveryDate.ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture)}, in {delay.ToString("0", CultureInfo.InvariantCulture)} s.");
        onSuccess();
        Log.Info(Tag + "Notification " + id + " was successfully scheduled.");
    }

    public void Cancel(string id) => Log.Info(Tag + "Cancelled notification " + id);

    public void CancelAll() => Log.Info(Tag + "Cancelled all notifications.");

    public void Dispose() => _areNotificationAllowed = false;
}
