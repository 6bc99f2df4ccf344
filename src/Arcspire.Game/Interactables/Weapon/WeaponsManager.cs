using System.Numerics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>The weapon pools and live weapons.</summary>
public sealed class WeaponsManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init() => ServiceLifecycle.TryInit(ref _isInitialized, nameof(WeaponsManager));

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(WeaponsManager));

    /// <summary>A dying enemy's poison swamp roll at <paramref name="position"/>; true when a swamp was spawned.</summary>
    public bool SpawnPoisonSwamp(Vector3 position)
    {
        _ = position;
        return false;
    }

    /// <summary>A dying enemy's land-mine roll at <paramref name="position"/>; true when a mine was spawned.</summary>
    public bool SpawnLandMine(Vector3 position)
    {
        _ = position;
        return false;
    }
}
