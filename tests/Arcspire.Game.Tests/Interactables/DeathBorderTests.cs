/*
 * Checks what the death border does with the objects that reach it: a bullet goes back to its
 * pool, and anything else is logged and left alone. Both tests build a TowerFixture, add a border
 * to its scene and run the host until the moving object has had time to arrive.
 */
using System.Numerics;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables;

[Collection(BattleStaticsCollection.Name)]
public sealed class DeathBorderTests
{
    [Fact]
    public void A_bullet_whose_target_died_flies_on_to_the_border_and_returns_to_its_pool()
    {
        using var fixture = new TowerFixture();
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.Arena.Manager.Init();
        DeathBorder.Create(fixture.Arena.Scene, 14f);
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 8f);
        fixture.Weapons.SpawnBullet(new Vector3(0f, 1f, 0f), enemy);
        fixture.Run(0.1f);

        // Ten times the maximum health kills the enemy while the bullet, spawned 0.1 seconds
        // earlier, is still flying.
        enemy.ReceiveDamage(enemy.HealthMax * 10f, 1f, 0f);
        var bullet = fixture.Weapons.SpawnedBullets[0];
        bullet.SetExcludedEnemy(null);

        // The bound ends the wait with false, so a bullet that never came back would fail the test
        // instead of hanging it.
        Assert.True(fixture.Arena.Host.RunUntil(() => fixture.Weapons.SpawnedBullets.Count == 0, 600));
    }

    [Fact]
    public void Anything_else_crossing_the_border_is_reported_once_per_kind_and_left_alone()
    {
        using var fixture = new TowerFixture();
        var problems = new List<string>();
        // A named handler, so that the same one can be taken off the static log event again after
        // the run.
        void OnLog(LogLevel level, string message) => problems.Add(message);
        Log.Written += OnLog;
        DeathBorder.Create(fixture.Arena.Scene, 6f);
        SceneObject? crate = null;
        for (var i = 0; i < 3; i++)
        {
            crate = fixture.Arena.Scene.CreateObject("Crate");
            crate.Layer = Layers.TowerShots;
            crate.AddComponent(new SphereCollider { Radius = 0.5f });
            // The sideways speeds are -1, 0 and 1, so the three crates meet the border at
            // different places.
            crate.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(i - 1f, 0f, 10f) });
            crate.Transform.Position = new Vector3(0f, 1f, 0f);
        }

        fixture.Run(1.5f);
        Log.Written -= OnLog;

        Assert.Single(problems, p => p.Contains("death_border_Crate", StringComparison.Ordinal));
        Assert.False(crate!.IsDestroyed);
        Assert.True(crate.ActiveSelf);
    }
}
