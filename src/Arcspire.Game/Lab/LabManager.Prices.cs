using Arcspire.Game.Common;

namespace Arcspire.Game.Lab;

public sealed partial class LabManager
{
    /// <summary>The value <paramref name="research"/> will have after its next run.</summary>
    public static float NextValue(Research research)
    {
        ArgumentNullException.ThrowIfNull(research);
        return Calculator.NextResearchValue(research.Level.Value + 1, research.Type);
    }

    /// <summary>Seconds of the next run at laboratory speed <paramref name="labSpeed"/> (a speed not above 0 counts as 1).</summary>
    public static float NextDuration(Research research, float labSpeed)
    {
        ArgumentNullException.ThrowIfNull(research);
        return Calculator.NextResearchDuration(research.Level.Value, research.Type) / (labSpeed > 0f ? labSpeed : 1f);
    }

    /// <summary>
    /// The price of the next run with <paramref name="discountPercent"/> off; the refund of a cancelled run is the
    /// same price computed at cancel time.
    /// </summary>
    public static float NextPrice(Research research, float discountPercent)
    {
        ArgumentNullException.ThrowIfNull(research);
        var cost = Calculator.NextResearchCost(research.Level.Value, research.Type);
        return cost - (cost * discountPercent * 0.01f);
    }

    /// <summary>Gems to finish <paramref name="research"/>'s run now, by the minutes it has left.</summary>
    public int GetForceCompleteCost(Research research) => Calculator.ForceResearchCompleteCost(SecondsLeft(research) / 60d);
}
