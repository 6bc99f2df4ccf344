/*
 * Checks how ultimates are unlocked, upgraded, saved, reloaded and switched on for a battle. Each
 * test builds its own UltimateFixture and takes an initialised manager from it. Saved state is
 * tested in two ways: by writing JSON into the fixture's Prefs before the manager is created,
 * since initialisation reads it, or by creating a second manager on the same fixture. The battle
 * tests call ActivateUltimates, advance fixture.Host and then call DeactivateUltimates. Where a
 * refusal must be reported, a ProblemLog is opened before the action so that it catches the
 * message.
 */
using System.Text.Json;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Upgrades.Ultimates;

public sealed class UltimatesManagerTests
{
    [Fact]
    public void A_new_game_owns_nothing_and_saves_a_queue_of_the_described_kinds_at_once()
    {
        var fixture = new UltimateFixture();

        var manager = fixture.CreateInitializedManager();

        Assert.Empty(manager.Ultimates);
        // Sorting by enum value leaves the order of the queue open, so this checks only which
        // kinds are in it.
        Assert.Equal([UltimateType.ChainLightning, UltimateType.SmartMissiles, UltimateType.GoldenTower], manager.UnlockQueue.Order());
        // No unlock has happened yet, so the saved text can only come from initialisation. Order
        // counts here, unlike in the check above.
        Assert.Equal(manager.UnlockQueue, SavedQueue(fixture));
        Assert.Equal(10f, manager.GetNextUnlockCost());
    }

    [Fact]
    public void An_unlock_adds_level_0_perks_drops_the_kind_from_the_queue_and_raises_the_next_price()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();

        Assert.True(manager.Unlock(UltimateType.ChainLightning));

