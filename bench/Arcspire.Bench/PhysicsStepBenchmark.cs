using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>
/// One physics step of a crowded arena: 1,000 moving sphere bodies on the enemy layer pushing each other, and one
/// large range trigger around the centre that reports them entering and leaving.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int BodyCount = 1000;
    private const float ArenaHalfSize = 40f;
    private const float Speed = 3f;
    private const int StepsPerLeg = 250;

    private readonly Rigidbody[] _bodies = new Rigidbody[BodyCount];
    private PhysicsWorld _physics = null!;
    private TriggerCounter _counter = null!;
    private int _step;

    /// <summary>Trigger events seen so far (read it so the work cannot be dropped).</summary>
    public int Events => _counter.Events;

    [GlobalSetup]
    public void Setup()
    {
        var host = new GameHost();
        _physics = host.World.AddSystem(new PhysicsWorld(host.World));
        _physics.Gravity = Vector3.Zero;
        var scene = host.World.Scenes.CreateScene("bench");
        var range = scene.CreateObject("range");
        range.Layer = Layers.TowerRange;
        range.AddComponent(new SphereCollider { Radius = 15f, IsTrigger = true });
        _counter = range.AddComponent<TriggerCounter>();

        var random = new Random(7);
        for (var i = 0; i < BodyCount; i++)
        {
            var enemy = scene.CreateObject("enemy");
            enemy.Layer = Layers.Enemy;
            enemy.Transform.Position = new Vector3(Next(random) * ArenaHalfSize, 0f, Next(random) * ArenaHalfSize);
            enemy.AddComponent(new SphereCollider { Radius = 0.5f });
            var angle = Next(random) * MathF.PI;
            _bodies[i] = enemy.AddComponent(new Rigidbody
            {
                UseGravity = false,
                Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation,
                Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Speed,
            });
        }

        // Reach the steady state: grid, contact tables and event list at their working sizes.
        for (var i = 0; i < 2 * StepsPerLeg; i++)
        {
            FixedStep();
        }
    }

    [Benchmark]
    public void FixedStep()
    {
        // Turning every body round now and then keeps the crowd inside the arena.
        if (++_step % StepsPerLeg == 0)
        {
            foreach (var body in _bodies)
            {
                body.Velocity = -body.Velocity;
            }
        }

        _physics.Step(0.02f);
    }

    private static float Next(Random random) => ((float)random.NextDouble() * 2f) - 1f;

    private sealed class TriggerCounter : Component, ITriggerEnterHandler, ITriggerExitHandler
    {
        public int Events { get; private set; }

        public void OnTriggerEnter(Collider other) => Events++;

        public void OnTriggerExit(Collider other) => Events++;
    }
}
