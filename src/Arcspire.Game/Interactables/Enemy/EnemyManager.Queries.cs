using System.Numerics;

namespace Arcspire.Game.Interactables.Enemy;

public sealed partial class EnemyManager
{
    /// <summary>
    /// The nearest live-registered enemy other than <paramref name="target"/> within <paramref name="maxDistance"/>
    /// (inclusive; a tie goes to the later enemy in spawn order), or null.
    /// </summary>
    public EnemyBase? GetClosestTo(EnemyBase target, float maxDistance) => GetClosestTo(target, SpawnedEnemies, null, maxDistance);

    /// <summary>As <see cref="GetClosestTo(EnemyBase, float)"/> over <paramref name="searchList"/>, skipping the members of <paramref name="excludeList"/>.</summary>
    public static EnemyBase? GetClosestTo(EnemyBase target, IReadOnlyList<EnemyBase> searchList, List<EnemyBase>? excludeList, float maxDistance)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(searchList);
        var origin = target.Transform.Position;
        var best = maxDistance * maxDistance;
        EnemyBase? closest = null;
        for (var i = 0; i < searchList.Count; i++)
        {
            var enemy = searchList[i];
            if (enemy == target || (excludeList is not null && excludeList.Contains(enemy)))
            {
                continue;
            }

            var d = Vector3.DistanceSquared(origin, enemy.Transform.Position);
            if (d <= best)
            {
                best = d;
                closest = enemy;
            }
        }

        return closest;
    }

    /// <summary>A uniformly drawn enemy other than <paramref name="target"/> within <paramref name="maxDistance"/> of it, or null.</summary>
    public EnemyBase? GetRandom(EnemyBase target, float maxDistance)
    {
        ArgumentNullException.ThrowIfNull(target);
        _enemiesInRange.Clear();
        var origin = target.Transform.Position;
        var reach = maxDistance * maxDistance;
        foreach (var enemy in SpawnedEnemies)
        {
            if (enemy != target && Vector3.DistanceSquared(origin, enemy.Transform.Position) <= reach)
            {
                _enemiesInRange.Add(enemy);
            }
        }

        return _enemiesInRange.Count == 0 ? null : _enemiesInRange[_random.Range(0, _enemiesInRange.Count)];
    }
}
