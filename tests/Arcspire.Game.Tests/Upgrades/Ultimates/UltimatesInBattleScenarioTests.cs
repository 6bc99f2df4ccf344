/*
 * Checks the whole way of saved perk levels into a battle: from the stored text through the
 * manager to `UltimatesTracker`, and from there to a death wave that is really launched. It also
 * checks that a temporary override of the poison swamps can be undone.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Upgrades.Ultimates;

[Collection(GameScenarioCollection.Name)]
public sealed class UltimatesInBattleScenarioTests
{
    // Death wave: damage level 2 (600 %), cooldown level 7 (25 s), quantity level 1 (2 waves); poison swamp: damage level 1 (30 %).
    private const string Owned =
        """[{"t":2,"p":[{"t":0,"l":{"Value":2}},{"t":3,"l":{"Value":7}},{"t":1,"l":{"Value":1}}]},""" +
        """{"t":6,"p":[{"t":0,"l":{"Value":1}},{"t":2,"l":{"Value":0}},{"t":4,"l":{"Value":0}}]}]""";

    [Fact]
    public void Saved_perk_levels_reach_the_death_waves_of_the_next_battle_and_a_swamp_booster_gives_its_values_back()
    {
        // The levels are put into the store before the game starts, so they are loaded as an
        // ordinary save.
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetString(Constants.KeyUltimates, Owned));
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        var ui = shell.UI;
        shell.Click(ui.StartBattleButton.RootRect);
        shell.Click(ui.BattleInfoWindowController.ButtonStart.RootRect);
        var weapons = game.Scene<WeaponsManager>();
        // The tracker is read only once the weapons are initialised.
        game.RunUntil(() => weapons.IsInitialized, 1200);

        var tracker = game.Scene<UltimatesTracker>();
        Assert.Equal((600f, 25f, 2f), (tracker.UltDeathWaveDamage.Value, tracker.UltDeathWaveCooldown.Value, tracker.UltDeathWaveCount.Value));
        // Chance and duration are saved at level 0, so 5 and 3 are their starting values.
        Assert.Equal((30f, 5f, 3f), (tracker.UltPoisonSwampDamage.Value, tracker.UltPoisonSwampChance.Value, tracker.UltPoisonSwampDuration.Value));

        game.RunUntil(() => weapons.SpawnedDeathWaves.Count > 0, 60 * 32);
        // The wave itself must carry the damage, not only the tracker.
        Assert.Equal(600f, weapons.SpawnedDeathWaves[0].DamagePercent);

        // Damage goes from 30 to 250 and duration from 3 to 9; restoring must bring back the
        // values from the saved levels.
        weapons.OverridePoisonSwamps(100f, 250f, 9f);
        Assert.Equal((250f, 9f), (tracker.UltPoisonSwampDamage.Value, tracker.UltPoisonSwampDuration.Value));
        weapons.RestoreOverridenPoisonSwamp();
        Assert.Equal((30f, 3f), (tracker.UltPoisonSwampDamage.Value, tracker.UltPoisonSwampDuration.Value));
    }
}
