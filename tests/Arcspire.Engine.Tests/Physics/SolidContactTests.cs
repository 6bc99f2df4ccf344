/*
 * Tests what happens when solid colliders meet: how far each body is pushed, what remains of its
 * velocity, and which handlers hear of the touch. A step moves the bodies, raises BodiesMoved,
 * pushes overlapping solids apart and dispatches contact events, and the tests hook into several
 * of these points. Expected positions follow from the overlap depth, shared out by mass, with
 * kinematic and frozen bodies taking none of it. The later tests cover dispatch when a handler
 * adds listeners or enables bodies midway, where the order in which touches come up decides who
 * hears them.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Tests.Physics;

public sealed class SolidContactTests
{
    [Fact]
    public void A_dynamic_body_stops_at_a_static_wall_and_collides_once()
    {
        var s = new PhysicsScene();
        var wall = s.Object("wall", new Vector3(3f, 0f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(2f, 4f, 4f) });
        var wallLog = PhysicsScene.Record(wall);
        var ball = s.Sphere("ball", Vector3.Zero, body: true);
        var ballLog = PhysicsScene.Record(ball);

        for (var i = 0; i < 60; i++)
        {
            // The ball is driven at speed 5 again in every step, so it keeps pressing on the wall.
            // The wall's face is at 3 - 1 = 2, which stops the centre at 1.5 after about 15 steps;
            // the remaining steps must not report the lasting contact again.
            ball.AttachedRigidbody!.AddForce(new Vector3(5f, 0f, 0f) - ball.AttachedRigidbody.Velocity, ForceMode.VelocityChange);
            s.Step();
        }

        Assert.Equal(1.5f, ball.Transform.Position.X, 3);
        Assert.Equal(["collide:ball"], wallLog.Events);
        Assert.Equal(["collide:wall"], ballLog.Events);
    }

    [Fact]
    public void Two_dynamic_bodies_of_equal_mass_share_the_push()
    {
        var s = new PhysicsScene();
        var a = s.Sphere("a", new Vector3(-0.25f, 0f, 0f), body: true);
        var b = s.Sphere("b", new Vector3(0.25f, 0f, 0f), body: true);

        // The centres are 0.5 apart and the radii add up to 1, so the overlap is 0.5 and each body
        // gives way by 0.25.
        s.Step();

        Assert.Equal(-0.5f, a.Transform.Position.X, 4);
        Assert.Equal(0.5f, b.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_velocity_set_once_the_bodies_moved_is_the_one_the_push_apart_works_from(bool pool)
    {
        using var workers = new WorkerPool(2);
        var s = new PhysicsScene();
        s.Physics.Workers = pool ? workers : null;
        // A threshold of zero lets even two bodies be shared out to the workers, while
        // int.MaxValue keeps the other case on one thread. Both must end with the same velocities.
        s.Physics.ParallelFrom = pool ? 0 : int.MaxValue;
        s.Physics.ParallelContactsFrom = 0;
        var a = s.Sphere("a", new Vector3(-0.25f, 0f, 0f), body: true).AttachedRigidbody!;
        var b = s.Sphere("b", new Vector3(0.25f, 0f, 0f), body: true).AttachedRigidbody!;
        // This runs inside the step, after the moves and before the push. A push that worked from
        // an earlier copy of the velocity would lose the 1 in Z or leave the 1 in X.
        s.Physics.BodiesMoved += () => a.Velocity = new Vector3(1f, 0f, 1f);

        s.Step();

        // The push takes out only the part of the velocity into b.
        Assert.Equal(new Vector3(0f, 0f, 1f), a.Velocity);
        // The speed taken from a is not handed on to b.
        Assert.Equal(Vector3.Zero, b.Velocity);
    }

    [Fact]
    public void A_heavier_body_moves_less()
    {
        var s = new PhysicsScene();
        var light = s.Sphere("light", new Vector3(-0.25f, 0f, 0f), body: true);
        var heavy = s.Sphere("heavy", new Vector3(0.25f, 0f, 0f), body: true);
        heavy.AttachedRigidbody!.Mass = 3f;

        // The overlap of 0.5 is split by inverse mass, 1 to 1/3: the light body takes three
        // quarters, 0.375, and the heavy one 0.125.
        s.Step();

        Assert.Equal(-0.625f, light.Transform.Position.X, 4);
        Assert.Equal(0.375f, heavy.Transform.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed()
    {
        var s = new PhysicsScene();
        var ring = s.Object("ring", Vector3.Zero).AddComponent(new CylinderCollider { Radius = 1f, Height = 1f });
        ring.SceneObject.AddComponent(new Rigidbody { IsKinematic = true });
        var enemy = s.Object("enemy", new Vector3(1.8f, 0f, 0f)).AddComponent(new BoxCollider());
        enemy.SceneObject.AddComponent<Rigidbody>();
        var log = PhysicsScene.Record(enemy);

        // At first the ring reaches 1 and the box starts at 1.3, so they are apart. Scaling the
        // ring to a reach of 2 makes them overlap by 0.7, which the box takes alone: 1.8 + 0.7 =
        // 2.5. The step must therefore use the collider's current scale.
        ring.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        s.Step();

        Assert.Equal(Vector3.Zero, ring.Transform.Position);
        Assert.Equal(2.5f, enemy.Transform.Position.X, 3);
        Assert.Equal(["collide:ring"], log.Events);
    }

    [Fact]
    public void Frozen_bodies_are_not_pushed_and_the_other_takes_the_whole_push()
    {
        var s = new PhysicsScene();
        var frozen = s.Sphere("frozen", Vector3.Zero, body: true);
        frozen.AttachedRigidbody!.Constraints = RigidbodyConstraints.FreezePosition;
        var free = s.Sphere("free", new Vector3(0.6f, 0f, 0f), body: true);

        // The overlap is 1 - 0.6 = 0.4, and since the frozen body cannot give way, the free one
        // moves all of it, to x = 1.
        s.Step();

        Assert.Equal(Vector3.Zero, frozen.Transform.Position);
        Assert.Equal(1f, free.Transform.Position.X, 4);
    }

    [Fact]
    public void A_body_falling_on_the_ground_comes_to_rest_on_it()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        s.Object("ground", new Vector3(0f, -0.5f, 0f), Layers.Ground).AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        var gem = s.Sphere("gem", new Vector3(0f, 3f, 0f), radius: 0.25f, layer: Layers.Pickups, body: true);

        // The gem falls 2.75 in about 0.75 s, so most of the 150 steps, or 3 s, are spent on the
        // ground, whose top is at y = 0.
        s.Step(150);

        Assert.Equal(0.25f, gem.Transform.Position.Y, 2);
        // Gravity adds about 0.2 per step, which the limit of -0.5 allows. If contact did not
        // remove the falling speed, it would have grown to about -29 by now.
        Assert.True(gem.AttachedRigidbody!.Velocity.Y > -0.5f);
    }

    [Fact]
    public void Solids_on_layers_that_do_not_meet_pass_through_each_other()
    {
        var s = new PhysicsScene();
        s.Sphere("enemy", Vector3.Zero, layer: Layers.Enemy, body: true);
        var pickup = s.Sphere("gem", new Vector3(0.2f, 0f, 0f), layer: Layers.Pickups, body: true);

        // The spheres overlap by 0.8, so any push between these two layers would show in the
        // pickup's position.
        s.Step();

        Assert.Equal(0.2f, pickup.Transform.Position.X, 5);
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_each_other()
    {
        var s = new PhysicsScene();
        var missile = s.Object("missile", Vector3.Zero);
        missile.AddComponent<Rigidbody>();
        var log = missile.AddComponent<ContactRecorder>();
        missile.AddComponent(new SphereCollider { Radius = 2f, IsTrigger = true });
        // The hull has no Rigidbody of its own and so belongs to the missile's body, like the
        // trigger that it sits in. Treated as strangers, the two would log an enter event.
        missile.CreateChild("hull").AddComponent(new CapsuleCollider());

        s.Step(2);

        Assert.Empty(log.Events);
        Assert.Equal(Vector3.Zero, missile.Transform.Position);
    }

    [Fact]
    public void The_same_crowd_run_twice_ends_in_the_same_place()
    {
        // Builds the whole scene afresh from a fixed seed and returns the final positions. They
        // are compared without a tolerance, so any step that depends on timing or on an unstable
        // order of pairs can make the two runs differ.
        static List<Vector3> Run()
        {
            var s = new PhysicsScene();
            var random = new Random(5);
            var bodies = new List<Rigidbody>();
            s.Sphere("range", Vector3.Zero, radius: 6f, layer: Layers.TowerRange, trigger: true);
            s.Object("tower", Vector3.Zero, Layers.Tower).AddComponent(new CylinderCollider { Radius = 1.5f, Height = 4f });
            for (var i = 0; i < 60; i++)
            {
                var enemy = s.Object("enemy", new Vector3((float)random.NextDouble() * 20f - 10f, 0f, (float)random.NextDouble() * 20f - 10f), Layers.Enemy);
                enemy.AddComponent(new BoxCollider());
                bodies.Add(enemy.AddComponent(new Rigidbody { Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation }));
            }

            for (var step = 0; step < 100; step++)
            {
                foreach (var body in bodies)
                {
                    body.AddForce((Vector3.Normalize(-body.Position) * 3f) - body.Velocity, ForceMode.VelocityChange);
                }

                s.Step();
            }

            return bodies.ConvertAll(b => b.Position);
        }

        var first = Run();

        Assert.Equal(first, Run());
        // The tower's radius of 1.5 and the box's half width of 0.5 keep a centre 2 away; the
        // limit of 1.9 leaves a little room for the crowd pressing inwards.
        Assert.All(first, p => Assert.True(new Vector2(p.X, p.Z).Length() > 1.9f, $"{p} is inside the tower"));
    }

    [Fact]
    public void A_pair_sharing_many_grid_cells_touches_once()
    {
        var s = new PhysicsScene();
        var slab = s.Object("slab", Vector3.Zero).AddComponent(new BoxCollider { Size = new Vector3(12f, 1f, 12f), IsTrigger = true });
        var log = PhysicsScene.Record(slab);
        s.Object("raft", new Vector3(1f, 0f, 1f)).AddComponent(new BoxCollider { Size = new Vector3(12f, 1f, 12f) }).SceneObject.AddComponent<Rigidbody>();

        // The boxes share an area of 11 by 11, so the search can come across the pair in many
        // cells, yet it must count once. The second step shows that a lasting overlap is not
        // entered again.
        s.Step(2);

        Assert.Equal(["enter:raft"], log.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_nobody_heard_when_found_reaches_a_listener_joining_earlier_in_the_dispatch(bool byBody)
    {
        var s = new PhysicsScene();
        var sensor = PhysicsScene.Record(s.Sphere("sensor", Vector3.Zero, radius: 3f, trigger: true));
        var walker = s.Sphere("walker", new Vector3(0.3f, 0f, 0f), body: true);
        var holder = s.Object("holder", Vector3.Zero);
        var parentBody = holder.AddComponent(new Rigidbody { IsKinematic = true, Enabled = false });
        // The recorder needs a collider on its object, so this one sits 9 units up, where it
        // touches nothing. Whatever the recorder hears must then come from the rock, through the
        // holder's body.
        var heard = PhysicsScene.Record(holder.AddComponent(new SphereCollider { Radius = 0.1f, Center = new Vector3(0f, 9f, 0f) }));
        var rock = holder.CreateChild("rock").AddComponent(new SphereCollider { Radius = 0.5f });
        ContactRecorder? late = null;
        sensor.OnEnter = other =>
        {
            if (other != walker)
            {
                return;
            }

            if (byBody)
            {
                // Enabling the body makes the rock part of it, so the touch of rock and walker,
                // which had no listener when it was found, now reaches the recorder on the holder.
                parentBody.Enabled = true;
            }
            else
            {
                // The recorder joins during the sensor's half of the touch and still hears the
                // walker's half of it, followed by the touch with the rock.
                late = PhysicsScene.Record(walker);
            }
        };

        s.Step();

        Assert.Equal(byBody ? ["collide:walker"] : [], heard.Events);
        Assert.Equal(byBody ? null : ["enter:sensor", "collide:rock"], late?.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Touches_nobody_heard_are_heard_in_order_after_a_listener_joins_and_passed_by_before(bool heardTouchAfter)
    {
        // Four pairs, each overlapping by 0.5 and 10 units from the next, give four separate
        // touches that come up in the order a, b, c, d.
        var s = new PhysicsScene();
        var log = new List<string>();
        var first = s.Sphere("a1", new Vector3(0f, 0f, 0f), body: true);
        s.Sphere("a2", new Vector3(0.5f, 0f, 0f), body: true);
        var joiner = s.Sphere("b1", new Vector3(10f, 0f, 0f), body: true);
        s.Sphere("b2", new Vector3(10.5f, 0f, 0f), body: true);
        var later = s.Sphere("c1", new Vector3(20f, 0f, 0f), body: true);
        s.Sphere("c2", new Vector3(20.5f, 0f, 0f), body: true);
        var last = s.Sphere("d1", new Vector3(30f, 0f, 0f), body: true);
        s.Sphere("d2", new Vector3(30.5f, 0f, 0f), body: true);
        // Without a listener on d, the touch of b is the last with a listener when the step finds
        // it. Dispatch must still go on past it to reach c.
        if (heardTouchAfter)
        {
            last.SceneObject.AddComponent(new OrderLog(log));
        }

        // Joining in the second touch's handler: the first was passed by, the third is heard before the fourth.
        joiner.SceneObject.AddComponent(new OrderLog(log)
        {
            OnCollide = () =>
            {
                first.SceneObject.AddComponent(new OrderLog(log));
                later.SceneObject.AddComponent(new OrderLog(log));
            },
        });

        s.Step();

        Assert.Equal(heardTouchAfter ? ["b1:b2", "c1:c2", "d1:d2"] : ["b1:b2", "c1:c2"], log);
    }

    [Fact]
    public void Touches_nobody_heard_reach_a_body_enabled_before_their_turn_also_after_the_last_heard_touch()
    {
        var s = new PhysicsScene();
        var log = new List<string>();
        // Makes an object whose recorder hears its child rocks only while its body is enabled, and
        // the body starts disabled.
        Rigidbody Holder(string name)
        {
            var holder = s.Object(name, Vector3.Zero);
            holder.AddComponent<ContactRecorder>();
            return holder.AddComponent(new Rigidbody { IsKinematic = true, Enabled = false });
        }

        SphereCollider Rock(Rigidbody holder, string name, float x)
        {
            var rock = holder.SceneObject.CreateChild(name);
            // The holder stands at the origin, so the local x is also the world x.
            rock.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            return rock.AddComponent(new SphereCollider { Radius = 0.5f });
        }

        // Places an overlapping pair whose touch enables the given body in the middle of the
        // dispatch.
        void Switch(string name, float x, Rigidbody body)
        {
            s.Sphere(name + "a", new Vector3(x, 0f, 0f), body: true).SceneObject.AddComponent(new OrderLog(log) { OnCollide = () => body.Enabled = true });
            s.Sphere(name + "b", new Vector3(x + 0.5f, 0f, 0f), body: true);
        }

        // Ordered by ids: a touch passed by, the first switch, a touch after it, the second and last heard touch, a
        // touch after that one.
        var first = Holder("first");
        var second = Holder("second");
        Rock(first, "passed", 0f);
        s.Sphere("w0", new Vector3(0.5f, 0f, 0f), body: true);
        Switch("k1", 10f, first);
        Rock(first, "r1", 20f);
        s.Sphere("w1", new Vector3(20.5f, 0f, 0f), body: true);
        Switch("k2", 30f, second);
        Rock(second, "r2", 40f);
        s.Sphere("w2", new Vector3(40.5f, 0f, 0f), body: true);

        s.Step();

        Assert.Equal(["k1a:k1b", "k2a:k2b"], log);
        // The single entry proves two things: the touch with w0, which came up before the body was
        // enabled, is not delivered afterwards, and the one with w1 is.
        Assert.Equal(["collide:w1"], first.SceneObject.GetComponent<ContactRecorder>()!.Events);
        Assert.Equal(["collide:w2"], second.SceneObject.GetComponent<ContactRecorder>()!.Events);
    }

    /// <summary>
    /// Writes to a list that several listeners share, which shows the order of events across
    /// objects.
    /// </summary>
    private sealed class OrderLog(List<string> log) : Component, ICollisionEnterHandler
    {
        public Action? OnCollide { get; init; }

        public void OnCollisionEnter(Collider other)
        {
            // The entry is written before the action runs, so it stands ahead of anything the
            // action causes to be heard.
            log.Add($"{SceneObject.Name}:{other.SceneObject.Name}");
            OnCollide?.Invoke();
        }
    }
}
