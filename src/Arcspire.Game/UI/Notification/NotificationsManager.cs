using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Sound;
using R3;

namespace Arcspire.Game.UI.Notification;

/// <summary>
/// Shows notification bars strictly one at a time, in the order they were queued. The queue is looked at on every
/// physics step, so it follows the game speed and waits while the game is paused; a bar on screen finishes on real
/// time.
/// </summary>
public sealed class NotificationsManager : IDisposable
{
    private readonly NotificationBar.Pool _notificationBarPool;
    private readonly SoundManager _soundManager;
    private readonly World _world;
    private readonly Queue<NotificationBarData> _notificationsQueue = new();
    private readonly List<NotificationBar> _spawnedNotifications = [];
    private readonly Action<NotificationBar> _onDespawnRequest;
    private IDisposable? _disposable;
    private bool _isInitialized;
    private bool _isNotificationVisible;

    public NotificationsManager(NotificationBar.Pool notificationBarPool, SoundManager soundManager, World world)
    {
        ArgumentNullException.ThrowIfNull(notificationBarPool);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(world);
        _notificationBarPool = notificationBarPool;
        _soundManager = soundManager;
        _world = world;
        _onDespawnRequest = OnDespawnRequest;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Entries waiting for their turn.</summary>
    public int QueuedCount => _notificationsQueue.Count;

    /// <summary>Whether a bar is on screen.</summary>
    public bool IsNotificationVisible => _isNotificationVisible;

    public void Init()
    {
        if (_isInitialized)
        {
            AnalyticsFactory.Instance.ProblemDetected("NotificationManager is already initialized. Dispose it first.");
            return;
        }

        ServiceLifecycle.TryInit(ref _isInitialized, nameof(NotificationsManager));
        _disposable = Observable.EveryUpdate(_world.FixedFrameProvider).Subscribe(this, static (_, self) => self.ProcessQueue());
    }

    /// <summary>Queues a bar; it shows when the bars before it have gone.</summary>
    public void Queue(string title, string description, string? icon, Color color) =>
        _notificationsQueue.Enqueue(new NotificationBarData(title, description, icon, color));

    public void Dispose()
    {
        _disposable?.Dispose();
        _disposable = null;
        for (var i = _spawnedNotifications.Count - 1; i >= 0; i--)
        {
            var bar = _spawnedNotifications[i];
            bar.DespawnRequest -= _onDespawnRequest;
            _notificationBarPool.SafeDespawn(bar);
        }

        _spawnedNotifications.Clear();
        _notificationsQueue.Clear();
        _isNotificationVisible = false;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(NotificationsManager));
    }

    private void ProcessQueue()
    {
        if (_isNotificationVisible || !_notificationsQueue.TryDequeue(out var data))
        {
            return;
        }

        var bar = _notificationBarPool.Spawn(data.Title, data.Description, data.Icon, data.Color);
        bar.DespawnRequest += _onDespawnRequest;
        _spawnedNotifications.Add(bar);
        _isNotificationVisible = true;
        _soundManager.Play(SoundType.NotificationBarAppear);
    }

    private void OnDespawnRequest(NotificationBar bar)
    {
        bar.DespawnRequest -= _onDespawnRequest;
        _notificationBarPool.SafeDespawn(bar);
        _spawnedNotifications.Remove(bar);
        _isNotificationVisible = false;
    }
}
