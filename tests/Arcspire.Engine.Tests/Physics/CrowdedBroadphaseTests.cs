/*
 * Runs crowds of overlapping colliders through whole steps and checks them against something
 * simpler: a count over all pairs, a wall face that no centre may pass, or a second run that must
 * end identically. Random layouts use fixed seeds, so a failure can be repeated. CrowdAfterSteps
 * builds the same walkers for both of its variants and returns their final positions.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Physics;

public sealed class CrowdedBroadphaseTests
{
    [Theory]
    [InlineData(2f, 120, 11)]
    [InlineData(12f, 300, 12)]
    [InlineData(40f, 400, 13)]
    public void A_packed_crowd_finds_exactly_the_overlapping_pairs(float spread, int count, int seed)
    {
        var s = new PhysicsScene();
        var random = new Random(seed);
        var spheres = new List<(Vector3 Center, float Radius)>();
        for (var i = 0; i < count; i++)
        {
            var center = new Vector3(Next(random) * spread, 0f, Next(random) * spread);
            // Every tenth sphere may reach a radius of 3.2 while the others stay below 0.8, so
            // large and small ones share the same space.
            var radius = 0.2f + ((float)random.NextDouble() * (i % 10 == 0 ? 3f : 0.6f));
            // Kinematic triggers are not pushed apart, so the centres noted in the list still hold
            // after the step.
            s.Sphere($"s{i}", center, radius, trigger: true, kinematic: true);
            spheres.Add((center, radius));
        }

        s.Step();

        var expected = 0;
        for (var i = 0; i < spheres.Count; i++)
        {
            // Starting at i + 1 counts each pair once and leaves out a sphere with itself.
            for (var j = i + 1; j < spheres.Count; j++)
            {
                if (Vector3.Distance(spheres[i].Center, spheres[j].Center) < spheres[i].Radius + spheres[j].Radius)
                {
                    expected++;
                }
            }
        }

        Assert.Equal(expected, s.Physics.ContactCount);
    }

    [Fact]
    public void A_crowd_pressing_on_a_wall_ends_the_step_outside_it()
    {
        var s = new PhysicsScene();
        // The wall is 1 deep around z = 1, so its near face is at z = 0.5 and a walker of radius
        // 0.5 touches it with its centre at z = 0. The final check allows 0.01 beyond that.
        s.Object("wall", new Vector3(0f, 0f, 1f), Layers.Default).AddComponent(new BoxCollider { Size = new Vector3(10f, 2f, 1f) });
        var bodies = new List<Rigidbody>();
        for (var row = 0; row < 4; row++)
        {
            for (var i = 0; i < 8; i++)
            {
                var obj = s.Object("walker", new Vector3(i - 3.5f, 0f, -row * 0.8f), Layers.Default);
                obj.AddComponent(new SphereCollider { Radius = 0.5f });
                bodies.Add(obj.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation }));
            }
        }

        for (var step = 0; step < 60; step++)
        {
            foreach (var body in bodies)
            {
                // Adding the wanted velocity minus the current one sets it to 4 towards the wall
                // in each step, whatever the last pushes did to it.
                body.AddForce(new Vector3(0f, 0f, 4f) - body.Velocity, ForceMode.VelocityChange);
            }

            s.Step();
        }

        Assert.All(bodies, b => Assert.True(b.Position.Z <= 0.01f, $"{b.Position} is inside the wall"));
    }

    [Fact]
    public void Triggers_that_meet_nothing_leave_the_pushes_of_a_crowd_with_coincident_bodies_as_they_were()
    {
        // Idle triggers (finding their own pairs) are left out of the grid's sort; triggers on a layer that only
        // meets an empty one are sorted in. Both must leave every push, and so every position, the same to the bit.
        Assert.Equal(CrowdAfterSteps(idle: false), CrowdAfterSteps(idle: true));
    }

    private static List<Vector3> CrowdAfterSteps(bool idle)
    {
        var s = new PhysicsScene();
        // No object is put on layer 21, so the sensors on layer 20 have nothing to meet.
        s.Physics.Matrix.Set(20, 21, true);
        var random = new Random(5);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 90; i++)
        {
            if (i % 3 == 0)
            {
                var sensor = s.Sphere($"sensor{i}", new Vector3(Next(random) * 3f, 0f, Next(random) * 3f), radius: 2.5f, layer: 20, trigger: true);
                // Only this flag differs between the runs; the sensor is created and its random
                // numbers drawn in both, so the walkers get the same spots.
                sensor.FindsOwnPairs = idle;
            }

            // Pairs of upright walkers start on the same spot and stay there (their push is vertical, and frozen),
            // so their left edges tie in the sort.
            var spot = i % 2 == 0 ? new Vector3(Next(random) * 2f, 0f, Next(random) * 2f) : bodies[^1].Position;
            // The integer division i / 2 gives both walkers of a pair the same radius: 2 and 3
            // both give 0.35.
            var obj = s.Object($"walker{i}", spot, Layers.Default);
            obj.AddComponent(new CylinderCollider { Radius = 0.3f + (i / 2 % 4 * 0.05f), Height = 1f });
            bodies.Add(obj.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation }));
        }

        for (var step = 0; step < 30; step++)
        {
            foreach (var body in bodies)
            {
                // Leaves each body with a velocity of minus its position, which keeps drawing the
                // crowd to the origin so that it goes on colliding.
                body.AddForce(-body.Position - body.Velocity, ForceMode.VelocityChange);
            }

            s.Step();
        }

        return [.. bodies.Select(b => b.Position)];
    }

    private static float Next(Random random) => ((float)random.NextDouble() * 2f) - 1f;
}
