using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The pool every enemy kind's nested <c>Pool</c> derives from: spawns with (position, wave number, carries-coin-drop
/// flag, wave director) and resets the enemy's transform when it comes back.
/// </summary>
/// <typeparam name="TEnemy">The kind's class.</typeparam>
public abstract class EnemyPool<TEnemy>(Scene scene, Template template, int initialSize, string kindName)
    : MemoryPool<Vector3, int, bool, EnemyManager, TEnemy>(scene, template, initialSize, kindName), IEnemyPool
    where TEnemy : EnemyBase
{
    EnemyBase IEnemyPool.Spawn(Vector3 position, int waveNumber, bool hasCoinsDrop, EnemyManager enemyManager) =>
        Spawn(position, waveNumber, hasCoinsDrop, enemyManager);

    /// <inheritdoc/>
    public void Return(EnemyBase enemy) => PoolExtensions.SafeDespawn(this, (TEnemy)enemy);


    protected override void Reinitialize(Vector3 p1, int p2, bool p3, EnemyManager p4, TEnemy item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Init(p1, p2, p3, p4);
    }

    protected override void OnDespawned(TEnemy item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Reset();
    }
}
