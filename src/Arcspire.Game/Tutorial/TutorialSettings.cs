namespace Arcspire.Game.Tutorial;

/// <summary>The tutorial's settings.</summary>
public sealed class TutorialSettings
{
    /// <summary>Boss rewards on multiples of this wave are fuel.</summary>
    public int UltimateWave { get; init; } = 25;

    /// <summary>Wave whose exhaustion asks for the rating prompt.</summary>
    public int RateUsWave { get; init; } = 15;
}
