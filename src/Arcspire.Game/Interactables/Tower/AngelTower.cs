using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Angel tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class AngelTower() : TowerBase(TowerType.Angel)
{
    /// <summary>The pool of AngelTower objects, under the group object "AngelTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<AngelTower>(scene, template, initialSize, nameof(AngelTower));
}
