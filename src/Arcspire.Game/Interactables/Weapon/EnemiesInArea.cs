using System.Numerics;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The live enemies inside an upright cylinder at one moment. Area weapons that act at set moments (a swamp's tick,
/// a mine's blast) ask this instead of keeping a trigger that the physics would test against the crowd every step.
/// Enemies that a hit kills or that a hive's burst brings are only ever added by the next <see cref="Collect"/>.
/// The list is held only from <see cref="Collect"/> to <see cref="Clear"/> (see <see cref="SharedEnemyLists"/>).
/// </summary>
internal sealed class EnemiesInArea
{
    private List<EnemyBase>? _enemies;

    public int Count => _enemies?.Count ?? 0;

    /// <summary>The listed enemy at <paramref name="index"/>, or null when it died since it was listed.</summary>
    public EnemyBase? this[int index] => _enemies is not null && _enemies[index] is { IsAlive: true } enemy ? enemy : null;

    /// <summary>
    /// Lists the live enemies of <paramref name="enemies"/> whose body reaches within <paramref name="radius"/> of
    /// <paramref name="center"/> on the ground plane and whose feet stand less than <paramref name="height"/> above
    /// or below it, in the order of <paramref name="enemies"/>.
    /// </summary>
    public void Collect(IReadOnlyList<EnemyBase> enemies, Vector3 center, float radius, float height)
    {
        var listed = _enemies ??= SharedEnemyLists.Rent();
        listed.Clear();
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.IsAlive)
            {
                continue;
            }

            var position = enemy.Transform.Position;
            var dx = position.X - center.X;
            var dz = position.Z - center.Z;
            var reach = radius + enemy.BodyRadius;
            if ((dx * dx) + (dz * dz) <= reach * reach && MathF.Abs(position.Y - center.Y) < height)
            {
                listed.Add(enemy);
            }
        }
    }

    /// <summary>Empties the list and gives it back for the next area.</summary>
    public void Clear()
    {
        if (_enemies is null)
        {
            return;
        }

        SharedEnemyLists.Return(_enemies);
        _enemies = null;
    }
}
