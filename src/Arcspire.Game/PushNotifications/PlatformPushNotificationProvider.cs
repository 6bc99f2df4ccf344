namespace Arcspire.Game.PushNotifications;

/// <summary>PushNotificationProvider of the desktop stand-in: no platform service behind it, so it answers as a signed-out, offline platform.</summary>
public sealed class PlatformPushNotificationProvider : IPushNotificationProvider
{
}
