using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The live tower.</summary>
public sealed class TowerManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(TowerManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(TowerManager));
}
