using System.Globalization;

namespace Arcspire.Game.Tutorial;

/// <summary>The tutorial's settings.</summary>
public sealed class TutorialSettings
{
    private readonly int _ultimateWave = 25;

    /// <summary>Boss rewards on multiples of this wave are fuel; also the wave from which the ultimates tab unlocks. Positive: the boss reward divides the wave by it.</summary>
    public int UltimateWave
    {
        get => _ultimateWave;
        init => _ultimateWave = value > 0
            ? value
            : throw new InvalidDataException($"Tutorial settings: field 'ultimateWave' must be positive, not {value.ToString(CultureInfo.InvariantCulture)}.");
    }

    /// <summary>Highest wave from which the probe tab unlocks; also the probe tab's lock text token.</summary>
    public int ProbeWorkshopUnlockWave { get; init; } = 30;

    /// <summary>Highest wave from which the laboratory tab unlocks; also the laboratory tab's lock text token.</summary>
    public int LabWave { get; init; } = 20;

    /// <summary>Wave whose exhaustion asks for the rating prompt.</summary>
    public int RateUsWave { get; init; } = 15;
}
