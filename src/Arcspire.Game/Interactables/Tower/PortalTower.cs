using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Portal tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PortalTower() : TowerBase(TowerType.Portal)
{
    /// <summary>The pool of PortalTower objects, under the group object "PortalTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<PortalTower>(scene, template, initialSize, nameof(PortalTower));
}
