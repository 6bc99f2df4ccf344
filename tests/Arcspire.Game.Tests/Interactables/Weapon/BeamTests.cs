/*
 * Runs a beam against two standing tanks in a simulated arena and checks which enemy loses health.
 * The beam is spawned from a pool, aimed with UpdateHit, and the host then advances game time so
 * that hits land. It must stay on one enemy until that one is dead and only then move to the
 * other.
 */
using System.Numerics;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Weapon;

[Collection(BattleStaticsCollection.Name)]
public sealed class BeamTests
{
    [Fact]
    public void A_beam_keeps_damaging_the_first_enemy_it_touches_until_that_one_dies_then_takes_the_next()
    {
        using var arena = new EnemyFixture();
        arena.Manager.ToggleEnemiesSpawning(false);
        TestServices.Of(arena.Scene).Add(new ProbeSettings());
        var pool = new Beam.Pool(arena.Scene, AreaWeaponPrefabs.Beam(), 0);
        var first = Standing(arena, -0.4f);
        var second = Standing(arena, 0.4f);
        var origin = arena.Scene.CreateObject("Gun");
        origin.Transform.Position = new Vector3(0f, 1f, 0f);

        var beam = pool.Spawn(origin.Transform, 2f, 0.5f, 0f);
        beam.UpdateHit(new Vector3(0f, 0.5f, 8f), 2f, 1f);
        arena.Host.RunSeconds(1.05f);

        var held = beam.Enemy;
        Assert.NotNull(held);
        // Either tank may be touched first, so the expectations follow whichever one the beam
        // holds.
        var other = held == first ? second : first;
        // A loss of 6 at 2 per hit means three hits within 1.05 s, which fits a hit interval of
        // 0.5 s.
        Assert.Equal(held!.HealthMax - 6f, held.HealthCurrent, 3);
        Assert.Equal(other.HealthMax, other.HealthCurrent);
        Assert.Equal(new ProbeSettings().MaxBeamPowerColor, beam.Color);

        held.Kill(1f);
        other.Transform.Position += new Vector3(0f, 0f, 0.01f);
        beam.UpdateHit(new Vector3(0f, 0.5f, 8f), 2f, 1f);
        var tracker = beam.SceneObject.Transform.Find("EnemyTracker")!.SceneObject.GetComponent<Arcspire.Game.Interactables.EnemyTracker>()!;
        tracker.CheckInternalCollisions();
        arena.Host.RunSeconds(0.3f);
        Assert.Same(other, beam.Enemy);
    }

    private static EnemyBase Standing(EnemyFixture arena, float x)
    {
        var enemy = arena.Spawn(EnemyType.Tank, 40, x, 8f);
        enemy.SetMovementEnabled(false);
        return enemy;
    }
}
