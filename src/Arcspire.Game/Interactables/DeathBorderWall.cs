using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>One wall of the <see cref="DeathBorder"/> ring; hands its trigger contacts to the ring.</summary>
internal sealed class DeathBorderWall(DeathBorder border) : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other) => border.OnTriggerEnter(other);
}
