using Arcspire.Game.Common;

namespace Arcspire.Game.PushNotifications;

/// <summary>Schedules and cancels the features' local notifications.</summary>
public sealed class PushNotificationsManager : IDisposable
{
    private readonly IPushNotificationProvider _provider;
    private bool _isInitialized;

    public PushNotificationsManager(IPushNotificationProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _provider = provider;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(PushNotificationsManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(PushNotificationsManager));
}
