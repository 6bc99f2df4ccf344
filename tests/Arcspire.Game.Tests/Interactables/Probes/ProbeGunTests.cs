/*
 * Checks the timing of probe guns and the growth of the ray's power, without a battle. Home brings
 * the game to the main scene, and Gun spawns a drone there and gives it a probe with chosen
 * upgrade values. The tests then start the gun by hand, run game time and count its events or read
 * its power.
 */
using System.Numerics;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Probes.Guns;
using Arcspire.Game.Rewards;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Probes;

[Collection(GameScenarioCollection.Name)]
public sealed class ProbeGunTests
{
    [Fact]
    public void A_magazine_of_one_reloads_after_every_shot_and_the_next_shot_waits_the_reload()
    {
        using var game = Home();
        var (gun, probe) = Gun(game, ProbeType.Plasma, ammo: 1, reload: 2f, delay: 0.25f);
        var shots = 0;
        var reloads = new List<float>();
        gun.ShotFired += _ => shots++;
        gun.ReloadStarted += reloads.Add;

        // The first shot leaves inside this call and empties the magazine, so the 2 second reload
        // starts at once and the ammo already reads 1 again. Nothing more may fire by 1.9 s; by
        // 2.3 s the second shot has gone and started the second reload.
        gun.StartShooting();
        Assert.Equal(1, shots);
        Assert.Equal([2f], reloads);
        Assert.Equal(1, probe.CurrentAmmoAmount);
        game.Host.RunSeconds(1.9f);
        Assert.Equal(1, shots);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(2, shots);
        Assert.Equal(2, reloads.Count);
    }

    [Fact]
    public void A_longer_delay_set_while_firing_keeps_the_timer_but_holds_back_the_shots()
    {
        using var game = Home();
        var (gun, probe) = Gun(game, ProbeType.Cannon, ammo: 100, reload: 2f, delay: 0.5f);
        var shots = 0;
        gun.ShotFired += _ => shots++;

        gun.StartShooting();
        game.Host.RunSeconds(0.1f);
        probe.Upgrades.Single(u => u.Type == ProbeUpgradeType.AttackSpeed).Value = 1f;
        probe.UpdateParams();
        game.Host.RunSeconds(2.5f);

        // The delay goes from 0.5 to 1 at 0.1 s and the run ends at 2.6 s. Shots at 0, 0.5, 1.5
        // and 2.5 make four; the old delay would give six, and a wait started anew at the change
        // only three.
        Assert.Equal(4, shots);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void The_ray_grows_while_firing_and_decays_at_rest_but_never_rises_at_rest(int decayLevel, bool decays)
    {
        using var game = Home();
        var (gun, _) = Gun(game, ProbeType.Ray, ammo: 1000, reload: 1f, delay: 0.2f);
        var ray = Assert.IsType<RayGun>(gun);
        for (var i = 0; i < decayLevel; i++)
        {
            RewardsManager.GetReward(RewardType.ProbeBeamPowerDecrease).Upgrade();
        }

        ray.UpdateParams();
        ray.StartShooting();
        game.Host.RunSeconds(0.3f);
        Assert.True(ray.IsBeamActive);
        game.Host.RunSeconds(5f);
        var power = ray.Power;
        // About half power leaves room to see both a fall and a rise once the beam stops.
        Assert.InRange(power, 0.4f, 0.6f);

        ray.StopShooting();
        game.Host.RunSeconds(1f);
        if (decays)
        {
            Assert.InRange(ray.Power, power - 0.25f, power - 0.15f);
        }
        else
        {
            // With seven decay upgrades the power must hold still; the upper bound catches a decay
            // turned into growth.
            Assert.InRange(ray.Power, power - 0.01f, power + 0.01f);
        }

        // Rewards are static and outlive this game, so the upgrades are undone for the tests that
        // follow.
        foreach (var reward in RewardsManager.Rewards)
        {
            reward.Reset();
        }
    }

    [Fact]
    public void A_ray_whose_full_power_equals_its_damage_stays_at_power_0()
    {
        using var game = Home();
        var (gun, probe) = Gun(game, ProbeType.Ray, ammo: 1000, reload: 1f, delay: 0.2f);
        // Zero damage leaves the power no span to grow over; a NaN from dividing by that span
        // would fail the check.
        probe.Upgrades.Single(u => u.Type == ProbeUpgradeType.Damage).Value = 0f;
        gun.UpdateParams();
        gun.StartShooting();
        game.Host.RunSeconds(2f);

        Assert.Equal(0f, ((RayGun)gun).Power);
    }

    private static (ProbeGun Gun, Probe Probe) Gun(GameHarness game, ProbeType type, int ammo, float reload, float delay)
    {
        var manager = game.Scene<ProbesManager>();
        var drone = manager.Spawn(type, new Vector3(0f, 3f, 0f))!;
        var probe = Probe.CreateNew(type);
        foreach (var upgrade in probe.Upgrades)
        {
            upgrade.Value = upgrade.Type switch
            {
                ProbeUpgradeType.Damage => 2f,
                ProbeUpgradeType.AmmoAmount => ammo,
                ProbeUpgradeType.ReloadSpeed => reload,
                _ => delay,
            };
        }

        // The values are written first, so the gun receives a probe that already has them.
        drone.SetProbe(probe);
        return (drone.Gun, probe);
    }

    private static GameHarness Home()
    {
        var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
        });
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(2);
        return game;
    }
}
