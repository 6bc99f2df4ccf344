using System.Globalization;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Farm;

/// <summary>A crystal's efficiency, income and production between two dates, from its record and kind.</summary>
/// <remarks><paramref name="efficiencyDelayHours"/> is the whole delay before efficiency falls, research included.</remarks>
public sealed class CrystalProduction(FarmSettings settings, float efficiencyDelayHours, float incomeBonusPercent)
{
    private readonly FarmSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>Whole hours between two dates, halves to even.</summary>
    public static int RoundedHours(DateTime start, DateTime end) => (int)Math.Round((end - start).TotalHours, MidpointRounding.ToEven);

    /// <summary>1 up to the loss delay after the last recharge, then falling by the loss per hour, in 0..1.</summary>
    public float Efficiency01(FarmEntity entity, DateTime date)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var hours = RoundedHours(entity.EfficiencyRestoreDate, date);
        if (efficiencyDelayHours >= hours)
        {
            return 1f;
        }

        return Math.Clamp(1f - ((hours - efficiencyDelayHours) * _settings.EfficiencyLostPercentPerHour * 0.01f), 0f, 1f);
    }

    /// <summary>Income per income interval at full efficiency at <paramref name="level"/>, with the research bonus.</summary>
    public float FullIncome(CrystalDescriptor descriptor, int level)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        if (level < 0 || level >= descriptor.Levels.Count)
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to get income for level {0}, crystal {1}", level, descriptor.Type));
            return 0f;
        }

        var income = Math.Max(0f, descriptor.Levels[level].Income);
        return income + (income * incomeBonusPercent * 0.01f);
    }

    /// <summary>
    /// Production over <paramref name="hours"/> whole hours after <paramref name="start"/> (at most a year), each hour
    /// valued at the efficiency at its end; stops at the first hour without efficiency.
    /// </summary>
    public float Production(FarmEntity entity, CrystalDescriptor descriptor, DateTime start, int hours)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (hours <= 0)
        {
            return 0f;
        }

        var perHour = FullIncome(descriptor, entity.Level.Value) / Math.Max(1, _settings.ResourceIncomeIntervalHours);
        var sum = 0f;
        var count = Math.Min(hours, Constants.HoursInYear);
        for (var i = 1; i <= count; i++)
        {
            var efficiency = Efficiency01(entity, start.AddHours(i));
            if (efficiency < float.Epsilon)
            {
                break;
            }

            sum += perHour * efficiency;
        }

        return sum;
    }

    /// <summary>
    /// Adds the production over the whole hours since the record's checkpoint and moves the checkpoint on by exactly
    /// those hours, so the remainder is counted next time; beyond a year the checkpoint moves to now.
    /// </summary>
    public void Checkpoint(FarmEntity entity, CrystalDescriptor descriptor, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var hours = (int)Math.Floor((now - entity.CheckpointDate).TotalHours);
        if (hours <= 0)
        {
            return;
        }

        var counted = Math.Min(hours, Constants.HoursInYear);
        entity.CheckpointAmount.Value += Production(entity, descriptor, entity.CheckpointDate, counted);
        entity.CheckpointDate = counted < hours ? now : entity.CheckpointDate.AddHours(counted);
    }
}
