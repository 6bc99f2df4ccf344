namespace Arcspire.Game.Farm;

/// <summary>The farm totals: per resource its income per interval, its efficiency (0..1) and the harvestable amount.</summary>
public sealed class FarmInfo
{
    public FarmInfo()
    {
    }

    public FarmInfo(
        float energyIncome,
        float energyEfficiency,
        float energyProduced,
        float gemsIncome,
        float gemsEfficiency,
        float gemsProduced,
        float matterIncome,
        float matterEfficiency,
        float matterProduced)
    {
        EnergyIncome = energyIncome;
        EnergyEfficiency = energyEfficiency;
        EnergyProduced = energyProduced;
        GemsIncome = gemsIncome;
        GemsEfficiency = gemsEfficiency;
        GemsProduced = gemsProduced;
        MatterIncome = matterIncome;
        MatterEfficiency = matterEfficiency;
        MatterProduced = matterProduced;
    }

    public float EnergyIncome { get; }

    public float EnergyEfficiency { get; }

    public float EnergyProduced { get; }

    public float GemsIncome { get; }

    public float GemsEfficiency { get; }

    public float GemsProduced { get; }

    public float MatterIncome { get; }

    public float MatterEfficiency { get; }

    public float MatterProduced { get; }

    /// <summary>
    /// Whether any kind's efficiency is at or below <paramref name="limit"/>: the one rule for every hint that asks
    /// for a recharge, so the hints agree at the limit itself.
    /// </summary>
    public bool AnyEfficiencyAtMost(float limit) => EnergyEfficiency <= limit || GemsEfficiency <= limit || MatterEfficiency <= limit;
}
