using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The Default tower kind; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DefaultTower() : TowerBase(TowerType.Default)
{
    /// <summary>The pool of DefaultTower objects, under the group object "DefaultTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : TowerPool<DefaultTower>(scene, template, initialSize, nameof(DefaultTower));
}
