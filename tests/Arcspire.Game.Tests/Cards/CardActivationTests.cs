/*
 * Runs cards in the deck against a stepped game clock and checks when each is active: for a fixed
 * time, periodically, from the next wave, or all the time. Equipped puts a card into the deck, the
 * tests then move time, the battle flag or the wave number, and IsActive is read after stepping.
 * The battle flag, wave number and list of used cards are static, so Dispose puts them back after
 * each test.
 */
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Cards;

/// <summary>The four activation modes on a clock stepped in 0.1 s frames of game time.</summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class CardActivationTests : IDisposable
{
    private readonly CardsFixture _fixture = new();
    private readonly CardsManager _manager;

    public CardActivationTests()
    {
        _manager = _fixture.CreateInitializedManager();
        // A new game has one slot; two more bring the deck to the three that the fixture's
        // settings allow.
        _manager.UnlockSlot();
        _manager.UnlockSlot();
    }

    public void Dispose()
    {
        // These values are static and outlive the test; a battle flag or used card left behind
        // would change how cards activate in the next one.
        ApplicationManager.IsInBattle.Value = false;
        GameStatsManager.CurrentWaveNumber.Value = 0;
        BattleSessionStoreManager.ActivatedCards.Clear();
        _manager.Dispose();
    }

    [Fact]
    public void A_timed_card_acts_for_its_value_in_game_seconds_and_a_pause_does_not_count()
    {
        ApplicationManager.IsInBattle.Value = true;
        var demon = Equipped(CardType.DemonMode);
        Assert.Equal(5f, demon.Value.Value);

        // The card lasts 5 s: it is on at 4.5 s, the paused 30 s add nothing, and another 0.6 s
        // brings game time to 5.1 s.
        _fixture.RunSeconds(4.5f);
        Assert.True(demon.IsActive.Value);
        _fixture.Host.World.Time.TimeScale = 0f;
        _fixture.RunSeconds(30f);
        Assert.True(demon.IsActive.Value);
        _fixture.Host.World.Time.TimeScale = 1f;
        _fixture.RunSeconds(0.6f);

        Assert.False(demon.IsActive.Value);
        Assert.Equal([CardType.DemonMode], BattleSessionStoreManager.ActivatedCards);
        // The card is now listed as used in this battle, so activating the deck again must leave
        // it off.
        _manager.ReactivateEquippedCards();
        Assert.False(demon.IsActive.Value);
    }

    [Fact]
    public void A_periodic_card_switches_on_after_each_interval_for_its_duration()
    {
        ApplicationManager.IsInBattle.Value = true;
        var superTower = Equipped(CardType.SuperTower);
        var seen = new List<bool>();
        // With an interval of 4 s and a duration of 2 s the card is on from 4 to 6 and from 10 to
        // 12: the next interval counts from the end of the active time. The samples lie 0.1 to 0.2
        // s either side of each switch, clear of frame rounding.
        foreach (var at in new[] { 3.9f, 4.2f, 5.8f, 6.2f, 9.9f, 10.2f, 11.8f, 12.2f })
        {
            // The times are absolute, so only the part not yet elapsed is run.
            _fixture.RunSeconds(at - (float)_fixture.Host.World.ScaledTime.Elapsed.TotalSeconds);
            seen.Add(superTower.IsActive.Value);
        }

        Assert.Equal([false, true, true, false, false, true, true, false], seen);
    }

    [Fact]
    public void A_card_from_the_next_wave_waits_for_the_wave_number_to_rise()
    {
        ApplicationManager.IsInBattle.Value = true;
        // Wave 7 is already under way when the card is equipped, so it must wait for 8 however
        // long wave 7 lasts.
        GameStatsManager.CurrentWaveNumber.Value = 7;
        var balance = Equipped(CardType.EnemyBalance);

        _fixture.RunSeconds(5f);
        Assert.False(balance.IsActive.Value);
        GameStatsManager.CurrentWaveNumber.Value = 8;
        _fixture.Host.Step();

        Assert.True(balance.IsActive.Value);
    }

    [Fact]
    public void A_battle_only_card_rests_in_the_home_screens_and_every_card_stops_when_it_leaves_the_deck()
    {
        var superTower = Equipped(CardType.SuperTower);
        var damage = Equipped(CardType.Damage);
        // Five seconds exceed the 4 s interval, so the card is off because there is no battle and
        // not because it is still waiting.
        _fixture.RunSeconds(5f);
        Assert.False(superTower.IsActive.Value);
        Assert.True(damage.IsActive.Value);

        ApplicationManager.IsInBattle.Value = true;
        _manager.ReactivateEquippedCards();
        // 4.5 s after reactivation lies inside the first active window, 4 to 6 s.
        _fixture.RunSeconds(4.5f);
        Assert.True(superTower.IsActive.Value);

        _manager.Drop(damage);
        _fixture.Host.Step();
        Assert.False(damage.IsActive.Value);
    }

    /// <summary>
    /// Unlocks the card before equipping it, because Equip refuses a card that has not been found.
    /// </summary>
    private Card Equipped(CardType type)
    {
        var card = _manager.GetCard(type)!;
        _manager.UnlockCard(card);
        Assert.True(_manager.Equip(card));
        return card;
    }
}
