/*
 * Checks the weapons that run on timers or circle the tower: orbs, ball lightning, shock waves,
 * death rays and poison swamps. Each test takes a field without spawning enemies from Arena, sets
 * the upgrade or card values, calls Init on the weapons and advances the host by frames or
 * seconds. The booster tests then override a weapon and restore it, which must lead back to the
 * state that the card or ultimate gives. After Dispose neither overrides nor restores may start
 * anything.
 */
using System.Numerics;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Weapon;

[Collection(BattleStaticsCollection.Name)]
public sealed class TimedWeaponsTests
{
    /// <summary>
    /// An orb count of 2.5 gives two orbs, 360 / 2 = 180 degrees apart, and 3 gives steps of 120.
    /// </summary>
    [Theory]
    [InlineData(2.5f, new[] { 0f, 180f })]
    [InlineData(3f, new[] { 0f, 120f, 240f })]
    public void Orbs_stand_evenly_round_the_tower_from_the_rounded_orb_count(float orbCount, float[] degrees)
    {
        using var arena = Arena();
        arena.Tracker.UpgradeOrbCount.ReactiveValue.Value = orbCount;

        arena.Weapons.Init();
        arena.Host.RunFrames(1);

        var orbs = arena.Weapons.SpawnedOrbs;
        Assert.Equal(degrees.Length, orbs.Count);
        for (var k = 0; k < degrees.Length; k++)
        {
            var a = degrees[k] * MathF.PI / 180f;
            // The angle is counted from the forward axis towards the right, so 0 degrees is (0,
            // height, radius) and 120 degrees is about (0.87, height, -0.5) with x and z in radii.
            // The tolerance leaves room for the turn made in the frame already run.
            var expected = new Vector3(MathF.Sin(a) * arena.WeaponSettings.OrbsRadius, arena.WeaponSettings.OrbsHeight, MathF.Cos(a) * arena.WeaponSettings.OrbsRadius);
            Assert.True(Vector3.Distance(expected, orbs[k].Transform.Position) < 0.2f, $"orb {k} at {orbs[k].Transform.Position}");
        }
    }

    [Fact]
    public void An_orb_turns_at_its_initial_speed_times_the_orb_speed_stat_and_the_ball_lightning_the_other_way()
    {
        using var arena = Arena(new WeaponSettings { OrbsInitialSpeed = 90f });
        arena.Tracker.UpgradeOrbCount.ReactiveValue.Value = 1f;
        arena.Tracker.UpgradeOrbSpeed.ReactiveValue.Value = 2f;
        arena.Tracker.CardInnerOrb.ReactiveValue.Value = 2f;
        arena.Tracker.CardInnerOrb.ReactiveIsActive.Value = true;

        arena.Weapons.Init();
        arena.Host.RunFrames(2);

        // 90 degrees of initial speed times 2 is 180. The ball lightning's minus sign is its
        // opposite direction.
        Assert.Equal(180f, arena.Weapons.SpawnedOrbs[0].Speed);
        Assert.Equal(-180f, arena.Weapons.SpawnedBallLightning!.Speed);
        arena.Tracker.CardInnerOrb.ReactiveIsActive.Value = false;
        arena.Host.RunFrames(2);
        Assert.Null(arena.Weapons.SpawnedBallLightning);
    }

    [Fact]
    public void A_shock_wave_comes_every_interval_and_a_later_zero_frequency_leaves_the_timer_running()
    {
        using var arena = Arena();
        arena.Tracker.UpgradeShockwaveFrequency.ReactiveValue.Value = 4f;
        arena.Tracker.UpgradeShockwaveSize.ReactiveValue.Value = 0.6f;
        var starts = new List<int>();
        arena.Weapons.Init();

        for (var step = 1; step <= 250; step++)
        {
            var before = arena.Weapons.SpawnedShockWaves.Count;
            arena.Host.RunSeconds(0.05f);
            if (arena.Weapons.SpawnedShockWaves.Count > before)
            {
                starts.Add((int)MathF.Round(step * 0.05f));
            }

            // Step 120 is at 6 s, halfway between two waves. The waves at 8 and 12 s show that the
            // timer keeps its interval of 4 after the stat drops to 0.
            if (step == 120)
            {
                arena.Tracker.UpgradeShockwaveFrequency.ReactiveValue.Value = 0f;
            }
        }

        Assert.Equal([4, 8, 12], starts);
    }

    [Fact]
    public void Death_rays_of_the_card_last_its_value_and_start_every_value_plus_interval_seconds()
    {
        using var arena = Arena(new WeaponSettings { DeathRayInterval = 5f });
        arena.Tracker.CardDeathRay.ReactiveValue.Value = 3f;
        arena.Tracker.CardDeathRay.ReactiveIsActive.Value = true;
        arena.Weapons.Init();

        // A value of 3 plus an interval of 5 puts the first ray at 8 s, between the checks at 7.9
        // and 8.1. It lasts 3 s, so it is gone at 11.1.
        arena.Host.RunSeconds(7.9f);
        Assert.Empty(arena.Weapons.SpawnedDeathRays);
        arena.Host.RunSeconds(0.2f);
        var ray = Assert.Single(arena.Weapons.SpawnedDeathRays);
        // The sign is dropped because a ray may turn either way.
        Assert.Equal(arena.WeaponSettings.DeathRaySpeed, MathF.Abs(ray.Speed));
        arena.Host.RunSeconds(3f);
        Assert.Empty(arena.Weapons.SpawnedDeathRays);
    }

