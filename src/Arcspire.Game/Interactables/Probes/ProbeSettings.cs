using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The probes' settings.</summary>
public sealed class ProbeSettings
{
    /// <summary>Beam colour at power 0.</summary>
    public Color MinBeamPowerColor { get; init; } = Color.Cyan;

    /// <summary>Beam colour at power 1.</summary>
    public Color MaxBeamPowerColor { get; init; } = Color.Magenta;
}
