using Arcspire.Game.Common;

namespace Arcspire.Game.Lab;

/// <summary>Laboratory researches and tables.</summary>
public sealed class LabManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(LabManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(LabManager));
}
