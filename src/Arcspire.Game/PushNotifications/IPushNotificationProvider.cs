namespace Arcspire.Game.PushNotifications;

/// <summary>Local notifications of the platform.</summary>
public interface IPushNotificationProvider : IDisposable
{
    /// <summary>Whether the platform has granted permission to show notifications.</summary>
    bool AreNotificationAllowed();

    /// <summary>Reads the permission state and asks for permission when it is undecided.</summary>
    void Init();

    /// <summary>Schedules one notification; <paramref name="onSuccess"/> runs once the platform confirms it.</summary>
    void Schedule(string id, string title, string body, DateTime deliveryDate, string largeIcon, Action onSuccess);

    /// <summary>Cancels the scheduled notification with this id.</summary>
    void Cancel(string id);

    /// <summary>Cancels every scheduled notification.</summary>
    void CancelAll();
}
