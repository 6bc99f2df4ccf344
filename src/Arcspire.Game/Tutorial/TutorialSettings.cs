namespace Arcspire.Game.Tutorial;

/// <summary>The tutorial's settings.</summary>
public sealed class TutorialSettings
{
    /// <summary>Boss rewards on multiples of this wave are fuel; also the wave from which the ultimates tab unlocks.</summary>
    public int UltimateWave { get; init; } = 25;

    /// <summary>Highest wave from which the probe tab unlocks; also the probe tab's lock text token.</summary>
    public int ProbeWorkshopUnlockWave { get; init; } = 30;

    /// <summary>Highest wave from which the laboratory tab unlocks; also the laboratory tab's lock text token.</summary>
    public int LabWave { get; init; } = 20;

    /// <summary>Wave whose exhaustion asks for the rating prompt.</summary>
    public int RateUsWave { get; init; } = 15;
}
