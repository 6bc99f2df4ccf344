using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>The mine's small contact trigger: an enemy stepping on it sets the mine off.</summary>
public sealed class LandMineContact : Component, ITriggerEnterHandler
{
    /// <summary>The mine it belongs to (set on the template).</summary>
    internal LandMine Mine { get; set; } = null!;

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is not null)
        {
            Mine.Explode();
        }
    }
}
