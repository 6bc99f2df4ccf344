using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Tests.Physics;

public sealed class ParallelPairSearchTests
{
    [Theory]
    [InlineData(2f, false, false)]
    [InlineData(0.7f, false, false)]
    [InlineData(2f, true, false)]
    [InlineData(2f, false, true)]
    public void A_search_shared_with_workers_gives_the_pushes_and_events_of_one_thread_to_the_bit(float cellSize, bool riders, bool pairedColliders)
    {
        using var pool = new WorkerPool(3);
        var alone = CrowdRun(cellSize, riders, pairedColliders, workers: null);
        var shared = CrowdRun(cellSize, riders, pairedColliders, pool);

        Assert.Equal(alone.States, shared.States);
        Assert.Equal(alone.Events, shared.Events);
        Assert.Contains(alone.Events, e => e.Contains("exit:", StringComparison.Ordinal));
        Assert.Contains(alone.Events, e => e.Contains("collide:", StringComparison.Ordinal));
        Assert.All(shared.HandlerThreads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    /// <summary>
    /// A crowd of upright walkers (half of them in pairs on one spot, so their cells tie in the sort, some carrying
    /// sensors) on a floor, among pillars, inside a large range trigger and small sensors, walked in and out for a few
    /// dozen steps. With <paramref name="riders"/> some walkers carry a body of their own on a child, which moves with
    /// its carrier and so must be moved in the order of one thread. With <paramref name="pairedColliders"/> some walkers
    /// hold a trigger beside their collider on one object, so two shapes are built from one transform.
    /// </summary>
    private static (List<string> States, List<string> Events, HashSet<int> HandlerThreads) CrowdRun(float cellSize, bool riders, bool pairedColliders, WorkerPool? workers)
    {
        var s = new PhysicsScene();
        s.Physics.CellSize = cellSize;
        s.Physics.Workers = workers;
        s.Physics.ParallelFrom = workers is null ? int.MaxValue : 0;
        s.Physics.ParallelContactsFrom = 0;
        var events = new List<string>();
        var threads = new HashSet<int>();
        s.Object("floor", new Vector3(0f, -0.5f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, 80f) });
        var range = s.Sphere("range", Vector3.Zero, radius: 9f, trigger: true, kinematic: true);
        Watch(range, events, threads);
        var random = new Random(21);
        for (var i = 0; i < 12; i++)
        {
            s.Object($"pillar{i}", new Vector3(Next(random) * 10f, 0.5f, Next(random) * 10f)).AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1f, 0.8f) });
            Watch(s.Sphere($"sensor{i}", new Vector3(Next(random) * 10f, 0.5f, Next(random) * 10f), radius: 1.5f, trigger: true, kinematic: true), events, threads);
        }

        // Walkers live under a turned group, as pooled objects do; some carry their collider on a child, and some a
        // sensor on a child as well, so colliders share transforms and ancestors.
        var group = s.Object("group", new Vector3(0.25f, 0f, -0.5f));
        group.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f);
        var bodies = new List<Rigidbody>();
        var carried = new List<Rigidbody>();
        for (var i = 0; i < 500; i++)
        {
            var spot = i % 2 == 0 ? new Vector3(Next(random) * 12f, 0.5f, Next(random) * 12f) : bodies[^1].Position;
            var obj = s.Object($"walker{i}", spot);
            obj.Transform.SetParent(group.Transform);
            var holder = obj;
            if (i % 5 == 0)
            {
                holder = s.Object($"walker{i}.body", spot);
                holder.Transform.SetParent(obj.Transform);
            }

            var walker = holder.AddComponent(new CylinderCollider { Radius = 0.3f + (i / 2 % 4 * 0.05f), Height = 1f });
            if (pairedColliders && i % 3 == 0)
            {
                Watch(holder.AddComponent(new SphereCollider { Radius = 0.7f, IsTrigger = true }), events, threads);
            }
            bodies.Add(obj.AddComponent(new Rigidbody { UseGravity = false, Mass = 1f + (i % 3), Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation }));
            if (i % 7 == 0)
            {
                Watch(walker, events, threads);
            }

            if (i % 11 == 0)
            {
                var sensor = s.Object($"walker{i}.sensor", spot);
                sensor.Transform.SetParent(holder.Transform);
                Watch(sensor.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true }), events, threads);
            }
        }

        // Riders join last, so their bodies' slots lie far from their carriers'.
        for (var i = 3; riders && i < bodies.Count; i += 13)
        {
            var carrier = bodies[i];
            var rider = s.Object($"walker{i}.rider", carrier.Position + new Vector3(0.2f, 0f, 0f));
            rider.Transform.SetParent(carrier.Transform);
            rider.AddComponent(new SphereCollider { Radius = 0.25f });
            carried.Add(rider.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation }));
        }

        // A sensor without a body that follows a circle, moved between the bodies' moves and the pair search, when the
        // shapes have been rebuilt already.
        var rover = s.Sphere("rover", new Vector3(6f, 0.5f, 0f), radius: 2f, trigger: true);
        Watch(rover, events, threads);
        var turn = 0;
        s.Physics.BodiesMoved += () => rover.Transform.Position = new Vector3(6f * MathF.Cos(++turn * 0.2f), 0.5f, 6f * MathF.Sin(turn * 0.2f));

        var states = new List<string>();
        for (var step = 0; step < 40; step++)
        {
            var inward = step / 10 % 2 == 0;
            foreach (var body in bodies.Concat(carried))
            {
                var toward = inward ? -body.Position : body.Position;
                body.AddForce(new Vector3(toward.X, 0f, toward.Z) - body.Velocity, ForceMode.VelocityChange);
            }

            s.Step();
            events.Add($"step {step}: {s.Physics.ContactCount} contacts");
            states.AddRange(bodies.Concat(carried).Select(b => $"{Bits(b.Position)} {Bits(b.Velocity)}"));
        }

        return (states, events, threads);
    }

    private static void Watch(Collider collider, List<string> events, HashSet<int> threads)
    {
        var listener = collider.SceneObject.AddComponent<Listener>();
        listener.Events = events;
        listener.Threads = threads;
    }

    private static string Bits(Vector3 v) => $"{BitConverter.SingleToUInt32Bits(v.X):X8}{BitConverter.SingleToUInt32Bits(v.Y):X8}{BitConverter.SingleToUInt32Bits(v.Z):X8}";

    private static float Next(Random random) => ((float)random.NextDouble() * 2f) - 1f;

    /// <summary>Logs every contact event of its object, in the one order of the whole world, with the thread it ran on.</summary>
    private sealed class Listener : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
    {
        public List<string> Events { get; set; } = [];

        public HashSet<int> Threads { get; set; } = [];

        public void OnTriggerEnter(Collider other) => Log("enter", other);

        public void OnTriggerExit(Collider other) => Log("exit", other);

        public void OnCollisionEnter(Collider other) => Log("collide", other);

        private void Log(string kind, Collider other)
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            Events.Add($"{SceneObject.Name} {kind}:{other.SceneObject.Name}");
        }
    }
}
