using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Lightning tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LightningTower() : TowerBase(TowerType.Lightning)
{
    /// <summary>The pool of LightningTower objects, under the group object "LightningTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<LightningTower>(scene, template, initialSize, nameof(LightningTower));
}
