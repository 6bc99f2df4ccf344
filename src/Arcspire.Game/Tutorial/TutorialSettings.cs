using System.Globalization;

namespace Arcspire.Game.Tutorial;

/// <summary>The tutorial's settings: when each hint runs and when each home tab is pointed at and unlocked.</summary>
public sealed class TutorialSettings
{
    private readonly int _ultimateWave = 25;

    /// <summary>Wave whose end asks for the rating prompt.</summary>
    public int RateUsWave { get; init; } = 15;

    /// <summary>Battles after which the workshop tab is pointed at and the in-battle shop button shows.</summary>
    public int WorkshopAttempts { get; init; }

    /// <summary>Battles after which the cards tab is pointed at and unlocks.</summary>
    public int CardsAttempts { get; init; } = 1;

    /// <summary>Battles after which the farm tab is pointed at.</summary>
    public int FarmAttempts { get; init; } = 2;

    /// <summary>Highest wave from which the laboratory tab unlocks; also the laboratory tab's lock text token.</summary>
    public int LabWave { get; init; } = 20;

    /// <summary>Boss rewards on multiples of this wave are fuel; also the wave from which the ultimates tab unlocks. Positive: the boss reward divides the wave by it.</summary>
    public int UltimateWave
    {
        get => _ultimateWave;
        init => _ultimateWave = value > 0
            ? value
            : throw new InvalidDataException($"Tutorial settings: field 'ultimateWave' must be positive, not {value.ToString(CultureInfo.InvariantCulture)}.");
    }

    /// <summary>Battles above which the attack-priority hint may run.</summary>
    public int AttackPriorityAttempts { get; init; } = 1;

    /// <summary>Wave above which the attack-priority hint may run.</summary>
    public int AttackPriorityWave { get; init; } = 4;

    /// <summary>Wave from whose end the free drone is given.</summary>
    public int ProbeWave { get; init; } = 12;

    /// <summary>Highest wave from which the probe tab unlocks; also the probe tab's lock text token.</summary>
    public int ProbeWorkshopUnlockWave { get; init; } = 30;

    /// <summary>Wave from whose end the camera-mode hint runs.</summary>
    public int CameraModeWave { get; init; } = 8;

    /// <summary>Wave from whose start the camera-rotate hint runs.</summary>
    public int CameraRotateWave { get; init; } = 3;
}
