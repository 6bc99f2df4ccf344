/*
 * Checks the rules of the card store: grades, slots, prices, the queue of rarities, rewards,
 * rollbacks, saving and the info popup. Tests take a CardsFixture, often write saved values first,
 * and then create a manager that loads them. Level counts copies after the first, so -1 is an
 * unfound card and 0 a single copy; with the fixture's steps a card is maxed at level 6. A queue
 * pick has two stages: GetCardForUnlock chooses a card and UnlockCard gives it and uses up the
 * queue entry.
 */
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Cards;

/// <summary>
/// Shares a collection with the other tests that touch static battle state, so they do not run at
/// the same time.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class CardsManagerTests
{
    [Fact]
    public void A_new_game_has_every_card_unfound_one_free_slot_and_a_shuffled_seven_two_one_queue_not_saved_yet()
    {
        var fixture = new CardsFixture();
        var manager = fixture.CreateInitializedManager();

        // The inventory follows the order of the descriptors in the settings.
        Assert.Equal([CardType.Damage, CardType.Health, CardType.EnemyBalance, CardType.SuperTower, CardType.DemonMode], manager.Inventory.Select(c => c.Type));
        Assert.All(manager.Inventory, c => Assert.Equal((-1, 0), (c.Level.Value, c.Grade.Value)));
        Assert.Equal(CardType.Empty, Assert.Single(manager.Slots).Type);
        Assert.Equal(10, manager.CardUnlockQueue.Count);
        Assert.Equal((7, 2, 1), (Count(manager, CardRarity.Regular), Count(manager, CardRarity.Rare), Count(manager, CardRarity.Epic)));
        // The queue exists only in memory until a pick from it is paid for, so creating a manager
        // writes nothing under this key.
        Assert.False(fixture.Prefs.HasKey(Constants.KeyCardUnlockQueue));
        // With nothing found yet the first pick is the Damage card.
        Assert.Same(manager.GetCard(CardType.Damage), manager.GetCardForUnlock());
    }

    /// <summary>
    /// Grades start at levels 0, 2 and 6, and progress is the level minus the start of its grade.
    /// Level 5 is grade 1 with 5 - 2 = 3 of 4 copies. Level 9 is the last grade with 9 - 6 = 3, and
    /// the step is 0 because no further grade follows. An unfound card keeps -1 as its progress.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, -1, 2)]
    [InlineData(0, 0, 0, 2)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 1, 0, 4)]
    [InlineData(5, 1, 3, 4)]
    [InlineData(6, 2, 0, 0)]
    [InlineData(9, 2, 3, 0)]
    public void A_grade_follows_the_copies_per_step_and_the_last_grade_keeps_every_further_copy(int level, int grade, int progress, int step)
    {
        var manager = new CardsFixture().CreateInitializedManager();
        var card = new Card(CardType.Damage, level);

        Assert.Equal(grade, manager.GetCardGrade(card));
        Assert.Equal(progress, manager.GetGradeProgress(card));
        Assert.Equal(step, manager.GetGradeStep(grade));
        Assert.Equal(level >= 6, manager.IsMaxed(card));
    }

    /// <summary>
    /// The price is the entry at the number of owned slots minus one, held within the list: one
    /// slot reads entry 0, two read entry 1, and 0 or 7 slots take the first or last entry. An
    /// empty list gives float.MaxValue, a price that cannot be met.
    /// </summary>
    [Theory]
    [InlineData("[100,200]", 0, 100f)]
    [InlineData("[100,200]", 1, 100f)]
    [InlineData("[100,200]", 2, 200f)]
    [InlineData("[100,200]", 3, 200f)]
    [InlineData("[100,200]", 7, 200f)]
    [InlineData("[50]", 0, 50f)]
    [InlineData("[50]", 1, 50f)]
    [InlineData("[50]", 4, 50f)]
    [InlineData("[]", 0, float.MaxValue)]
    [InlineData("[]", 2, float.MaxValue)]
    public void The_next_slot_price_is_the_entry_of_the_owned_slots_and_never_reads_before_the_first(string costs, int slots, float expected)
    {
        using var problems = new ProblemLog();
        var fixture = new CardsFixture(CardsFixture.CreateSettings(slotsCost: System.Text.Json.JsonSerializer.Deserialize<float[]>(costs)));
        // Writes a deck of empty slots, for example [0,0] for two, before the manager is created,
        // since Init loads it.
        fixture.Prefs.SetString(Constants.KeyCardSlots, "[" + string.Join(",", Enumerable.Repeat("0", slots)) + "]");
        var manager = fixture.CreateInitializedManager();

        Assert.Equal(slots, manager.Slots.Count);
        Assert.Equal(expected, manager.GetNextSlotUnlockCost());
        // Both sides must agree: the problem is reported when the list of costs is empty and only
        // then.
        Assert.Equal(costs != "[]", problems.Count("No slot costs configured") == 0);
        // Three is the SlotMax of the fixture, so a full set of slots blocks the purchase even
        // though a price is still returned.
        Assert.Equal(costs != "[]" && slots < 3, manager.CanUnlockSlot());
    }

    [Fact]
    public void A_card_fills_one_slot_only_and_a_full_deck_or_an_unequipped_drop_changes_nothing()
    {
        var fixture = new CardsFixture();
        var manager = fixture.CreateInitializedManager();
        // Two slots in all, so Damage and Health fill the deck and DemonMode finds no room.
        manager.UnlockSlot();
        var damage = Found(manager, CardType.Damage);
        var health = Found(manager, CardType.Health);
        var demon = Found(manager, CardType.DemonMode);

        Assert.True(manager.Equip(damage));
        Assert.False(manager.Equip(damage));
        Assert.Equal([CardType.Damage, CardType.Empty], manager.Slots.Select(s => s.Type));
        Assert.True(manager.Equip(health));
        Assert.False(manager.Equip(demon));
        Assert.False(manager.Drop(demon));
        // The deck is saved as the numbers of its card types in slot order, with 0 for an empty
        // slot. The refused calls above left it unchanged.
        Assert.Equal("[1,3]", fixture.Prefs.GetString(Constants.KeyCardSlots));

        Assert.True(manager.Drop(damage));

        // The other cards do not move up: the dropped card leaves a gap and Health stays in the
        // second slot.
        Assert.Equal([CardType.Empty, CardType.Health], manager.Slots.Select(s => s.Type));
        Assert.False(damage.IsEquipped.Value);
        Assert.Equal("[0,3]", fixture.Prefs.GetString(Constants.KeyCardSlots));
        // There is a free slot now, so the refusal comes from the card being unfound.
        Assert.False(manager.Equip(manager.GetCard(CardType.SuperTower)!));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_beginner_pick_is_a_regular_card_outside_the_queue_and_a_queue_pick_leaves_the_queue_only_once_paid(int attempts, bool fromQueue)
    {
        var fixture = new CardsFixture();
        // The attempts must be stored before the manager is created. From 100 attempts on, picks
        // come from the queue; at 99 they are still beginner picks.
        fixture.Prefs.SetInt(Constants.KeyAttemptsCount, attempts);
        var manager = fixture.CreateInitializedManager();
        // With one card found, the pick is no longer the fixed first card of a new game, and the
        // rule under test decides.
        Found(manager, CardType.Health);
        var front = manager.CardUnlockQueue[0];

        var card = manager.GetCardForUnlock()!;

        // Choosing a card must not change the queue or save it, so that a pick which is never paid
        // for costs no entry.
        Assert.Equal(10, manager.CardUnlockQueue.Count);
        Assert.False(fixture.Prefs.HasKey(Constants.KeyCardUnlockQueue));
        if (!fromQueue)
        {
            Assert.Equal(CardRarity.Regular, card.Descriptor!.Rarity);
        }
        else
        {
            Assert.Equal(front, card.Descriptor!.Rarity);
        }

        manager.UnlockCard(card);

        // Giving the card removes the front entry and saves the queue, but only for a card that
        // was picked from the queue.
        Assert.Equal(fromQueue ? 9 : 10, manager.CardUnlockQueue.Count);
        Assert.Equal(fromQueue, fixture.Prefs.HasKey(Constants.KeyCardUnlockQueue));
    }

    [Fact]
    public void Queue_picks_follow_the_seeded_queue_and_the_eleventh_draws_a_fresh_one()
    {
        var fixture = new CardsFixture(seed: 11);
        fixture.Prefs.SetInt(Constants.KeyAttemptsCount, 150);
        var manager = fixture.CreateInitializedManager();
        // This copy does not come from a queue pick, so all ten entries are still there for the
        // loop below.
        Found(manager, CardType.Health);
        // A copy is needed, because the queue itself shrinks with each unlock.
        var expected = manager.CardUnlockQueue.ToList();

        var drawn = new List<CardRarity>();
        // The rarities can match exactly because no rarity runs out: the queue asks for seven
        // Regular copies, while Damage and Health can still take 7 + 6 = 13 before both are maxed.
        for (var i = 0; i < 10; i++)
        {
            var card = manager.GetCardForUnlock()!;
            drawn.Add(card.Descriptor!.Rarity);
            manager.UnlockCard(card);
        }

        Assert.Equal(expected, drawn);
        Assert.Empty(manager.CardUnlockQueue);
        Assert.Equal("[]", fixture.Prefs.GetString(Constants.KeyCardUnlockQueue));

        // The used-up queue is refilled with ten entries and this pick takes one, which leaves
        // nine, now saved as rarity numbers.
        manager.UnlockCard(manager.GetCardForUnlock()!);

        Assert.Equal(9, manager.CardUnlockQueue.Count);
        Assert.Equal(manager.CardUnlockQueue.Select(r => (int)r), System.Text.Json.JsonSerializer.Deserialize<int[]>(fixture.Prefs.GetString(Constants.KeyCardUnlockQueue)));
    }

    [Fact]
    public void Queue_picks_of_a_rarity_with_every_card_maxed_give_another_card_and_still_use_up_the_entry()
    {
        var fixture = new CardsFixture();
        fixture.Prefs.SetInt(Constants.KeyAttemptsCount, 150);
        var manager = fixture.CreateInitializedManager();
        // Level 6 maxes both Regular cards, so the seven Regular entries in the queue have no card
        // of their own to give.
        manager.GetCard(CardType.Damage)!.Level.Value = 6;
        manager.GetCard(CardType.Health)!.Level.Value = 6;

        // The Rare and Epic cards can take 3 * 7 = 21 copies, so ten picks always find one that is
        // not maxed. Each pick uses its entry even when it gives another rarity, so the queue ends
        // empty.
        for (var i = 0; i < 10; i++)
        {
            var card = manager.GetCardForUnlock()!;
            Assert.NotEqual(CardRarity.Regular, card.Descriptor!.Rarity);
            manager.UnlockCard(card);
        }

        Assert.Empty(manager.CardUnlockQueue);
    }

    [Fact]
    public void Unlock_chances_that_do_not_add_up_to_ten_give_the_default_queue_with_a_report()
    {
        using var problems = new ProblemLog();
        // 5 + 3 + 1 is 9, so the manager reports the problem and uses 7, 2 and 1.
        var manager = new CardsFixture(CardsFixture.CreateSettings(5, 3, 1)).CreateInitializedManager();

        Assert.True(problems.Contains("Sum of card unlock chances not equals 10. Using default chances."));
        Assert.Equal((7, 2, 1), (Count(manager, CardRarity.Regular), Count(manager, CardRarity.Rare), Count(manager, CardRarity.Epic)));
    }

    [Fact]
    public void A_reward_by_rarity_never_wastes_itself_on_a_maxed_card()
    {
        var manager = new CardsFixture().CreateInitializedManager();
        // SuperTower is maxed, which leaves DemonMode as the only Epic card a reward can go to.
        manager.GetCard(CardType.SuperTower)!.Level.Value = 6;

        Assert.True(manager.UnlockCard(CardRarity.Epic, out var first));
        Assert.Equal(CardType.DemonMode, first!.Type);
        // False here means a further copy of a card already found, not a failure: the same card
        // comes back and its level goes from 0 to 1.
        Assert.False(manager.UnlockCard(CardRarity.Epic, out var second));
        Assert.Same(first, second);
        Assert.Equal(1, first.Level.Value);

        manager.GetCard(CardType.DemonMode)!.Level.Value = 6;
        // No Epic card can take a copy now, so a card of another rarity is given. The result is
        // true because the remaining cards are all unfound.
        Assert.True(manager.UnlockCard(CardRarity.Epic, out var fallback));
        Assert.NotEqual(CardRarity.Epic, fallback!.Descriptor!.Rarity);

        foreach (var card in manager.Inventory)
        {
            card.Level.Value = 6;
        }

        // With the whole inventory maxed there is nothing to give. A null card tells this apart
        // from the false returned for a repeated card.
        Assert.False(manager.UnlockCard(CardRarity.Rare, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_rollback_takes_its_copies_back_from_the_cards_it_gave_and_an_unfound_card_leaves_the_deck()
    {
        var fixture = new CardsFixture();
        var manager = fixture.CreateInitializedManager();
        var damage = Found(manager, CardType.Damage);
        damage.Level.Value = 3;
        var health = Found(manager, CardType.Health);
        Assert.True(manager.Equip(health));

        // Taking back the only copy lowers Health from 0 to -1. An unfound card may not stay in
        // the deck, so its slot is emptied as well.
        manager.DowngradeCard([CardType.Health]);

        Assert.Equal(3, damage.Level.Value);
        Assert.Equal(-1, health.Level.Value);
        Assert.False(health.IsEquipped.Value);
        Assert.Equal(CardType.Empty, manager.Slots[0].Type);

        // Health has no copy left to return. Damage goes from level 3 to 2, which is still grade 1
        // and so keeps the value 1.2.
        manager.DowngradeCard([CardRarity.Regular, CardRarity.Regular]);

        Assert.Equal(2, damage.Level.Value);
        Assert.Equal(1, damage.Grade.Value);
        Assert.Equal(1.2f, damage.Value.Value);
        Assert.Contains("\"t\":1,\"l\":{\"Value\":2}", fixture.Prefs.GetString(Constants.KeyCardInventory), StringComparison.Ordinal);
    }

    [Fact]
    public void A_saved_inventory_gains_the_kinds_described_since_and_keeps_unknown_ones_as_stored()
    {
        using var problems = new ProblemLog();
        var fixture = new CardsFixture();
        // Type 3 is Health and appears twice; the first entry counts, with level 2. Type 99 has no
        // descriptor. The kinds missing here are added behind Health in descriptor order.
        fixture.Prefs.SetString(Constants.KeyCardInventory, """[{"t":3,"l":{"Value":2}},{"t":99,"l":{"Value":4}},{"t":3,"l":{"Value":0}}]""");
        // A type may hold one slot only, so the second 3 becomes Empty, and so does 7. The number
        // of slots stays at four, although SlotMax is 3.
        fixture.Prefs.SetString(Constants.KeyCardSlots, "[3,3,20,7]");
        var manager = fixture.CreateInitializedManager();

        Assert.Equal([CardType.Health, CardType.Damage, CardType.EnemyBalance, CardType.SuperTower, CardType.DemonMode], manager.Inventory.Select(c => c.Type));
        var health = manager.GetCard(CardType.Health)!;
        Assert.Equal((2, 1, 1.4f), (health.Level.Value, health.Grade.Value, health.Value.Value));
        Assert.True(health.IsEquipped.Value);
        Assert.Equal([CardType.Health, CardType.Empty, CardType.SuperTower, CardType.Empty], manager.Slots.Select(s => s.Type));
        Assert.True(problems.Contains("Saved card type 99 has no descriptor; it is kept as stored."));

        // The unlock causes the inventory to be saved, and the unknown entry must be written back
        // with its level rather than dropped.
        manager.UnlockCard(health);

        Assert.Contains("{\"t\":99,\"l\":{\"Value\":4}}", fixture.Prefs.GetString(Constants.KeyCardInventory), StringComparison.Ordinal);
    }

    [Fact]
    public void The_deck_and_the_copies_are_kept_across_a_restart()
    {
        var fixture = new CardsFixture();
        var manager = fixture.CreateInitializedManager();
        var card = manager.GetCardForUnlock()!;
        manager.UnlockCard(card);
        manager.UnlockSlot();
        manager.Equip(card);

        // The second manager reads the same Prefs, which stands for a restart of the game.
        var restarted = fixture.CreateInitializedManager();

        Assert.Equal(0, restarted.GetCard(CardType.Damage)!.Level.Value);
        Assert.Equal([CardType.Damage, CardType.Empty], restarted.Slots.Select(s => s.Type));
        Assert.True(restarted.GetCard(CardType.Damage)!.IsEquipped.Value);
        // Loading also activates the cards in the deck; Damage acts all the time and needs no
        // battle.
        Assert.True(restarted.GetCard(CardType.Damage)!.IsActive.Value);
    }

    [Fact]
    public void The_info_page_highlights_the_current_grade_and_counts_the_copies_toward_the_next()
    {
        var fixture = new CardsFixture();
        var manager = fixture.CreateInitializedManager();
        var card = Found(manager, CardType.Damage);
        // Set to 3 and raised by the unlock to 4, which is grade 1 with 4 - 2 = 2 copies of the 4
        // needed. That is the "2 ... From 4" expected below.
        card.Level.Value = 3;
        manager.UnlockCard(card);

        manager.ShowInfo(card, false, null);

        var page = Assert.Single(Assert.Single(fixture.Popups).InfoQueue);
        Assert.Equal("Card/Name/Damage", page.Title);
        // The page counts levels from 1, so grade 1 appears as level 2 with its value 1.20. The
        // current row alone is coloured; the row for level 1 is plain.
        Assert.Contains("<pos=25%><color=yellow>Card/Level 2</color><pos=65%><color=yellow>x1.20</color><br>", page.Description, StringComparison.Ordinal);
        Assert.Contains("<pos=25%>Card/Level 1<pos=65%>x1.10<br>", page.Description, StringComparison.Ordinal);
        Assert.EndsWith("<align=\"center\"><color=#FFEB04>Card/UpgradeGoalNotification<br>2 Common/From 4</color></align>", page.Description, StringComparison.Ordinal);
        Assert.True(Assert.Single(fixture.Popups).ShowIconFrame);
    }

    /// <summary>
    /// Gives the card one copy, which takes an unfound card from level -1 to 0, where it can be
    /// equipped.
    /// </summary>
    private static Card Found(CardsManager manager, CardType type)
    {
        var card = manager.GetCard(type)!;
        manager.UnlockCard(card);
        return card;
    }

    private static int Count(CardsManager manager, CardRarity rarity) => manager.CardUnlockQueue.Count(r => r == rarity);
}
