namespace Arcspire.Game.TrophyRoad;

/// <summary>One row of the trophy road: its wave goal and which of its two buttons claim by themselves.</summary>
public sealed class TrophyRoadRowSettings
{
    public int WaveGoal { get; init; }

    /// <summary>The free button presses itself when the window opens (rows whose free side pays nothing).</summary>
    public bool FreeAutoClaim { get; init; }

    /// <summary>The premium button presses itself when the window opens; it never opens the offer by itself.</summary>
    public bool PremiumAutoClaim { get; init; }
}
