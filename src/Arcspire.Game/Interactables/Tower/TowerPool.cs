using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// The pool every tower kind's nested <c>Pool</c> derives from: spawns with (position, wave director) and resets the
/// tower's transform when it comes back.
/// </summary>
/// <typeparam name="TTower">The kind's class.</typeparam>
public abstract class TowerPool<TTower>(Scene scene, Template template, int initialSize, string kindName)
    : MemoryPool<Vector3, EnemyManager, TTower>(scene, template, initialSize, kindName)
    where TTower : TowerBase
{
    protected override void Reinitialize(Vector3 position, EnemyManager enemyManager, TTower item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Init(position, enemyManager);
    }

    protected override void OnDespawned(TTower item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Reset();
    }
}
