using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The battle HUD's possession button.</summary>
public sealed class ProbesCameraViewButtonsController : Component
{
    /// <summary>The player asks to possess a probe.</summary>
    public event Action<Probe>? ProbeCameraViewSelected;

    /// <summary>Set by the probes' manager when it starts.</summary>
    public ProbesManager? ProbesManager { get; set; }

    /// <summary>Asks to possess <paramref name="probe"/>.</summary>
    public void Select(Probe probe) => ProbeCameraViewSelected?.Invoke(probe);
}
