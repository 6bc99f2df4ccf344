using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The battle screen's probe-view buttons.</summary>
public sealed class ProbesCameraViewButtonsController : Component
{
}
