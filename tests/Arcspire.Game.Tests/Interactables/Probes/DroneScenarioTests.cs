/*
 * Plays a battle in the full game to check that each stored probe becomes a working drone. The
 * probes are written to the settings before the game starts; the test then reaches the main scene,
 * starts the battle and waits for spawning, wandering and firing in that order.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Probes.Guns;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Probes;

[Collection(GameScenarioCollection.Name)]
public sealed class DroneScenarioTests
{
    /// <summary>
    /// Two probes, types 1 and 2, with all four upgrades at level 1; they load as Plasma and
    /// Cannon.
    /// </summary>
    private const string Probes = """[{"t":1,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]},{"t":2,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]}]""";

    [Fact]
    public void Each_owned_probe_gets_a_drone_that_materialises_wanders_and_fires_at_enemies()
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
            prefs.SetString(Constants.KeyProbes, Probes);
        });
        game.RunUntil(() => game.InMainScene);
        game.UI.StartBattle();
        var manager = game.Scene<ProbesManager>();
        game.RunUntil(() => manager.SpawnedProbes.Count == 2, 1200);

        Assert.Equal([ProbeType.Plasma, ProbeType.Cannon], manager.SpawnedProbes.Select(d => d.Type));
        // Drones pair with the manager's records by position, and each must hold that very record,
        // not an equal copy.
        Assert.All(manager.SpawnedProbes, d => Assert.Same(manager.Probes[manager.SpawnedProbes.ToList().IndexOf(d)], d.Probe));
        game.Host.RunSeconds(1.5f);
        Assert.All(manager.SpawnedProbes, d => Assert.True(d.IsWandering && d.IsShootingAllowed));
        Assert.All(manager.SpawnedProbes, d => Assert.True(manager.BoundingBox.Bounds.Contains(d.Destination)));

        // Both types carry projectile guns, so the cast holds; the wait ends only once each gun
        // has fired.
        game.RunUntil(() => manager.SpawnedProbes.All(d => ((ProjectileProbeGun)d.Gun).ShotCounter > 0), 60 * 60);
        Assert.True(game.Scene<WeaponsManager>().IsInitialized);
    }
}
