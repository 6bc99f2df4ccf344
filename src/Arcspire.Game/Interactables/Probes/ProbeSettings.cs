using Arcspire.Engine.Rendering;
using Arcspire.Game.Analytics;
using Arcspire.Game.Currency;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The probes' settings: descriptors, limits, prices, and the drones' and guns' tuning.</summary>
public sealed class ProbeSettings
{
    public IReadOnlyList<ProbeDescriptor> Descriptors { get; init; } = [new ProbeDescriptor()];

    public IReadOnlyList<ProbeUpgradeDescriptor> UpgradeDescriptors { get; init; } = [new ProbeUpgradeDescriptor()];

    /// <summary>Degrees per second of the lobby previews.</summary>
    public float UiRotationSpeed { get; init; } = 40f;

    /// <summary>Lowest value of the settings window's joystick sensitivity slider.</summary>
    public float JoystickSensitivityMin { get; init; } = 5f;

    /// <summary>Highest value of the settings window's joystick sensitivity slider.</summary>
    public float JoystickSensitivityMax { get; init; } = 50f;

    public CurrencyType DisassembleCurrency { get; init; } = CurrencyType.Gems;

    public float DisassembleCost { get; init; } = 10f;

    /// <summary>Seconds of a drone's materialising and dissolving.</summary>
    public float DissolveDuration { get; init; } = 0.8f;

    /// <summary>The smallest shot delay of each kind, the attack speed upgrade's limit.</summary>
    public float MinFireRatePlasma { get; init; } = 0.1f;

    public float MinFireRateCannon { get; init; } = 0.6f;

    public float MinFireRateMortar { get; init; } = 1.2f;

    public float MinFireRateRay { get; init; } = 0.15f;

    /// <summary>Beam colour at power 0.</summary>
    public Color MinBeamPowerColor { get; init; } = Color.Cyan;

    /// <summary>Beam colour at power 1.</summary>
    public Color MaxBeamPowerColor { get; init; } = Color.Magenta;

    public DroneTuning Drone { get; init; } = new();

    public ProbeGunTuning Guns { get; init; } = new();

    /// <summary>The first descriptor of <paramref name="type"/>; the first of all (reported) when none matches.</summary>
    public ProbeDescriptor GetDescriptor(ProbeType type)
    {
        foreach (var descriptor in Descriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to find probe descriptor for probe type {type}");
        return Descriptors[0];
    }

    /// <summary>The first upgrade descriptor of <paramref name="type"/>; the first of all (reported) when none matches.</summary>
    public ProbeUpgradeDescriptor GetUpgradeDescriptor(ProbeUpgradeType type)
    {
        foreach (var descriptor in UpgradeDescriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to find probe upgrade descriptor for probe type {type}");
        return UpgradeDescriptors[0];
    }
}