        var ultimate = Assert.Single(manager.Ultimates);
        // The order of the perks is part of the check, because other tests pick perks by index: 0
        // is Chance, 1 is Damage and 2 is Quantity.
        Assert.Equal([UltimatePerkType.Chance, UltimatePerkType.Damage, UltimatePerkType.Quantity], ultimate.Perks.Select(p => p.Type));
        var damage = ultimate.Perks[1];
        Assert.Equal(0, damage.Level.Value);
        Assert.Equal(100f, damage.Value.Value);
        Assert.Equal(3f, damage.Cost.Value);
        Assert.False(damage.IsMaximum);
        Assert.DoesNotContain(UltimateType.ChainLightning, manager.UnlockQueue);
        Assert.Equal(2, manager.UnlockQueue.Count);
        Assert.Equal(manager.UnlockQueue, SavedQueue(fixture));
        // The price depends on progress: 10 with nothing owned, 20 after one unlock.
        Assert.Equal(20f, manager.GetNextUnlockCost());
    }

    [Fact]
    public void Upgrading_walks_the_table_and_a_maximal_perk_takes_no_further_level()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.ChainLightning);
        var chance = manager.Ultimates[0].Perks[0];

        // Chance has a single step in this fixture. The first upgrade takes it from level 0 to
        // level 1 with value 10, which is already the maximum, so the second call returns false
        // and the level stays at 1.
        Assert.True(manager.Upgrade(chance));

        Assert.Equal(1, chance.Level.Value);
        Assert.Equal(10f, chance.Value.Value);
        Assert.True(chance.IsMaximum);
        Assert.False(manager.Upgrade(chance));
        Assert.Equal(1, chance.Level.Value);
    }

    [Fact]
    public void Unlocked_ultimates_and_their_levels_survive_a_reload()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.SmartMissiles);
        manager.Upgrade(manager.Ultimates[0].Perks[0]);
        // ToList takes a copy, so the reloaded queue is compared with the state at this moment.
        var queue = manager.UnlockQueue.ToList();

        // The second manager shares the fixture's Prefs with the first, so what it owns comes from
        // the saved JSON. The value 400 below shows that level 1 was restored, and the descriptor
        // must be attached again.
        var reloaded = fixture.CreateInitializedManager();

        var ultimate = Assert.Single(reloaded.Ultimates);
        Assert.Equal(UltimateType.SmartMissiles, ultimate.Type);
        Assert.Equal(400f, ultimate.Perks[0].Value.Value);
        Assert.NotNull(ultimate.Descriptor);
        Assert.Equal(queue, reloaded.UnlockQueue);
    }

    [Fact]
    public void Unlocking_a_kind_without_a_descriptor_or_one_already_owned_changes_nothing()
    {
        using var problems = new ProblemLog();
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.GoldenTower);
        // The copy is needed because comparing the live queue with itself would pass whatever the
        // refused unlocks did to it.
        var queue = manager.UnlockQueue.ToList();

        // Two different refusals: DeathWave has no descriptor in this fixture and is also
        // reported, while GoldenTower is already owned.
        Assert.False(manager.Unlock(UltimateType.DeathWave));
        Assert.False(manager.Unlock(UltimateType.GoldenTower));

        Assert.Single(manager.Ultimates);
        Assert.Equal(queue, manager.UnlockQueue);
        Assert.True(problems.Contains("Unable to unlock ultimate of type DeathWave."));
    }

    [Fact]
    public void A_saved_queue_loses_kinds_that_cannot_be_unlocked_and_gains_described_kinds_it_lacks()
    {
        var fixture = new UltimateFixture();
        fixture.Prefs.SetString(Constants.KeyUltimates, """[{"t":1,"p":[{"t":0,"l":{"Value":0}}]}]""");
        // Traced through the load: 2 and 6 have no descriptor and drop out, 1 is SmartMissiles and
        // already owned, 0 is ChainLightning and stays. GoldenTower is described but absent, so it
        // is added after the kept entry. The repaired queue must also be written back.
        fixture.Prefs.SetString(Constants.KeyUltimatesUnlockQueue, "[2,1,6,0]");

        var manager = fixture.CreateInitializedManager();

        Assert.Equal([UltimateType.ChainLightning, UltimateType.GoldenTower], manager.UnlockQueue);
        Assert.Equal(manager.UnlockQueue, SavedQueue(fixture));
    }

    [Fact]
    public void A_saved_ultimate_without_a_descriptor_is_reported_left_out_and_written_back_unchanged()
    {
        using var problems = new ProblemLog();
        var fixture = new UltimateFixture();
        // Type 6 is PoisonSwamp, which has no descriptor here. Its level 4 is the value followed
        // through the save below.
        fixture.Prefs.SetString(Constants.KeyUltimates, """[{"t":6,"p":[{"t":0,"l":{"Value":4}}]},{"t":0,"p":[{"t":2,"l":{"Value":1}}]}]""");
        var manager = fixture.CreateInitializedManager();

        Assert.Equal([UltimateType.ChainLightning], manager.Ultimates.Select(u => u.Type));
        Assert.True(problems.Contains("Unable to load ultimate descriptor of type PoisonSwamp."));

        // Unlocking another kind makes the manager write its ultimates again. That write must
        // carry the entry it could not load, or the player's level 4 would be lost.
        manager.Unlock(UltimateType.GoldenTower);

        var saved = JsonDocument.Parse(fixture.Prefs.GetString(Constants.KeyUltimates)).RootElement;
        Assert.Equal([0, 5, 6], saved.EnumerateArray().Select(u => u.GetProperty("t").GetInt32()).Order());
        var swamp = saved.EnumerateArray().Single(u => u.GetProperty("t").GetInt32() == 6);
        Assert.Equal(4, swamp.GetProperty("p")[0].GetProperty("l").GetProperty("Value").GetInt32());
    }

    [Fact]
    public void A_missing_perk_is_reported_and_reads_0_instead_of_another_perk()
    {
        using var problems = new ProblemLog();
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.ChainLightning);

        var perk = UltimatesManager.GetPerk(manager.Ultimates[0], UltimatePerkType.Cooldown);

        Assert.Null(perk);
        // GetPerkValue accepts the null that GetPerk returns for a missing perk, so a caller can
        // chain the two calls and get 0.
        Assert.Equal(0f, UltimatesManager.GetPerkValue(perk));
        Assert.True(problems.Contains("Unable to get perk Cooldown of ultimate ChainLightning."));
    }

    [Fact]
    public void The_golden_tower_waits_its_cooldown_then_acts_for_its_duration_on_game_time_and_stops_at_battle_end()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.GoldenTower);
        var golden = manager.Ultimates[0];

        manager.ActivateUltimates();

        // The checks sit just before and after each switch. Activation falls between 29.9 and 30.1
        // seconds, the end between 39.9 and 40.1, and the next activation between 69.8 and 70.2,
        // so the second wait starts when the effect ends.
        fixture.Host.RunSeconds(29.9f);
        Assert.False(golden.IsActive.Value);
        fixture.Host.RunSeconds(0.2f);
        Assert.True(golden.IsActive.Value);
        fixture.Host.RunSeconds(9.8f);
        Assert.True(golden.IsActive.Value);
        fixture.Host.RunSeconds(0.2f);
        Assert.False(golden.IsActive.Value);
        fixture.Host.RunSeconds(29.7f);
        Assert.False(golden.IsActive.Value);
        fixture.Host.RunSeconds(0.4f);
        Assert.True(golden.IsActive.Value);

        manager.DeactivateUltimates();

        Assert.False(golden.IsActive.Value);
        // Sixty more seconds is longer than a full wait and effect, so a cycle still running after
        // the battle would have had time to switch the tower on.
        fixture.Host.RunSeconds(60f);
        Assert.False(golden.IsActive.Value);
    }

    [Fact]
    public void The_golden_tower_cycle_follows_the_game_speed_and_stands_still_while_paused()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.GoldenTower);
        manager.ActivateUltimates();

        fixture.Host.World.Time.TimeScale = 0f;
        // Forty seconds would pass the 30 second wait if the cycle ignored the time scale.
        fixture.Host.RunSeconds(40f);
        Assert.False(manager.Ultimates[0].IsActive.Value);

        fixture.Host.World.Time.TimeScale = 2f;
        // At double speed 15.1 seconds count as 30.2, just past the wait. This also shows that the
        // paused 40 seconds added nothing and that the cycle resumed without a new activation.
        fixture.Host.RunSeconds(15.1f);
        Assert.True(manager.Ultimates[0].IsActive.Value);
    }

    [Fact]
    public void Outside_a_golden_tower_every_unlocked_ultimate_is_active_during_a_battle_only()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        // SmartMissiles stands for the kinds without a wait: it is active straight after
        // ActivateUltimates, with no time advanced.
        manager.Unlock(UltimateType.SmartMissiles);

        manager.ActivateUltimates();
        Assert.True(manager.Ultimates[0].IsActive.Value);

        manager.DeactivateUltimates();
        Assert.False(manager.Ultimates[0].IsActive.Value);
    }

    /// <summary>
    /// Reads the queue back from the store as plain JSON numbers, independent of the manager's own
    /// loading code.
    /// </summary>
    private static List<UltimateType> SavedQueue(UltimateFixture fixture) =>
        JsonSerializer.Deserialize<List<UltimateType>>(fixture.Prefs.GetString(Constants.KeyUltimatesUnlockQueue))!;
}
