using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The enemies an area weapon holds: listed once on entry, dropped on exit and when they leave the field (their
/// despawn request), so a pooled enemy reused elsewhere is never touched again. <see cref="Snapshot"/> gives a copy
/// to iterate while hits kill enemies and shrink the list.
/// </summary>
internal sealed class AffectedEnemies
{
    private readonly List<EnemyBase> _enemies = new(16);
    private readonly List<EnemyBase> _snapshot = new(16);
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
        if (_enemies.Contains(enemy))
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
        if (!_enemies.Remove(enemy))
        {
            return false;
        }

        enemy.DespawnRequest -= _onEnemyDespawn;
        _onReleased?.Invoke(enemy);
        return true;
    }

    /// <summary>A copy of the list, reused: valid until the next call.</summary>
    public List<EnemyBase> Snapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_enemies);
        return _snapshot;
    }

    /// <summary>Unlists every enemy, front first.</summary>
    public void Clear()
    {
        while (_enemies.Count > 0)
        {
            Remove(_enemies[0]);
        }

        _snapshot.Clear();
    }
}
