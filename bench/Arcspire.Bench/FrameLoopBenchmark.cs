/*
 * Fills a scene with objects that rewrite their own position on each update, optionally with
 * sphere renderers and one particle emitter, and measures a single host step. Setup runs before
 * measuring for each parameter combination, so the two renderer settings can be compared.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>One frame of a world with many active objects that each move in their update.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private GameHost _host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [Params(false, true)]
    public bool WithRenderers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var scene = _host.World.Scenes.CreateScene("bench");
        for (var i = 0; i < Objects; i++)
        {
            var obj = scene.CreateObject("mover");
            // Phases step by 0.01 radians, so 1000 objects span 0 to 9.99, about 1.6 turns of the
            // circle.
            obj.AddComponent(new Mover { Phase = i * 0.01f });
            if (WithRenderers)
            {
                obj.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Sphere });
            }
        }

        if (WithRenderers)
        {
            scene.CreateObject("fx").AddComponent(new ParticleEmitter { MaxParticles = 512, RatePerSecond = 200f, Looping = true });
        }

        // Warm up: starts, first-use systems and list growth happen before measuring.
        _host.RunFrames(120);
    }

    [Benchmark]
    public void Step() => _host.Step();

    private sealed class Mover : Component
    {
        public float Phase { get; set; }

        /// <summary>
        /// The position is computed from world time, not added to the last one, so objects stay on
        /// a unit circle however many frames run.
        /// </summary>
        protected override void Update()
        {
            var t = (float)World.Time.Time + Phase;
            Transform.LocalPosition = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
        }
    }
}
