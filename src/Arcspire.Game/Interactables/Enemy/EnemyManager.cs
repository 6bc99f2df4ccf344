using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The wave director and the live enemies.</summary>
public sealed class EnemyManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(EnemyManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(EnemyManager));
}
