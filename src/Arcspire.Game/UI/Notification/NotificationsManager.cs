using Arcspire.Game.Common;

namespace Arcspire.Game.UI.Notification;

/// <summary>The queue of notification bars.</summary>
public sealed class NotificationsManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(NotificationsManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(NotificationsManager));
}
