/*
 * Names the permission states; the desktop provider's Init logs Authorized.
 */
namespace Arcspire.Game.PushNotifications;

/// <summary>The platform's notification permission.</summary>
public enum NotificationPermissionStatus
{
    NotDetermined = 0,
    Denied = 1,
    Authorized = 2,
    Provisional = 3,
}
