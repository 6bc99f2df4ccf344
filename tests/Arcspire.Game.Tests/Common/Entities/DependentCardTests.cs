/*
 * Checks the node that exposes one card's value and active flag to the rest of the game. A node is
 * built with a default, tracks a card or null, and is brought up to date by UpdateValue; later
 * changes to the card then reach it without another call. Dispose releases the card so that
 * another can be tracked.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Tests.Support;
using R3;

namespace Arcspire.Game.Tests.Common.Entities;

public sealed class DependentCardTests
{
    [Theory]
    [InlineData(CardType.SlowAura, 0f)]
    [InlineData(CardType.SuperTower, 1f)]
    public void An_inactive_card_gives_the_default_and_an_active_one_its_value(CardType type, float defaultValue)
    {
        var card = DependentUpgradeTests.ActiveCard(type, 2.5f, false);
        var node = new DependentCard(type, defaultValue).Track(card);
        node.UpdateValue();
        Assert.Equal((defaultValue, false), (node.Value, node.IsActive));

        // No UpdateValue follows, so the node must react to the card's own flag.
        card.IsActive.Value = true;
        Assert.Equal((2.5f, true), (node.Value, node.IsActive));

        card.Value.Value = 4f;
        Assert.Equal(4f, node.Value);
    }

    [Fact]
    public void A_node_without_a_card_stays_inactive_on_its_default()
    {
        var node = new DependentCard(CardType.SecondWind, 0f).Track(null);
        node.UpdateValue();

        // With no card to use up, Deactivate must simply do nothing.
        node.Deactivate();

        Assert.False(node.IsActive);
        Assert.False(node.ReactiveIsActive.Value);
        Assert.Equal(0f, node.Value);
        Assert.Equal(CardType.SecondWind, node.Type);
    }

    [Fact]
    public void Deactivate_uses_the_tracked_card_up()
    {
        var card = DependentUpgradeTests.ActiveCard(CardType.SecondWind, 5f, true);
        var node = new DependentCard(CardType.SecondWind, 0f).Track(card);
        node.UpdateValue();

        node.Deactivate();

        // Deactivate switches off the card itself, and the node falls back to 0 because it follows
        // that card.
        Assert.False(card.IsActive.Value);
        Assert.Equal((0f, false), (node.Value, node.IsActive));
    }

    [Fact]
    public void The_active_flag_is_the_nodes_own_and_tells_only_changes_across_rewiring()
    {
        var node = new DependentCard(CardType.DemonMode, 0f);
        var flag = node.ReactiveIsActive;
        var changes = 0;
        // Skip(1) drops the value delivered on subscribing, so only later notifications are
        // counted.
        using var watch = flag.Skip(1).Subscribe(_ => changes++);
        var first = DependentUpgradeTests.ActiveCard(CardType.DemonMode, 10f, true);
        node.Track(first).UpdateValue();
        first.Value.Value = 11f;

        node.Dispose();
        var second = DependentUpgradeTests.ActiveCard(CardType.DemonMode, 12f, true);
        node.Track(second).UpdateValue();

        Assert.Same(flag, node.ReactiveIsActive);
        Assert.True(flag.Value);
        // The three changes are on with the first card, off at Dispose and on with the second. The
        // value change from 10 to 11 must not notify the flag.
        Assert.Equal(3, changes);
        Assert.Equal(12f, node.Value);
    }

    [Fact]
    public void Tracking_a_second_card_is_reported()
    {
        using var problems = new ProblemLog();
        var node = new DependentCard(CardType.BindingNet, 0f).Track(DependentUpgradeTests.ActiveCard(CardType.BindingNet, 1f, true));

        node.Track(DependentUpgradeTests.ActiveCard(CardType.DeathRay, 2f, true));
        node.UpdateValue();

        // The message names the card already held, not the rejected one, and the node keeps the
        // first card's value of 1.
        Assert.True(problems.Contains("Card BindingNet is tracking. Dispose it first."));
        Assert.Equal(1f, node.Value);
    }
}
