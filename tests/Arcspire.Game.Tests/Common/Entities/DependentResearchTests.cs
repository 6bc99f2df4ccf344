/*
 * Checks the node that multiplies a research value, or a default when there is no research, by the
 * upgrades added to it. Changes in either source reach the node after the first UpdateValue.
 * Dispose drops the sources and returns the node to its default.
 */
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Lab;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Common.Entities;

public sealed class DependentResearchTests
{
    [Fact]
    public void The_research_value_is_scaled_by_each_upgrade_and_follows_both()
    {
        var research = DependentUpgradeTests.ResearchWithValue(ResearchType.StartingCash, 80f);
        var cashBonus = DependentUpgradeTests.UpgradeWithValue(UpgradeType.CashBonus, 1.5f);
        // The same upgrade is added twice but must count once: 80 × 1.5 is 120, while counting it
        // twice would give 180.
        var node = new DependentResearch(0f).Track(research).AddDependency(cashBonus).AddDependency(cashBonus);
        node.UpdateValue();
        Assert.Equal(120f, node.Value);

        cashBonus.Value.Value = 2f;
        Assert.Equal(160f, node.Value);
        research.Value.Value = 85f;
        Assert.Equal(170f, node.Value);
    }

    [Fact]
    public void Without_a_research_the_default_is_the_base_and_dispose_returns_to_it()
    {
        var upgrade = DependentUpgradeTests.UpgradeWithValue(UpgradeType.CashBonus, 3f);
        var node = new DependentResearch(1f).Track(null).AddDependency(upgrade);
        node.UpdateValue();
        Assert.Equal(3f, node.Value);

        node.Dispose();
        // A node still subscribed would now read 4 instead of its default of 1.
        upgrade.Value.Value = 4f;

        Assert.Equal(1f, node.Value);
    }

    [Fact]
    public void Tracking_a_second_research_is_reported()
    {
        using var problems = new ProblemLog();
        var node = new DependentResearch(0f).Track(DependentUpgradeTests.ResearchWithValue(ResearchType.LabSpeed, 1.1f));

        node.Track(DependentUpgradeTests.ResearchWithValue(ResearchType.LabDiscount, 3f));
        node.UpdateValue();

        // The report names the research already tracked, whose value of 1.1 stays in force.
        Assert.True(problems.Contains("Research LabSpeed is tracking. Dispose it first."));
        Assert.Equal(1.1f, node.Value, 5);
    }
}
