using System.Numerics;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The wave director's view of one kind's pool: spawn and safe return without knowing the kind's class.</summary>
public interface IEnemyPool
{
    /// <summary>Spawns an enemy and initialises it with the spawn arguments.</summary>
    EnemyBase Spawn(Vector3 position, int waveNumber, bool hasCoinsDrop, EnemyManager enemyManager);

    /// <summary>Returns <paramref name="enemy"/> unless it is already back or gone.</summary>
    void Return(EnemyBase enemy);
}
