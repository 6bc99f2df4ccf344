namespace Arcspire.Game.PushNotifications;

/// <summary>Local notifications of the platform.</summary>
public interface IPushNotificationProvider
{
}
