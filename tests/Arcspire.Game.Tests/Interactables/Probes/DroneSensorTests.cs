using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Probes;

[Collection(BattleStaticsCollection.Name)]
public sealed class DroneSensorTests
{
    [Fact]
    public void An_engaged_drone_keeps_its_target_until_it_leaves_the_sensor_and_then_waits_for_a_new_report()
    {
        using var arena = new EnemyFixture();
        arena.Manager.ToggleEnemiesSpawning(false);
        var drone = SpawnDrone(arena);
        var first = Standing(arena, 0f, 8f);

        // Reported at once while materialising, then let go by the first wander: back at the sensor's re-report.
        arena.Host.RunSeconds(0.3f);
        Assert.Same(first, drone.Target);
        Assert.False(drone.Sensor.Cl.Enabled);
        arena.Host.RunSeconds(0.9f);
        Assert.Null(drone.Target);
        Assert.True(drone.IsWandering);
        arena.Host.RunSeconds(1.2f);
        Assert.Same(first, drone.Target);

        var second = Standing(arena, 3f, 6f);
        arena.Host.RunSeconds(0.3f);
        Assert.Same(first, drone.Target);

        // Out of the sensor: lost; the enemy already inside is not taken until a report.
        first.Transform.Position = new Vector3(0f, 0f, 40f);
        arena.Host.RunSeconds(0.1f);
        Assert.Null(drone.Target);
        Assert.True(drone.IsWandering && drone.Sensor.Cl.Enabled);
        arena.Host.RunSeconds(0.3f);
        Assert.Null(drone.Target);

        // An enemy coming in is reported and taken at once; when it dies the re-report brings the one inside.
        var third = Standing(arena, -3f, 6f);
        arena.Host.RunSeconds(0.1f);
        Assert.Same(third, drone.Target);
        third.Kill(1f);
        arena.Host.RunSeconds(0.1f);
        Assert.Null(drone.Target);
        arena.Host.RunSeconds(1.2f);
        Assert.Same(second, drone.Target);
    }

    private static ProbeCannon SpawnDrone(EnemyFixture arena)
    {
        TestServices.Of(arena.Scene)
            .Add(SettingsFile.Load<ProbeSettings>(SettingsFile.DefaultContentFolder, "probeSettings"))
            .Add(new CameraSettings());
        var box = new Bounds(new Vector3(0f, 3f, 0f), new Vector3(4f, 2f, 4f));
        var pool = new ProbeCannon.Pool(arena.Scene, ProbePrefabs.Cannon(), 0, box);
        return pool.Spawn(new Vector3(0f, 3f, 0f));
    }

    private static EnemyBase Standing(EnemyFixture arena, float x, float z)
    {
        var enemy = arena.Spawn(EnemyType.Tank, 40, x, z);
        enemy.SetMovementEnabled(false);
        return enemy;
    }
}
