using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Rainbow tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class RainbowTower() : TowerBase(TowerType.Rainbow)
{
    /// <summary>The pool of RainbowTower objects, under the group object "RainbowTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<RainbowTower>(scene, template, initialSize, nameof(RainbowTower));
}
