/*
 * Checks how a farm crystal earns income by the hour, how its efficiency fades after a recharge,
 * and what a sale pays back. The tests build CrystalProduction from shared settings, a delay in
 * hours before efficiency falls, and a research bonus in percent. Time is always passed in as a
 * date counted from Start, so nothing depends on the real clock.
 */
using System.Numerics;
using Arcspire.Game.Currency;
using Arcspire.Game.Farm;

namespace Arcspire.Game.Tests.Farm;

public sealed class CrystalProductionTests
{
    private static readonly DateTime Start = new(2026, 3, 10, 8, 0, 0);

    /// <summary>
    /// Levels are indexed from zero: level 0 earns 10 per hour, level 1 earns 20. The last level
    /// costs gems, so that refunds span two currencies.
    /// </summary>
    private static readonly CrystalDescriptor Energy = new()
    {
        Type = CrystalType.Energy,
        Levels =
        [
            new CrystalLevelDescriptor { CostCurrencyType = CurrencyType.Coins, Cost = 100f, Income = 10f },
            new CrystalLevelDescriptor { CostCurrencyType = CurrencyType.Coins, Cost = 200f, Income = 20f },
            new CrystalLevelDescriptor { CostCurrencyType = CurrencyType.Gems, Cost = 5f, Income = 40f },
        ],
    };

    private static readonly FarmSettings Settings = new() { Crystals = [Energy], ResourceIncomeIntervalHours = 1, EfficiencyLostPercentPerHour = 5 };

    /// <summary>
    /// Only the total time matters, not how it is split. Three steps of 29 minutes make 87, which
    /// is one full hour with 27 minutes left over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 29 }, 0)]
    [InlineData(new[] { 31 }, 0)]
    [InlineData(new[] { 90 }, 1)]
    [InlineData(new[] { 150 }, 2)]
    [InlineData(new[] { 29, 29, 29 }, 1)]
    [InlineData(new[] { 31, 31 }, 1)]
    [InlineData(new[] { 45, 45, 45, 45 }, 3)]
    [InlineData(new[] { 59, 1 }, 1)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 1)]
    public void Checkpoints_count_every_elapsed_hour_once_whatever_their_spacing(int[] intervalsMinutes, int expectedHours)
    {
        // The delay of 1000 hours keeps efficiency at full, so each hour yields exactly 10.
        var production = new CrystalProduction(Settings, 1000f, 0f);
        var entity = NewEntity(level: 0);
        var now = Start;
        foreach (var minutes in intervalsMinutes)
        {
            now = now.AddMinutes(minutes);
            production.Checkpoint(entity, Energy, now);
            Assert.True(entity.CheckpointDate <= now);
        }

        Assert.Equal(expectedHours * 10f, entity.CheckpointAmount.Value, 3);
        // The checkpoint moves by whole hours only; moving it to now would lose the leftover
        // minutes at every call.
        Assert.Equal(Start.AddHours(expectedHours), entity.CheckpointDate);
    }

    [Fact]
    public void A_clock_set_back_counts_nothing_and_keeps_the_checkpoint()
    {
        var production = new CrystalProduction(Settings, 1000f, 0f);
        var entity = NewEntity(level: 0);
        production.Checkpoint(entity, Energy, Start.AddHours(-5));
        Assert.Equal(0f, entity.CheckpointAmount.Value);
        Assert.Equal(Start, entity.CheckpointDate);
    }

    [Fact]
    public void Production_counts_a_year_at_most()
    {
        var production = new CrystalProduction(Settings, 100_000f, 0f);
        var entity = NewEntity(level: 0);
        // 8760 is 365 days of 24 hours, so 9000 hours pay for 8760.
        Assert.Equal(8760f * 10f, production.Production(entity, Energy, Start, 9000), 0);
        production.Checkpoint(entity, Energy, Start.AddHours(9000));
        Assert.Equal(8760f * 10f, entity.CheckpointAmount.Value, 0);
        // The date still advances by all 9000 hours, so the 240 unpaid ones cannot be collected by
        // a later checkpoint.
        Assert.Equal(Start.AddHours(9000), entity.CheckpointDate);
    }

    /// <summary>
    /// With a delay of 24 hours, each further hour takes 5 points: at 43 hours 19 × 5 = 95 are
    /// gone, at 44 nothing is left. The result stays within 0 and 1, also for a date before the
    /// recharge.
    /// </summary>
    [Theory]
    [InlineData(24, 1f)]
    [InlineData(25, 0.95f)]
    [InlineData(43, 0.05f)]
    [InlineData(44, 0f)]
    [InlineData(60, 0f)]
    [InlineData(-3, 1f)]
    public void Efficiency_falls_after_the_delay(int hoursSinceRecharge, float expected)
    {
        var production = new CrystalProduction(Settings, 24f, 0f);
        Assert.Equal(expected, production.Efficiency01(NewEntity(0), Start.AddHours(hoursSinceRecharge)), 4);
    }

    [Fact]
    public void Production_stops_at_the_first_hour_without_efficiency_and_includes_the_research_bonus()
    {
        var production = new CrystalProduction(Settings, 24f, 50f);
        var entity = NewEntity(level: 1);
        Assert.Equal(0f, production.Production(entity, Energy, Start.AddHours(50), 10));
        // Level 1 earns 20, or 30 with the 50% bonus. The five hours end at 23 to 27 after the
        // recharge, so two have full efficiency and three fall by 5 points each, 141 in total.
        Assert.Equal(30f * (1f + 1f + 0.95f + 0.9f + 0.85f), production.Production(entity, Energy, Start.AddHours(22), 5), 3);
        // There is no level 7 in the descriptor, which yields zero income instead of an exception.
        Assert.Equal(0f, production.FullIncome(Energy, 7));
    }

    [Fact]
    public void A_sale_refunds_every_level_in_its_own_currency()
    {
        // The sum includes the given level itself: levels 0 to 2 give 100 + 200 coins and 5 gems.
        var refund = FarmManager.CalculateTotalUpgradesCost(Energy, 2);
        Assert.Equal(2, refund.Count);
        Assert.Equal(300f, refund[CurrencyType.Coins]);
        Assert.Equal(5f, refund[CurrencyType.Gems]);
        Assert.Equal(100f, FarmManager.CalculateTotalUpgradesCost(Energy, 0)[CurrencyType.Coins]);
    }

    /// <summary>
    /// The recharge and the last checkpoint both lie at Start, and nothing is collected yet.
    /// </summary>
    private static FarmEntity NewEntity(int level) => new(new FarmCoordinates(0, 0), Vector3.Zero, CrystalType.Energy, level, Start, 0f, Start);
}
