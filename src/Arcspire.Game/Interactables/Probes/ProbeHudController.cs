using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The possessed-probe HUD.</summary>
public sealed class ProbeHudController : Component
{
}
