/*
 * Steps particle emitters through a headless host with a fixed frame length and checks emission,
 * ageing, motion and the events around their end. An emitter starts when its component is enabled
 * unless PlayOnEnable is off, so handlers are attached before AddComponent. A particle keeps age 0
 * in the step that creates it and ages from the next one, which the frame counts here depend on.
 * ParticleSimulation keeps the count of emitters that still have work.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The default frame of 0.125 s is exact in binary, so sums such as four frames = 0.5 s meet a
    /// limit without rounding error.
    /// </summary>
    private static (GameHost Host, SceneObject Obj) NewObject(float frameDelta = 0.125f)
    {
        var host = new GameHost(frameDelta);
        return (host, host.World.Scenes.CreateScene("test").CreateObject("fx"));
    }

    [Fact]
    public void Burst_lives_for_its_lifetime_then_finishes_once()
    {
        var (host, obj) = NewObject();
        var finished = 0;
        var emitter = new ParticleEmitter { BurstCount = 10, Lifetime = 0.5f, Duration = 0.2f };
        emitter.Finished += _ => finished++;
        obj.AddComponent(emitter);

        host.Step();
        Assert.Equal(10, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);

        // The burst was born at age 0, so four more frames bring it to exactly 0.5 s. A particle
        // therefore dies on reaching its lifetime, not only after passing it.
        host.RunFrames(4);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(1, finished);

        // Further frames must not raise Finished again for the same play.
        host.RunFrames(10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Rate_emits_per_second_and_capacity_drops_the_excess()
    {
        var (host, obj) = NewObject();
        var emitter = obj.AddComponent(new ParticleEmitter { RatePerSecond = 20f, Lifetime = 10f, Duration = 1f });

        // Twelve frames are 1.5 s, but emission ends with the duration of 1 s: 20 × 1 = 20
        // particles. The 10 s lifetime keeps any from dying before the count.
        host.RunFrames(12);
        Assert.Equal(20, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);

        var (host2, obj2) = NewObject();
        // Of the 50 asked for, only as many as MaxParticles allows are created.
        var capped = obj2.AddComponent(new ParticleEmitter { MaxParticles = 5, BurstCount = 50, Lifetime = 10f });
        host2.Step();
        Assert.Equal(5, capped.ParticleCount);
    }

    [Fact]
    public void Start_delay_holds_emission_and_looping_repeats_the_burst()
    {
        var (host, obj) = NewObject();
        var emitter = obj.AddComponent(new ParticleEmitter
        {
            BurstCount = 3,
            Lifetime = 10f,
            Duration = 0.5f,
            Looping = true,
            StartDelay = 0.25f,
        });

        // One frame is half the delay of 0.25 s. The emitter already counts as alive while it
        // waits, though it has no particles.
        host.Step();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);

        host.Step();
        Assert.Equal(3, emitter.ParticleCount);

        // The first burst came at 0.25 s and the next is due one duration later, at 0.75 s; these
        // frames reach 0.875 s. Were the delay applied on every loop, the second burst would wait
        // until 1 s.
        host.RunFrames(5);
        Assert.Equal(6, emitter.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_play_out_and_clear_removes_them()
    {
        var (host, obj) = NewObject();
        var finished = 0;
        var emitter = new ParticleEmitter { RatePerSecond = 50f, Lifetime = 0.3f, Looping = true };
        emitter.Finished += _ => finished++;
        obj.AddComponent(emitter);
        host.RunFrames(3);
        Assert.True(emitter.ParticleCount > 0);

        // Stop ends emission only. The emitter stays alive until its last particle dies, and just
        // then raises Finished, even though it was looping.
        emitter.Stop();
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.IsAlive);
        // Four frames are 0.5 s, longer than the 0.3 s lifetime, so even the newest particle is
        // gone.
        host.RunFrames(4);
        Assert.False(emitter.IsAlive);
        Assert.Equal(1, finished);

        emitter.Play();
        host.RunFrames(2);
        // Clear is the counterpart of Stop: it removes the particles but emission goes on.
        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.True(emitter.IsEmitting);
    }

    [Fact]
    public void Paused_game_time_freezes_particles_unless_unscaled()
    {
        var (host, obj) = NewObject();
        var scaled = obj.AddComponent(new ParticleEmitter { BurstCount = 4, Lifetime = 0.3f });
        var other = obj.CreateChild("other");
        var unscaled = other.AddComponent(new ParticleEmitter { BurstCount = 4, Lifetime = 0.3f, UseUnscaledTime = true });
        // With a time scale of 0 the scaled emitter never gets as far as its burst, yet it stays
        // alive. The other one sees 10 × 0.125 = 1.25 s pass and runs to its end.
        host.World.Time.TimeScale = 0f;

        host.RunFrames(10);

        Assert.Equal(0, scaled.ParticleCount);
        Assert.True(scaled.IsAlive);
        Assert.False(unscaled.IsAlive);
    }

    [Fact]
    public void Disabling_mid_play_clears_without_finishing_and_enabling_replays()
    {
        var (host, obj) = NewObject();
        var finished = 0;
        var emitter = new ParticleEmitter { BurstCount = 5, Lifetime = 1f };
        emitter.Finished += _ => finished++;
        obj.AddComponent(emitter);
        host.Step();

        // Deactivating the object clears the particles at once, without a step, and counts as an
        // interruption rather than an end, so Finished stays silent.
        obj.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        host.RunFrames(20);
        Assert.Equal(0, finished);

        // Enabling starts a fresh play, so the whole burst of 5 appears again on the next step.
        obj.SetActive(true);
        host.Step();
        Assert.Equal(5, emitter.ParticleCount);
    }

    [Fact]
    public void Gravity_and_spread_move_particles_as_set()
    {
        var (host, obj) = NewObject();
        obj.Transform.Position = new Vector3(0f, 10f, 0f);
        var emitter = obj.AddComponent(new ParticleEmitter { BurstCount = 8, Speed = 0f, Gravity = 10f, Lifetime = 5f });

        // Five frames give four of ageing, 0.5 s. A free fall of 10 × 0.5² / 2 = 1.25 takes the
        // particles from 10 to about 8.75, below the limit of 9. Positive gravity pulls down, and
        // with zero speed the spread cannot move them sideways.
        host.RunFrames(5);

        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            emitter.GetParticle(i, out var p, out _, out _);
            Assert.True(p.Y < 9f, $"particle {i} at {p} did not fall");
            Assert.Equal(0f, p.X, 3);
        }
    }

    [Fact]
    public void Local_simulation_carries_particles_with_the_object()
    {
        var (host, obj) = NewObject();
        var local = obj.AddComponent(new ParticleEmitter { BurstCount = 1, Speed = 0f, Lifetime = 5f, UseWorldSpace = false });
        var worldObj = obj.Scene!.CreateObject("world fx");
        var world = worldObj.AddComponent(new ParticleEmitter { BurstCount = 1, Speed = 0f, Lifetime = 5f });
        host.Step();

        // No step follows the move, so the local particle's new position must come from applying
        // the transform when it is read. The world-space one stays where it was born.
        obj.Transform.Position = new Vector3(3f, 0f, 0f);
        worldObj.Transform.Position = new Vector3(3f, 0f, 0f);

        local.GetParticle(0, out var carried, out _, out _);
        world.GetParticle(0, out var left, out _, out _);
        Assert.Equal(new Vector3(3f, 0f, 0f), carried);
        Assert.Equal(Vector3.Zero, left);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_age()
    {
        var (host, obj) = NewObject(0.25f);
        var emitter = obj.AddComponent(new ParticleEmitter
        {
            BurstCount = 1,
            Lifetime = 1f,
            StartSize = 1f,
            EndSize = 0f,
            StartColor = Color.White,
            EndColor = Color.Black,
        });
        // The first step creates the particle and the second ages it to 0.25 of its 1 s lifetime,
        // so size and red have each gone a quarter of the way from 1 to 0.
        host.Step();
        host.Step();

        emitter.GetParticle(0, out _, out var size, out var color);
        Assert.Equal(0.75f, size, 4);
        Assert.Equal(0.75f, color.R, 4);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        // Each run uses a new host and leaves the seed at its default. Wide spread and full speed
        // randomness make the positions depend on the random sequence, so equal arrays show it
        // repeats.
        static Vector3[] Run()
        {
            var (host, obj) = NewObject();
            var e = obj.AddComponent(new ParticleEmitter { BurstCount = 6, SpreadAngle = 180f, SpeedRandomness = 1f, Lifetime = 5f });
            host.RunFrames(3);
            var result = new Vector3[e.ParticleCount];
            for (var i = 0; i < result.Length; i++)
            {
                e.GetParticle(i, out result[i], out _, out _);
            }

            return result;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Finished_handler_may_replay_the_emitter()
    {
        var (host, obj) = NewObject();
        var plays = 0;
        var emitter = new ParticleEmitter { BurstCount = 1, Lifetime = 0.1f, Duration = 0.1f };
        // Play is called from inside the event, so the emitter must have finished its own ending
        // before raising it, or the new play would be lost. The handler replays on calls 1 and 2
        // and lets the third end stand.
        emitter.Finished += e =>
        {
            if (++plays < 3)
            {
                e.Play();
            }
        };
        obj.AddComponent(emitter);

        host.RunFrames(20);

        Assert.Equal(3, plays);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Only_emitters_with_work_are_stepped()
    {
        var (host, obj) = NewObject();
        var simulation = ParticleSimulation.Of(host.World);
        var idle = obj.AddComponent(new ParticleEmitter { BurstCount = 2, Lifetime = 0.2f, Duration = 0.1f, PlayOnEnable = false });
        var burst = obj.CreateChild("burst").AddComponent(new ParticleEmitter { BurstCount = 2, Lifetime = 0.2f, Duration = 0.1f });
        var later = obj.CreateChild("later");
        later.SetActive(false);
        var held = later.AddComponent(new ParticleEmitter { BurstCount = 3, Lifetime = 5f, PlayOnEnable = false });
        // The object is inactive, so this request has to be remembered until activation; meanwhile
        // it must not count as awake.
        held.Play();

        host.Step();
        Assert.Equal(1, simulation.AwakeCount);
        // The burst is dead after these frames, and an emitter that has run out leaves the awake
        // count by itself.
        host.RunFrames(3);
        Assert.False(burst.IsAlive);
        Assert.Equal(0, simulation.AwakeCount);

        idle.Play();
        later.SetActive(true);
        host.Step();
        Assert.Equal(2, idle.ParticleCount);
        Assert.Equal(3, held.ParticleCount);
        Assert.Equal(2, simulation.AwakeCount);

        // Disabling takes the emitter out at once, without waiting for the next step.
        idle.Enabled = false;
        Assert.Equal(1, simulation.AwakeCount);
    }
}
