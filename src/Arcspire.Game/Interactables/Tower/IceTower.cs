using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Ice tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class IceTower() : TowerBase(TowerType.Ice)
{
    /// <summary>The pool of IceTower objects, under the group object "IceTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<IceTower>(scene, template, initialSize, nameof(IceTower));
}
