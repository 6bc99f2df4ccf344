using Arcspire.Game.Common;

namespace Arcspire.Game.TimeControl;

/// <summary>Game speed and pause.</summary>
public sealed class TimeManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(TimeManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(TimeManager));
}
