/*
 * Runs one fight through TowerFixture with enemy spawning off: a default tower with its skills on
 * faces a motionless basic enemy 4 units away, which must be listed in range after 0.2 s and gone
 * 10 s later.
 */
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Tower;

[Collection(BattleStaticsCollection.Name)]
public sealed class TowerFiringTests
{
    [Fact]
    public void A_landed_tower_shoots_an_enemy_in_range_dead()
    {
        using var fixture = new TowerFixture();
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        var tower = fixture.StartBattle();
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 4f);
        fixture.Run(0.2f);
        Assert.Contains(enemy, fixture.Enemies.EnemiesInTowerRange);
        fixture.Run(10f);
        Assert.DoesNotContain(enemy, fixture.Enemies.SpawnedEnemies);
        Assert.True(tower.IsAlive);
    }
}
