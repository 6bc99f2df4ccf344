using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// One sphere query for a blast, reduced to the enemies it reaches: each enemy once however many colliders it has
/// inside, and colliders that belong to no enemy are skipped.
/// </summary>
internal sealed class EnemyBlast
{
    private static readonly int EnemiesLayerMask = LayerMask.GetMask("Enemy", "EnemyBoss");

    private readonly List<Collider> _colliders = new(32);

    /// <summary>The enemies of the last <see cref="Collect"/>, in the query's order.</summary>
    public List<EnemyBase> Enemies { get; } = new(32);

    /// <summary>Fills <see cref="Enemies"/> with the enemies within <paramref name="radius"/> of <paramref name="center"/>.</summary>
    public List<EnemyBase> Collect(World world, Vector3 center, float radius)
    {
        Enemies.Clear();
        PhysicsWorld.For(world).OverlapSphere(center, radius, _colliders, EnemiesLayerMask, includeTriggers: true);
        foreach (var collider in _colliders)
        {
            var enemy = collider.SceneObject.GetComponentInParent<EnemyBase>();
            if (enemy is not null && !Enemies.Contains(enemy))
            {
                Enemies.Add(enemy);
            }
        }

        _colliders.Clear();
        return Enemies;
    }
}
