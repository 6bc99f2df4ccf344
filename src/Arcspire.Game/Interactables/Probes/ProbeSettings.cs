using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The probes' settings.</summary>
public sealed class ProbeSettings
{
    /// <summary>Beam colour at power 0.</summary>
    public Color MinBeamPowerColor { get; init; } = Color.Cyan;

    /// <summary>Beam colour at power 1.</summary>
    public Color MaxBeamPowerColor { get; init; } = Color.Magenta;

    /// <summary>Lowest value of the settings window's joystick sensitivity slider.</summary>
    public float JoystickSensitivityMin { get; init; } = 5f;

    /// <summary>Highest value of the settings window's joystick sensitivity slider.</summary>
    public float JoystickSensitivityMax { get; init; } = 50f;
}