    [Fact]
    public void The_orbs_booster_turns_its_orbs_at_its_speed_and_its_undo_returns_them()
    {
        using var arena = Arena();
        arena.Weapons.Init();

        arena.Weapons.SpawnOrbs(4, 3f);
        arena.Host.RunFrames(2);
        Assert.Equal(4, arena.Weapons.SpawnedOrbs.Count);
        Assert.All(arena.Weapons.SpawnedOrbs, orb => Assert.Equal(3f * arena.WeaponSettings.OrbsInitialSpeed, orb.Speed));

        // The orbs must be gone as soon as the call returns, so no frame is run before the check.
        arena.Weapons.DespawnOrbs();
        Assert.Empty(arena.Weapons.SpawnedOrbs);
    }

    [Fact]
    public void The_ball_lightning_booster_works_without_the_card_and_its_restore_brings_back_the_cards_state()
    {
        using var arena = Arena();
        arena.Weapons.Init();

        arena.Weapons.OverrideBallLightning(2f);
        arena.Host.RunFrames(2);
        Assert.Equal(-2f * arena.WeaponSettings.OrbsInitialSpeed, arena.Weapons.SpawnedBallLightning!.Speed);

        // The card isn't active here, so going back to its state means having no ball lightning.
        arena.Weapons.RestoreOverridenBallLightning();
        arena.Host.RunFrames(2);
        Assert.Null(arena.Weapons.SpawnedBallLightning);
    }

    [Fact]
    public void The_death_ray_booster_fires_at_once_and_its_restore_without_the_card_stops_the_rays()
    {
        using var arena = Arena();
        arena.Weapons.Init();

        arena.Weapons.OverrideDeathRay(2f, 1f);
        Assert.Single(arena.Weapons.SpawnedDeathRays);
        // The two values add up to a period of 3 s. At 3.1 s the first ray has ended and the next
        // has begun, so one is listed again.
        arena.Host.RunSeconds(3.1f);
        Assert.Single(arena.Weapons.SpawnedDeathRays);

        arena.Weapons.RestoreOverridenDeathRay();
        // Six seconds cover two periods of the override, enough for the running ray to end and for
        // a surviving timer to show itself.
        arena.Host.RunSeconds(6f);
        Assert.Empty(arena.Weapons.SpawnedDeathRays);
    }

    [Fact]
    public void The_poison_swamp_restore_without_the_ultimate_sets_damage_and_duration_to_zero()
    {
        using var arena = Arena();
        arena.Weapons.Init();

        arena.Weapons.OverridePoisonSwamps(100f, 40f, 6f);
        // The override writes damage and duration into the shared ultimate stats, so the restore
        // has to reset them there too.
        Assert.Equal(40f, arena.UltimatesTracker.UltPoisonSwampDamage.Value);
        Assert.Equal(6f, arena.UltimatesTracker.UltPoisonSwampDuration.Value);
        Assert.True(arena.Weapons.SpawnPoisonSwamp(new Vector3(0f, 0f, 5f)));

        arena.Weapons.RestoreOverridenPoisonSwamp();
        Assert.Equal(0f, arena.UltimatesTracker.UltPoisonSwampDamage.Value);
        Assert.Equal(0f, arena.UltimatesTracker.UltPoisonSwampDuration.Value);
        Assert.False(arena.Weapons.SpawnPoisonSwamp(new Vector3(0f, 0f, 5f)));
    }

    [Fact]
    public void Overrides_and_restores_after_the_weapons_are_gone_start_nothing()
    {
        using var arena = Arena();
        arena.Weapons.Init();
        arena.Weapons.Dispose();

        // Both halves of a booster are tried, since one may begin or end after the weapons were
        // disposed. Three seconds would be enough for a ray timer of 1 + 1 s to fire.
        arena.Weapons.OverrideDeathRay(1f, 1f);
        arena.Weapons.OverrideBallLightning(1f);
        arena.Weapons.RestoreOverridenBallLightning();
        arena.Weapons.RestoreOverridenDeathRay();
        arena.Host.RunSeconds(3f);

        Assert.Empty(arena.Weapons.SpawnedDeathRays);
        Assert.Null(arena.Weapons.SpawnedBallLightning);
    }

    [Fact]
    public void Dispose_returns_every_timed_weapon()
    {
        using var arena = Arena();
        arena.Tracker.UpgradeOrbCount.ReactiveValue.Value = 2f;
        arena.Tracker.UpgradeShockwaveFrequency.ReactiveValue.Value = 1f;
        arena.Tracker.UpgradeShockwaveSize.ReactiveValue.Value = 0.6f;
        arena.Weapons.Init();
        arena.Weapons.OverrideDeathRay(5f, 5f);
        arena.Weapons.OverrideBallLightning(1f);
        // By 1.1 s the first shock wave has come, and the death ray from the override is still
        // running, so Dispose has live weapons to return. The 2 s afterwards would reveal a shock
        // wave timer still ticking every second.
        arena.Host.RunSeconds(1.1f);

        arena.Weapons.Dispose();
        arena.Host.RunSeconds(2f);

        Assert.Empty(arena.Weapons.SpawnedOrbs);
        Assert.Empty(arena.Weapons.SpawnedShockWaves);
        Assert.Empty(arena.Weapons.SpawnedDeathRays);
        Assert.Null(arena.Weapons.SpawnedBallLightning);
    }

    private static EnemyFixture Arena(WeaponSettings? settings = null)
    {
        // The settings go in when the fixture is built, before Init, so a test can't swap them
        // later through this helper.
        var arena = new EnemyFixture(weaponSettings: settings);
        arena.Manager.ToggleEnemiesSpawning(false);
        arena.Manager.Init();
        return arena;
    }
}
