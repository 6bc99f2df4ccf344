/*
 * Checks that the levels bought during a battle survive being saved and restored. One manager
 * produces the snapshot, which goes through JSON, and a second manager from the same fixture takes
 * it up, with its permanent levels coming from what the first one saved.
 */
using System.Text.Json;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

[Collection(BattleStaticsCollection.Name)]
public sealed class SoftUpgradesSnapshotTests
{
    [Fact]
    public void A_snapshot_carries_the_in_battle_levels_by_category_number_and_a_restored_battle_continues_them()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        // Nine permanent levels on top of the starting 1 give 10, and the three soft ones below
        // turn 1 into 4.
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 9, isSoft: false);
        manager.UpdateSoftUpgrades();
        manager.Upgrade(manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 3, isSoft: true);
        var entity = new BattleSessionStorageEntity(DateTime.UnixEpoch, 10f, 7, 0f, 0f, 0f, 0f, 1.5f, manager.SoftUpgrades, new WaveInfo(), null, EnemyType.BossTurtle);

        var json = JsonSerializer.Serialize(entity);

        Assert.Contains("""
            "su":{"0":[{"t":0,"l":{"Value":4}},{"t":1,"l":{"Value":1}}],"1":[{"t":100,"l":{"Value":1}},{"t":101,"l":{"Value":1}}],"2":[{"t":200,"l":{"Value":1}}]}
            """, json, StringComparison.Ordinal);

        var restarted = fixture.CreateInitializedManager();
        // Has to be set before `UpdateSoftUpgrades`, which is the call that takes the restored
        // levels over.
        restarted.RestoredSoftUpgrades = JsonSerializer.Deserialize<BattleSessionStorageEntity>(json)!.SoftUpgrades;
        restarted.UpdateSoftUpgrades();

        var damage = restarted.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;
        // The meta level joins both kinds, with the shared first level counted once: 10 + 4 - 1 =
        // 13.
        Assert.Equal((4, 13), (damage.Level.Value, damage.MetaLevel.Value));
    }
}
