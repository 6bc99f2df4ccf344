/*
 * Checks the guide window's pages for enemies, cards and ultimates, and the GuideTokens helpers
 * that supply their numbers. The window tests open the guide in a full game and compare its items
 * with the descriptors of the matching manager, relying on both being in the same order. The last
 * two tests call the helpers directly and need no game.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Cards;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Guide;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.UI.Guide;

[Collection(GameScenarioCollection.Name)]
public sealed class GuideWindowTests
{
    [Fact]
    public void The_guide_lists_every_enemy_with_its_values_and_covers_the_ones_not_met()
    {
        using var game = GuideDiscoveryTests.Home("[1]");
        var guide = GuideDiscoveryTests.Guide(game);
        var shell = new ShellDriver(game);

        shell.Click(guide.OpenButton);
        game.Host.RunFrames(2);

        Assert.True(guide.IsOpen);
        // The pause is asked for by owner, so a pause held by something else would not satisfy the
        // check.
        Assert.True(game.Scene<TimeManager>().IsPausedBy(guide));
        var descriptors = game.Scene<EnemyManager>().Descriptors.Values.ToList();
        Assert.Equal(descriptors.Count, guide.SpawnedItems.Count);
        // Items carry no key to search by; the position of the descriptor gives the position of
        // its item.
        var basic = guide.SpawnedItems[descriptors.FindIndex(d => d.Type == EnemyType.Basic)];
        Assert.False(basic.IsUndiscovered);
        Assert.Equal("Basic", basic.HeaderText.Text);
        Assert.EndsWith("Health 13 · Cash 100 · Speed 100 · Energy 100", basic.DescriptionText.Text, StringComparison.Ordinal);
        // An enemy not yet met is marked as covered, but its description is filled in all the
        // same.
        var fast = guide.SpawnedItems[descriptors.FindIndex(d => d.Type == EnemyType.Fast)];
        Assert.True(fast.IsUndiscovered);
        Assert.Contains("Speed 180", fast.DescriptionText.Text, StringComparison.Ordinal);

        shell.Click(guide.CloseButton);
        // The canvas stays enabled for a while after the click, so the pause is checked once it
        // has gone.
        game.RunUntil(() => !guide.Canvas.Enabled);
        Assert.False(game.Scene<TimeManager>().IsPausedBy(guide));
    }

    [Fact]
    public void Cards_not_owned_show_their_first_value_and_locked_ultimates_their_first_perk_values()
    {
        using var game = GuideDiscoveryTests.Home(string.Empty);
        var guide = GuideDiscoveryTests.Guide(game);
        var localization = game.Project<Localization>();
        var cards = game.Scene<CardsManager>();
        var shell = new ShellDriver(game);
        shell.Click(guide.OpenButton);

        // Switches to the page of cards; index 3 further down is the page of ultimates.
        guide.Toggles.ManualSwitch(4);

        Assert.Equal(cards.Descriptors.Count, guide.SpawnedItems.Count);
        for (var i = 0; i < cards.Descriptors.Count; i++)
        {
            var descriptor = cards.Descriptors[i];
            // The expected text is built from the descriptor's own template and value, so the test
            // holds when card data or wording changes.
            var value = GuideTokens.CardValue(cards.Inventory, descriptor).FormatValue(descriptor.Type, localization);
            Assert.Equal(localization.Get(descriptor.Description, ("CARD_VALUE", value)), guide.SpawnedItems[i].DescriptionText.Text);
        }

        guide.Toggles.ManualSwitch(3);

        var ultimates = game.Scene<UltimatesManager>();
        Assert.Equal(ultimates.UltimateDescriptors.Count, guide.SpawnedItems.Count);
        var first = ultimates.UltimateDescriptors[0];
        // Makes sure the ultimate really is locked, otherwise the first perk value would prove
        // nothing.
        Assert.Null(ultimates.GetUnlockedUltimate(first.Type));
        var perk = first.Perks[0];
        Assert.Contains(perk.CostValue[0].Value.FormatValue(perk.Type, localization), guide.SpawnedItems[0].DescriptionText.Text, StringComparison.Ordinal);
        // A leftover token would mean that a placeholder was not replaced.
        Assert.DoesNotContain("{ULT_PERK", guide.SpawnedItems[0].DescriptionText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The value is multiplied by 100, rounded to a whole number and split into groups of three:
    /// 123.456 gives 12345.6, shown as "12 346".
    /// </summary>
    [Theory]
    [InlineData(0.13f, "13")]
    [InlineData(1.8f, "180")]
    [InlineData(123.456f, "12 346")]
    [InlineData(0f, "0")]
    public void Enemy_values_show_a_hundredfold_in_digit_groups(float value, string expected) =>
        Assert.Equal(expected, GuideTokens.Hundredfold(value));

    /// <summary>
    /// A card missing from the inventory and one at level -1 both fall back to the first upgrade
    /// value, 1.1. An owned card gives its own current value, set to 1.2 here.
    /// </summary>
    [Fact]
    public void An_owned_card_shows_its_current_value()
    {
        var descriptor = new CardDescriptor { Type = CardType.Damage, UpgradeValues = [1.1f, 1.2f] };
        var owned = new Card(CardType.Damage, 1);
        owned.Value.Value = 1.2f;

        Assert.Equal(1.1f, GuideTokens.CardValue([], descriptor));
        Assert.Equal(1.1f, GuideTokens.CardValue([new Card(CardType.Damage, -1)], descriptor));
        Assert.Equal(1.2f, GuideTokens.CardValue([owned], descriptor));
    }
}
