/*
 * Checks the shipped laboratory settings against the enums and the formulas of Calculator, so that
 * an edit to the content which breaks progression fails here. The settings are loaded once and
 * only read. One theory takes its cases from Types, so a new ResearchType is walked from level 1
 * to its maximum without a change here.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Lab;

namespace Arcspire.Game.Tests.Lab;

public sealed class LabSettingsContentTests
{
    private static readonly LabSettings Shipped = SettingsFile.Load<LabSettings>(SettingsFile.DefaultContentFolder, "labSettings");

    public static TheoryData<ResearchType> Types() => [.. Enum.GetValues<ResearchType>()];

    [Fact]
    public void Every_kind_has_one_descriptor_in_a_described_column()
    {
        Assert.Equal(22, Shipped.Researches.Count);
        // Sorting both sides leaves the order in the content free, yet a missing, extra or
        // duplicate kind still makes the sequences differ.
        Assert.Equal(Enum.GetValues<ResearchType>().Order(), Shipped.Researches.Select(d => d.Type).Order());
        Assert.Equal(Enum.GetValues<ResearchCategory>().Order(), Shipped.ResearchCategories.Select(c => c.Category).Order());
        Assert.All(Shipped.ResearchCategories, c => Assert.False(string.IsNullOrEmpty(c.Name)));
        Assert.All(Shipped.Researches, d => Assert.False(string.IsNullOrEmpty(d.Name) || string.IsNullOrEmpty(d.Description)));
        Assert.True(Shipped.MaxTablesCount >= 2);
        Assert.True(Shipped.TableUnlockCost > 0f);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_research_reaches_its_maximum_with_a_positive_price_and_duration_for_every_run_on_the_way(ResearchType type)
    {
        var maxValue = Shipped.Researches.Single(d => d.Type == type).MaxValue;
        var level = 1;
        // NextResearchValue(level) is what a run started at that level reaches. The margin of 1e-4
        // absorbs float rounding, so a value a hair under the maximum counts as reached.
        while (Calculator.NextResearchValue(level, type) < maxValue - 1e-4f)
        {
            Assert.True(Calculator.NextResearchCost(level, type) > 0f, $"{type} level {level} price");
            Assert.True(Calculator.NextResearchDuration(level, type) > 0f, $"{type} level {level} duration");
            Assert.True(Calculator.NextResearchValue(level + 1, type) > Calculator.NextResearchValue(level, type), $"{type} level {level + 1} rises");
            level++;
            // The cap turns a maximum that the formula never reaches into a failure instead of an
            // endless loop.
            Assert.True(level <= 200, $"{type} never reaches {maxValue}");
        }

        Assert.True(level >= 2, $"{type} starts at its maximum");
    }

    [Theory]
    [InlineData(ResearchType.GameSpeed, 5f)]
    [InlineData(ResearchType.BuyMultiplier, 10f)]
    public void A_table_research_stops_at_the_top_of_its_table(ResearchType type, float top) =>
        Assert.Equal(top, Shipped.Researches.Single(d => d.Type == type).MaxValue);

    /// <summary>
    /// Discounts are percentages taken off a price, so the upper bound of 30 leaves at least 70 %
    /// to pay. Both ends of the range are allowed.
    /// </summary>
    [Theory]
    [InlineData(ResearchType.AttackDiscount)]
    [InlineData(ResearchType.DefenseDiscount)]
    [InlineData(ResearchType.UtilsDiscount)]
    [InlineData(ResearchType.LabDiscount)]
    public void A_discount_stays_well_under_the_whole_price(ResearchType type) =>
        Assert.InRange(Shipped.Researches.Single(d => d.Type == type).MaxValue, 1f, 30f);
}
