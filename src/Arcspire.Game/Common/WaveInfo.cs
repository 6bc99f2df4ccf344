/*
 * Holds a mutable record of one wave that callers fill in property by property, and that Reset
 * returns to its starting values for reuse.
 */
namespace Arcspire.Game.Common;

/// <summary>The current wave's record, for analytics and the battle snapshot.</summary>
public sealed class WaveInfo
{
    public WaveType Type { get; set; } = WaveType.Normal;

    /// <summary>
    /// Starts as a win, so a loss has to be written explicitly.
    /// </summary>
    public WaveResult Result { get; set; } = WaveResult.Win;

    public int Number { get; set; }

    public int Difficulty { get; set; } = 1;

    public float Time { get; set; }

    public float Progress { get; set; }

    public bool RewardedResurrection { get; set; }

    public bool Resurrection { get; set; }

    /// <summary>Back to a fresh normal wave of <paramref name="difficulty"/>.</summary>
    public void Reset(int difficulty)
    {
        // Sets each property in turn; a property added later must be set here too, or its value
        // carries over.
        Type = WaveType.Normal;
        Result = WaveResult.Win;
        Number = 0;
        Difficulty = difficulty;
        Time = 0f;
        Progress = 0f;
        RewardedResurrection = false;
        Resurrection = false;
    }

    /// <inheritdoc/>
    public override string ToString() =>
        $"Type: {Type} | Result: {Result} | Number: {Number} | Time: {Time} | Progress: {Progress} | RewardedResurrection: {RewardedResurrection} | Resurrection: {Resurrection}";
}
