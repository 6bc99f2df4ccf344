using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>The perk values the weapons read.</summary>
public sealed class UltimatesTracker : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(UltimatesTracker));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(UltimatesTracker));
}
