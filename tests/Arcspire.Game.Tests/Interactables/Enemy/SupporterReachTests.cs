/*
 * Tests how supporting enemies find, link and buff the enemies within reach, and the EnemyGrid
 * used for such searches. Grid results are compared with a plain scan of all enemies, and pooled
 * work with the same work done inline. The link tests turn on the order of events within one
 * physics step: SpawnRow fills a supporter, SendKiller times a death before or after the enters,
 * then the newcomer is moved and one frame run. RunCrowd logs a whole crowd, so that ways of
 * running it can be compared line by line.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class SupporterReachTests
{
    [Theory]
    [InlineData(0f, 0f, 4f)]
    [InlineData(9.5f, -3f, 4f)]
    [InlineData(-30f, 40f, 6f)]
    [InlineData(61f, 0.5f, 2.5f)]
    public void The_grid_hands_a_query_every_body_within_reach_of_it(float x, float z, float radius)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        // A fixed seed gives the same crowd in every run, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 160; i++)
        {
            var kind = i % 3 == 0 ? EnemyType.Tank : EnemyType.Basic;
            fixture.Spawn(kind, x: (float)((random.NextDouble() * 24) - 12), z: (float)((random.NextDouble() * 24) - 12));
        }

        // Two bodies far from the crowd stretch the grid and give the last two queries something
        // to find: (60, 0) lies about 1.1 from (61, 0.5), and (-31, 41) about 1.4 from (-30, 40).
        fixture.Spawn(EnemyType.Basic, x: 60f, z: 0f);
        fixture.Spawn(EnemyType.Tank, x: -31f, z: 41f);
        var enemies = fixture.Manager.SpawnedEnemies;
        var grid = new EnemyGrid();
        grid.Build(enemies.Select(e => e.BodyCollider).ToArray(), enemies.Select(e => e.SensorId).ToArray());
        var center = new Vector3(x, 0f, z);

        var found = new List<EnemyBase>();
        // Widened by HalfSpan so that a body whose centre lies beyond the radius, but whose edge
        // reaches inside it, is still visited.
        var span = radius + grid.HalfSpan;
        var (first, last) = grid.Rows(z, span);
        for (var row = first; row <= last; row++)
        {
            var gap = grid.RowGap(row, z);
            // A row farther away than the span holds nothing of interest, and skipping it keeps
            // the value under the square root below from going negative.
            if (gap > span)
            {
                continue;
            }

            // Half the chord the search circle cuts out of this row: with a span of 5 and a row
            // gap of 3 it is 4, so x is searched 4 to either side.
            var half = MathF.Sqrt((span * span) - (gap * gap));
            var bodies = grid.Span(row, x - half, x + half);
            for (var i = 0; i < bodies.Length; i++)
            {
                var id = bodies[i].Id;
                var enemy = enemies.Single(e => e.SensorId == id);
                // The span may hold bodies just out of reach, so the exact distance decides, by
                // the same measure as the expected list.
                if (Flat(enemy, center) <= radius)
                {
                    found.Add(enemy);
                }
            }
        }

        var expected = enemies.Where(e => Flat(e, center) <= radius).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected.ToHashSet(), found.ToHashSet());
        // The sets above would hide a body handed out twice; comparing the counts does not.
        Assert.Equal(found.Count, found.Distinct().Count());
    }

    // A crowd read on a pool, with bodies moved since the last step (shapes not yet built: read afterwards on this
    // thread) and disabled ones among them, gives the grid a read on one thread gives.
    [Fact]
    public void A_crowd_grid_read_on_a_pool_equals_the_grid_read_here()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var random = new Random(3);
        // Sized from the grid's own threshold, so the crowd stays above it if that constant
        // changes.
        for (var i = 0; i < EnemyGrid.ParallelFrom + 200; i++)
        {
            fixture.Spawn(i % 4 == 0 ? EnemyType.Tank : EnemyType.Basic, x: (float)((random.NextDouble() * 40) - 20), z: (float)((random.NextDouble() * 40) - 20));
        }

        fixture.Host.RunFrames(1);
        var enemies = fixture.Manager.SpawnedEnemies;
        for (var i = 0; i < enemies.Count; i += 97)
        {
            enemies[i].Transform.Position += new Vector3(1.5f, 0f, -0.5f);
            // The modulo wraps the index round at the end of the list, where five further on would
            // run past it.
            enemies[(i + 5) % enemies.Count].BodyCollider.Enabled = false;
        }

        var colliders = enemies.Select(e => (Collider)e.BodyCollider).ToList();
        var ids = enemies.Select(e => e.SensorId).ToList();
        using var pool = new WorkerPool(3);
        var parallel = new EnemyGrid();
        parallel.Build(colliders, ids, pool);
        var inline = new EnemyGrid();
        inline.Build(colliders, ids, null);

        // Lists compare element by element, so the order of the bodies within the rows has to
        // agree as well as their content.
        Assert.Equal(Bodies(inline), Bodies(parallel));
        Assert.Equal(inline.HalfSpan, parallel.HalfSpan);
        Assert.Equal(colliders.Count(c => c.Enabled), Bodies(inline).Count);
        // Guards the test itself: some bodies must really have been disabled and left out.
        Assert.True(Bodies(inline).Count < enemies.Count);
    }

    [Fact]
    public void A_link_follows_the_reach_and_a_full_supporter_takes_only_enemies_that_come_in_later()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var healer = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, z: 6f);
        // Read from the settings, so the row below always has exactly one tank more than the
        // healer can link.
        var limit = fixture.EnemySettings.Kinds.Healer.MaxAffectedEnemiesCount;
        var tanks = SpawnRow(fixture, limit + 1, limit);

        fixture.Host.RunFrames(2);
        var waiting = Assert.Single(tanks, t => !healer.LinkedEnemies.Contains(t));
        var leaving = tanks.First(t => t != waiting);

        // The healer started at z 6, so z 25 takes the tank out of its reach and ends the link.
        leaving.Transform.Position = new Vector3(0f, 0f, 25f);
        fixture.Host.RunFrames(2);

        Assert.DoesNotContain(leaving, healer.LinkedEnemies);
        Assert.Equal(0f, leaving.HealthBoostAmount);
        // A free link is not offered to a tank that was already in reach; only coming in counts.
        Assert.DoesNotContain(waiting, healer.LinkedEnemies);

        // Taken out for two frames first, so that its return is a fresh entry and not a continued
        // stay.
        waiting.Transform.Position = new Vector3(0f, 0f, 25f);
        fixture.Host.RunFrames(2);
        waiting.Transform.Position = healer.Transform.Position + new Vector3(0.8f, 0f, 0.8f);
        fixture.Host.RunFrames(2);

        Assert.Contains(waiting, healer.LinkedEnemies);
        Assert.True(waiting.HealthBoostAmount > 0f);
        // One link was lost and one gained, so the healer is full again.
        Assert.Equal(limit, healer.LinkedEnemies.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_supporter_links_a_newcomer_of_the_step_only_when_a_link_ends_before_the_newcomers_turn(bool endsFirst)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var healer = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, z: 6f);
        var limit = fixture.EnemySettings.Kinds.Healer.MaxAffectedEnemiesCount;
        SpawnRow(fixture, limit, limit);

        // Parked out of reach until the healer is full, so that its entry can be timed to a single
        // step.
        var newcomer = fixture.Spawn(EnemyType.Tank, x: 0f, z: 25f);
        fixture.Host.RunFrames(2);
        Assert.Equal(limit, healer.LinkedEnemies.Count);
        var doomed = healer.LinkedEnemies.First();

        // A trigger exit comes before every enter of the step, a collision enter after them all.
        SendKiller(fixture, doomed, endsFirst);

        // Moved only after SendKiller, which in the trigger case runs a frame of its own;
        // otherwise the newcomer would enter a step before the death. The place is taken from the
        // healer's present position because it walks.
        newcomer.Transform.Position = healer.Transform.Position + new Vector3(0.8f, 0f, 0.8f);
        fixture.Host.RunFrames(1);

        Assert.DoesNotContain(doomed, healer.LinkedEnemies);
        // The doomed enemy is gone after the step either way; what differs is whether its link was
        // already free when the newcomer had its turn.
        Assert.Equal(endsFirst, healer.LinkedEnemies.Contains(newcomer));
        Assert.Equal(endsFirst, newcomer.HealthBoostAmount > 0f);
    }

    // One link free, two newcomers in a step: the first in the order of events takes it, unless it is gone before its
    // turn (a trigger exit comes before every enter, a collision enter after them all).
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void With_one_link_free_the_first_newcomer_takes_it_and_the_next_only_when_the_first_is_gone_before_its_turn(bool killFirst, bool beforeEnters, bool secondLinked)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var healer = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, z: 6f);
        var limit = fixture.EnemySettings.Kinds.Healer.MaxAffectedEnemiesCount;
        // One tank fewer than the limit leaves exactly one link open.
        SpawnRow(fixture, limit - 1, limit);
        // Sorted by collider id, which the test takes as the order of their enter events, so that
        // "first" means first to have its turn.
        var newcomers = new[] { fixture.Spawn(EnemyType.Tank, x: -3f, z: 25f), fixture.Spawn(EnemyType.Tank, x: 3f, z: 25f) }
            .OrderBy(t => t.BodyCollider.Id)
            .ToArray();
        fixture.Host.RunFrames(2);
        Assert.Equal(limit - 1, healer.LinkedEnemies.Count);

        var (first, second) = (newcomers[0], newcomers[1]);
        var places = new[] { healer.Transform.Position + new Vector3(0.8f, 0f, 0.8f), healer.Transform.Position + new Vector3(-0.8f, 0f, 0.8f) };
        var victim = killFirst ? 0 : 1;
        // A trigger killer must overlap the victim where it stands now in order to leave it later.
        // A colliding killer waits at the place the victim is about to be moved to, so that
        // contact and entry fall in the same step.
        SendKiller(fixture, newcomers[victim], beforeEnters, beforeEnters ? null : places[victim]);
        first.Transform.Position = places[0];
        second.Transform.Position = places[1];
        fixture.Host.RunFrames(1);

        Assert.Equal(!killFirst, healer.LinkedEnemies.Contains(first));
        // Only a first newcomer gone before the enters frees the link for the second. If it dies
        // after them, it has already taken the link and the second's turn has passed.
        Assert.Equal(secondLinked, healer.LinkedEnemies.Contains(second));
        Assert.Equal(secondLinked, second.HealthBoostAmount > 0f);
    }

    [Fact]
    public void Supporters_measured_and_ended_on_the_worker_pool_link_buff_and_hear_what_they_do_measured_inline_or_ended_here()
    {
        using var pool = new WorkerPool(3);
        var inline = RunCrowd(null);
        var parallel = RunCrowd(pool);
        // Measures on the pool but sets EndsHere, which separates a difference in how links end
        // from one in how reach is measured.
        var endedHere = RunCrowd(pool, endsHere: true);

        Assert.Equal(inline, parallel);
        Assert.Equal(endedHere, parallel);
        // Without these two lines, logs in which nothing was ever tracked or lost would compare as
        // equal and prove nothing.
        Assert.Contains(inline, line => line.Contains("tracked", StringComparison.Ordinal));
        Assert.Contains(inline, line => line.Contains("lost", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newcomer_buffed_by_another_supporter_of_the_kind_is_linked_only_when_that_buff_ends_before_its_turn(bool endsFirst)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var first = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, z: 6f);
        var tank = fixture.Spawn(EnemyType.Tank, x: 1f, z: 6f);
        // Far enough from the tank to have no links yet, so that the move further down is what
        // brings the tank into its reach.
        var second = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, x: 0f, z: 30f);
        fixture.Host.RunFrames(2);
        Assert.Contains(tank, first.LinkedEnemies);
        Assert.Empty(second.LinkedEnemies);

        // The first healer dies in the step the buffed tank comes into the second's reach: by a trigger exit (before
        // every enter) or by a collision enter (after them all).
        SendKiller(fixture, first, endsFirst);

        // The supporter is moved and not the tank, which keeps the tank linked to the first healer
        // until that one dies.
        second.Transform.Position = tank.Transform.Position + new Vector3(-0.8f, 0f, 0.8f);
        fixture.Host.RunFrames(1);

        Assert.False(first.IsAlive);
        Assert.Equal(endsFirst, second.LinkedEnemies.Contains(tank));
        // When the first healer dies after the enters, the tank has lost its old buff and was
        // refused a new one, so it ends the step with none.
        Assert.Equal(endsFirst, tank.HealthBoostAmount > 0f);
    }

    [Fact]
    public void A_body_at_the_rim_of_reach_is_reported_entering_exactly_when_the_collider_test_finds_it_inside()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var healer = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, z: 20f);
        // Standing still keeps the tiny distances set up below exact; the bodies on the rim are
        // stopped for the same reason.
        healer.SetMovementEnabled(false);
        var tracked = new List<EnemyBase>();
        // Subscribed before the bodies on the rim exist, so no entry can be missed.
        healer.EnemyTracker.TargetTracked += tracked.Add;
        var reach = healer.EnemyTracker.Cl;
        var far = fixture.Spawn(EnemyType.Basic, x: 40f, z: 40f);
        // Centre distance at which the two just touch: the sphere's radius plus the body's, the
        // latter read from an enemy of the same kind standing elsewhere.
        var rim = reach.Bounds.Extents.X + far.BodyCollider.Bounds.Extents.X;

        // Still bodies within a few ten-thousandths of the rim on either side, in several directions: the distance
        // alone cannot settle them.
        var center = reach.Bounds.Center;
        var rimmed = new List<EnemyBase>();
        for (var i = 0; i < 7; i++)
        {
            var angle = i * 0.9f;
            // Steps of 0.00006 around the rim: i = 0 is 0.00018 inside, i = 3 lies on it and i = 6
            // is 0.00018 outside.
            var distance = rim + ((i - 3) * 6e-5f);
            var enemy = fixture.Spawn(EnemyType.Basic, x: center.X + (distance * MathF.Cos(angle)), z: center.Z + (distance * MathF.Sin(angle)));
            enemy.SetMovementEnabled(false);
            rimmed.Add(enemy);
        }

        fixture.Host.RunFrames(2);

        var inside = rimmed.Where(enemy => reach.Overlaps(enemy.BodyCollider)).ToList();
        Assert.NotEmpty(inside);
        // Together with the line above, this makes sure that both outcomes occur among the seven;
        // otherwise the comparison would be one-sided.
        Assert.NotEqual(rimmed.Count, inside.Count);
        Assert.Equal(inside, rimmed.Where(tracked.Contains));
    }

    [Fact]
    public void Sets_grown_for_a_thousand_more_enemies_keep_what_is_in_reach()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var amplifier = (SupportingEnemy)fixture.Spawn(EnemyType.Amplifier, z: 6f);
        var limit = fixture.EnemySettings.Kinds.Amplifier.MaxAffectedEnemiesCount;
        var tanks = SpawnRow(fixture, limit + 1, limit);

        fixture.Host.RunFrames(2);
        var waiting = Assert.Single(tanks, t => !amplifier.LinkedEnemies.Contains(t));
        var doomed = amplifier.LinkedEnemies.First();
        // Built by hand and not through SendKiller, because the thousand spawns have to fall
        // between the frame that starts the overlap and the move that ends it.
        var killer = fixture.Scene.CreateObject("Killer");
        killer.Layer = doomed.SceneObject.Layer;
        killer.Transform.Position = doomed.Transform.Position;
        killer.AddComponent(new Despawner(doomed));
        killer.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.2f });
        fixture.Host.RunFrames(1);

        // The new ids widen every set; a link ending early in the next step's dispatch lets only true newcomers in.
        for (var i = 0; i < 1100; i++)
        {
            // Rows of 40, from x 80 to 119 and z 80 to 107, far from the amplifier so that none of
            // them comes into its reach.
            fixture.Spawn(EnemyType.Basic, x: 80f + (i % 40), z: 80f + (i / 40));
        }

        // Leaving the doomed tank raises the trigger exit in the next frame, which frees a link
        // before the enters are handled.
        killer.Transform.Position = new Vector3(0f, 0f, 40f);
        fixture.Host.RunFrames(1);

        Assert.False(doomed.IsAlive);
        // The waiting tank was in reach all along. If growing the sets lost that, it would look
        // like a newcomer and take the free link.
        Assert.DoesNotContain(waiting, amplifier.LinkedEnemies);
        Assert.Equal(limit - 1, amplifier.LinkedEnemies.Count);
    }

    [Fact]
    public void An_enemy_spawned_into_a_pooled_object_that_was_linked_is_linked_as_a_newcomer()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var amplifier = (SupportingEnemy)fixture.Spawn(EnemyType.Amplifier, z: 6f);
        var tank = fixture.Spawn(EnemyType.Tank, x: 1f, z: 6f);
        fixture.Host.RunFrames(2);
        Assert.Contains(tank, amplifier.LinkedEnemies);

        tank.RequestDespawn();
        // Respawned at the same place with no frame in between, so the supporter sees no gap in
        // position; the link must still be made anew for the new life.
        var again = fixture.Spawn(EnemyType.Tank, x: 1f, z: 6f);
        fixture.Host.RunFrames(2);

        Assert.Same(tank, again);
        Assert.Contains(again, amplifier.LinkedEnemies);
        Assert.True(again.DamageBoostAmount > 0f);
    }

    [Fact]
    public void A_collider_is_owned_by_the_enemy_on_its_object_or_above_it_and_by_none_elsewhere()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var tank = fixture.Spawn(EnemyType.Tank, x: 1f, z: 6f);
        // A collider on a child object must resolve upwards to the tank, while the loose one has
        // no enemy above it and gives null.
        var part = tank.SceneObject.CreateChild("Part").AddComponent(new SphereCollider { IsTrigger = true });
        var loose = fixture.Scene.CreateObject("Loose").AddComponent(new SphereCollider { IsTrigger = true });

        Assert.Same(tank, EnemyBase.OwnerOf(tank.BodyCollider));
        Assert.Same(tank, EnemyBase.OwnerOf(part));
        Assert.Null(EnemyBase.OwnerOf(loose));
    }

    // A crowd of supporters among walkers, some of each killed on the way: what each supporter links and hears, and
    // every enemy's buffs, frame by frame.
    private static List<string> RunCrowd(WorkerPool? pool, bool endsHere = false)
    {
        using var fixture = new EnemyFixture(seed: 99);

        // Every other supporter's sphere is built before the measure: the pool reads those and leaves the rest here.
        var supporters = new List<SupportingEnemy>();
        PhysicsWorld.For(fixture.World).BodiesMoved += () =>
        {
            for (var s = 0; s < supporters.Count; s += 2)
            {
                _ = supporters[s].EnemyTracker.Cl.Bounds;
            }
        };
        var sensors = SupporterSensors.For(fixture.World);
        sensors.Pool = pool;
        // The lowest threshold, so that a given pool is used even when few supporters are left.
        sensors.ParallelFrom = 1;
        sensors.EndsHere = endsHere;
        fixture.StartBattle();
        var random = new Random(5);
        var enemies = new List<EnemyBase>();
        var kinds = new[] { EnemyType.Healer, EnemyType.Amplifier, EnemyType.Basic, EnemyType.Tank, EnemyType.Fast, EnemyType.Basic };
        for (var i = 0; i < 300; i++)
        {
            enemies.Add(fixture.Spawn(kinds[i % kinds.Length], x: (float)((random.NextDouble() * 28) - 14), z: 6f + (float)(random.NextDouble() * 22)));
        }

        var log = new List<string>();
        // Filled before the first frame, so the BodiesMoved handler above, which shares this list,
        // finds the supporters from the first step.
        supporters.AddRange(enemies.OfType<SupportingEnemy>());
        for (var s = 0; s < supporters.Count; s++)
        {
            // A for loop shares one variable among all its closures; the copy gives each handler
            // its own supporter number.
            var index = s;
            supporters[s].EnemyTracker.TargetTracked += enemy => log.Add($"{index} tracked {enemies.IndexOf(enemy)}");
            supporters[s].EnemyTracker.TargetLost += enemy => log.Add($"{index} lost {enemies.IndexOf(enemy)}");
        }

        for (var frame = 0; frame < 90; frame++)
        {
            // Frames 7, 22, 37, 52, 67 and 82. Their remainders by 13 are 7, 9, 11, 0, 2 and 4, so
            // each time a different slice of the crowd dies.
            if (frame % 15 == 7)
            {
                foreach (var enemy in enemies.Where((e, i) => e.IsAlive && i % 13 == frame % 13))
                {
                    enemy.RequestDespawn();
                }
            }

            fixture.Host.RunFrames(1);
            // Enemies are written as spawn indices, which mean the same in each run, and sorted so
            // that the order inside a set does not matter.
            log.Add($"frame {frame}: " + string.Join(' ', supporters.Select(s => string.Join(',', s.LinkedEnemies.Select(e => enemies.IndexOf(e)).Order()))));
            // The R format writes a float so that it reads back exactly, so even the smallest
            // difference in a buff shows in the comparison.
            log.Add(string.Join(' ', enemies.Select(e => $"{e.HealthBoostAmount:R}/{e.DamageBoostAmount:R}")));
        }

        return log;
    }

    // Horizontal distance from the centre to the body's cylinder.
    // A killer that despawns the victim in the next step: by leaving its trigger (an exit, before every enter of
    // the step) or by touching it (a collision enter, after them all) where it stands or at `at`.
    private static void SendKiller(EnemyFixture fixture, EnemyBase victim, bool byTriggerExit, Vector3? at = null)
    {
        // Leaves the deciding step to the caller, who makes any moves and then runs one frame. In
        // the trigger case one frame has already passed on return.
        var killer = fixture.Scene.CreateObject("Killer");
        // On the victim's own layer, so that the collision matrix treats the killer as another
        // enemy.
        killer.Layer = victim.SceneObject.Layer;
        killer.Transform.Position = at ?? victim.Transform.Position;
        killer.AddComponent(new Despawner(victim));
        if (byTriggerExit)
        {
            killer.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.2f });
            // The overlap has to be registered in a step of its own, since an exit is only raised
            // for a contact that had begun.
            fixture.Host.RunFrames(1);
            killer.Transform.Position = new Vector3(0f, 0f, 40f);
        }
        else
        {
            // Solid and not a trigger, so the contact reaches the Despawner as a collision enter.
            killer.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
        }
    }

    // The first count tanks of a row of width + 1, centred in the supporter's reach.
    private static List<EnemyBase> SpawnRow(EnemyFixture fixture, int count, int width)
    {
        var tanks = new List<EnemyBase>();
        for (var i = 0; i < count; i++)
        {
            // Spaced 0.6 apart: with a width of 4, five tanks stand at x -1.2, -0.6, 0, 0.6 and
            // 1.2, and a count of 3 fills only the first three places.
            tanks.Add(fixture.Spawn(EnemyType.Tank, x: (i - (width / 2f)) * 0.6f, z: 7.5f));
        }

        return tanks;
    }

    // Every body of the grid, row by row in its order.
    private static List<EnemyGrid.Body> Bodies(EnemyGrid grid)
    {
        var bodies = new List<EnemyGrid.Body>();
        // An unlimited reach selects all rows, and the span below does the same for x, so nothing
        // is filtered out.
        var (first, last) = grid.Rows(0f, float.MaxValue);
        for (var row = first; row <= last; row++)
        {
            bodies.AddRange(grid.Span(row, float.MinValue, float.MaxValue).ToArray());
        }

        return bodies;
    }

    private static float Flat(EnemyBase enemy, Vector3 center)
    {
        var bounds = enemy.BodyCollider.Bounds;
        var offset = new Vector2(bounds.Center.X - center.X, bounds.Center.Z - center.Z);
        // Measured from the body's edge and not its centre: a body 5 away with a radius of 0.5
        // gives 4.5. It is clamped to 0 when the point lies inside the body.
        return MathF.Max(offset.Length() - bounds.Extents.X, 0f);
    }

    // Kills its enemy when its trigger lets go of it or its solid shape meets it.
    private sealed class Despawner(EnemyBase target) : Component, ITriggerExitHandler, ICollisionEnterHandler
    {
        public void OnTriggerExit(Collider other) => Kill(other);

        public void OnCollisionEnter(Collider other) => Kill(other);

        private void Kill(Collider other)
        {
            // Other colliders may touch the killer too, so only the target's body counts, and the
            // alive check keeps a second event from despawning it again.
            if (other == target.BodyCollider && target.IsAlive)
            {
                target.RequestDespawn();
            }
        }
    }
}
