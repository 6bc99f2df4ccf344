using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The first-person view of a possessed drone.</summary>
public sealed class ProbeHudController : Component
{
    /// <summary>The drone possessed now, or null.</summary>
    public ProbeBase? CurrentDrone { get; private set; }

    /// <summary>Takes over <paramref name="drone"/>.</summary>
    public void SwitchToProbe(ProbeBase drone) => CurrentDrone = drone;
}
