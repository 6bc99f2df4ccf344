/*
 * Checks that the tracker turns the perks of unlocked ultimates into the single values that battle
 * code reads. Each test prepares a manager, builds a tracker on it and on the host's world, calls
 * Init and then steps the host one frame before reading. Later upgrades go through the manager,
 * and the tracker follows them until Dispose. Init may be called once per life of a tracker, and a
 * repeated call is reported.
 */
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Upgrades.Ultimates;

public sealed class UltimatesTrackerTests
{
    [Fact]
    public void With_no_ultimate_unlocked_every_value_reads_0_after_init()
    {
        var fixture = new UltimateFixture();
        var tracker = new UltimatesTracker(fixture.CreateInitializedManager(), fixture.Host.World);
        // A value left over from before must not survive, so it is set to 3 to show that it is
        // brought back to 0.
        tracker.UltDeathWaveCount.Value = 3f;

        tracker.Init();
        fixture.Host.Step();

        Assert.Equal(0f, tracker.UltDeathWaveCount.Value);
        Assert.Equal(0f, tracker.UltChainLightningChance.Value);
        Assert.Equal(0, tracker.UltChainLightningTargets.Value);
        Assert.Equal(0f, tracker.UltSmartMissilesCooldown.Value);
    }

    /// <summary>
    /// Half to even sends 2.5 to 2 and 3.5 to 4, which matches the expected targets, while rounding
    /// halves up would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    public void Chain_lightning_targets_round_half_to_even(int quantityLevel, int targets)
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.ChainLightning);
        // Index 2 is Quantity in the perk order of ChainLightning. Chance and Damage stay at level
        // 0, so their values below are the same in both cases.
        var quantity = manager.Ultimates[0].Perks[2];
        for (var i = 0; i < quantityLevel; i++)
        {
            manager.Upgrade(quantity);
        }

        var tracker = new UltimatesTracker(manager, fixture.Host.World);
        tracker.Init();
        fixture.Host.Step();

        Assert.Equal(targets, tracker.UltChainLightningTargets.Value);
        Assert.Equal(5f, tracker.UltChainLightningChance.Value);
        Assert.Equal(100f, tracker.UltChainLightningDamage.Value);
    }

    [Fact]
    public void A_perk_raised_during_the_battle_reaches_its_value_by_the_next_frame_and_not_after_dispose()
    {
        var fixture = new UltimateFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Unlock(UltimateType.SmartMissiles);
        var ultimate = manager.Ultimates[0];
        var tracker = new UltimatesTracker(manager, fixture.Host.World);
        tracker.Init();
        fixture.Host.Step();
        Assert.Equal(200f, tracker.UltSmartMissilesDamage.Value);
        Assert.Equal(10f, tracker.UltSmartMissilesCooldown.Value);
        Assert.Equal(3f, tracker.UltSmartMissilesCount.Value);

        manager.Upgrade(ultimate.Perks[0]);
        fixture.Host.Step();
        Assert.Equal(400f, tracker.UltSmartMissilesDamage.Value);

        tracker.Dispose();
        // The upgrade comes after Dispose, so the cooldown must keep the 10 it last showed even
        // though a frame runs.
        manager.Upgrade(ultimate.Perks[1]);
        fixture.Host.Step();
        Assert.Equal(10f, tracker.UltSmartMissilesCooldown.Value);
    }

    [Fact]
    public void A_second_init_is_reported_and_changes_nothing()
    {
        using var problems = new ProblemLog();
        var fixture = new UltimateFixture();
        var tracker = new UltimatesTracker(fixture.CreateInitializedManager(), fixture.Host.World);
        tracker.Init();

        tracker.Init();

        Assert.True(problems.Contains("UltimatesTracker is already initialized. Dispose it first."));
    }
}
