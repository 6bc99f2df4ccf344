using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Fire tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class FireTower() : TowerBase(TowerType.Fire)
{
    /// <summary>The pool of FireTower objects, under the group object "FireTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<FireTower>(scene, template, initialSize, nameof(FireTower));
}
