namespace Arcspire.Game.Common;

/// <summary>Watches the frame rate and adjusts the quality.</summary>
public sealed class PerformanceManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(PerformanceManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(PerformanceManager));
}
