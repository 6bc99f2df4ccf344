using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The enemies an area weapon holds: listed once on entry and dropped when they leave the field (their despawn
/// request), so a pooled enemy reused elsewhere is never touched again. Membership is a set lookup: a shock wave
/// near the tower can hold most of the crowd.
/// </summary>
internal sealed class AffectedEnemies
{
    private readonly List<EnemyBase> _enemies = new(16);
    private readonly HashSet<EnemyBase> _listed = new(16);
    private readonly Action<EnemyBase, bool> _onEnemyDespawn;
    private readonly Action<EnemyBase>? _onReleased;

    /// <param name="onReleased">Called for every enemy that leaves the list, whatever the reason.</param>
    public AffectedEnemies(Action<EnemyBase>? onReleased = null)
    {
        _onReleased = onReleased;
        _onEnemyDespawn = (enemy, _) => Remove(enemy);
    }

    public int Count => _enemies.Count;

    public IReadOnlyList<EnemyBase> Enemies => _enemies;

    /// <summary>Lists <paramref name="enemy"/>; false when it is listed already.</summary>
    public bool Add(EnemyBase enemy)
    {
        if (!_listed.Add(enemy))
        {
            return false;
        }

        _enemies.Add(enemy);
        enemy.DespawnRequest += _onEnemyDespawn;
        return true;
    }

    /// <summary>Unlists <paramref name="enemy"/>; false when it was not listed.</summary>
    public bool Remove(EnemyBase enemy)
    {
        if (!_listed.Remove(enemy))
        {
            return false;
        }

        _enemies.Remove(enemy);
        Release(enemy);
        return true;
    }

    /// <summary>Unlists every enemy, last listed first.</summary>
    public void Clear()
    {
        while (_enemies.Count > 0)
        {
            var enemy = _enemies[^1];
            _enemies.RemoveAt(_enemies.Count - 1);
            _listed.Remove(enemy);
            Release(enemy);
        }
    }

    private void Release(EnemyBase enemy)
    {
        enemy.DespawnRequest -= _onEnemyDespawn;
        _onReleased?.Invoke(enemy);
    }
}
