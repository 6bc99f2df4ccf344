using Arcspire.Game.Curses;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Enemy;

public abstract partial class EnemyBase
{
    private readonly List<CurseType> _hitCurses = new(3);
    private CurseIndicator.Pool _curseIndicatorPool = null!;
    private CurseIndicator? _spawnedCurseIndicator;

    /// <summary>The curses that hit it at its spawn, in the order health, damage, speed.</summary>
    public IReadOnlyList<CurseType> HitCurses => _hitCurses;

    /// <summary>Its curse mark, while it shows one.</summary>
    public CurseIndicator? SpawnedCurseIndicator => _spawnedCurseIndicator;

    public void InjectCurses(CurseIndicator.Pool curseIndicatorPool)
    {
        ArgumentNullException.ThrowIfNull(curseIndicatorPool);
        _curseIndicatorPool = curseIndicatorPool;
    }

    // The end of the spawn animation: the curse mark when a curse hit, then the health bar.
    private void OnSpawnAnimationCompleted()
    {
        if (_hitCurses.Count > 0 && _spawnedCurseIndicator is null)
        {
            _spawnedCurseIndicator = _curseIndicatorPool.Spawn(Transform, _header, _hitCurses, _healthBar is not null);
        }

        HealthBarShow();
    }

    private void DespawnCurseIndicator()
    {
        if (_spawnedCurseIndicator is { } indicator)
        {
            _spawnedCurseIndicator = null;
            _curseIndicatorPool.SafeDespawn(indicator);
        }
    }
}
