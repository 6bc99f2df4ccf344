using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// Steps a world's particle emitters in one pass after the components' updates. Only emitters with work to do are
/// listed: an enabled emitter joins when it plays or emits and leaves once its play is over and its last particle
/// died, so idle emitters cost nothing per frame. Get a world's simulation with <see cref="Of"/>.
/// </summary>
public sealed class ParticleSimulation : IEngineSystem
{
    private readonly World _world;
    private readonly List<ParticleEmitter?> _awake = [];
    private int _holes;
    private bool _running;

    private ParticleSimulation(World world) => _world = world;

    /// <summary>Emitters stepped each frame.</summary>
    public int AwakeCount => _awake.Count - _holes;

    /// <summary>The world's simulation, created on first use.</summary>
    public static ParticleSimulation Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<ParticleSimulation>() ?? world.AddSystem(new ParticleSimulation(world));
    }

    /// <inheritdoc/>
    void IEngineSystem.Update()
    {
        var scaled = _world.Time.DeltaTime;
        var unscaled = _world.Time.UnscaledDeltaTime;
        _running = true;
        try
        {
            // Emitters woken during the pass (a finished handler spawning another effect) start next frame.
            var count = _awake.Count;
            for (var i = 0; i < count; i++)
            {
                var emitter = _awake[i];
                if (emitter is null)
                {
                    continue;
                }

                try
                {
                    emitter.Simulate(emitter.UseUnscaledTime ? unscaled : scaled);
                }
                catch (Exception e) when (!_world.StrictCallbacks)
                {
                    Diagnostics.Log.Error($"{nameof(ParticleEmitter)} on '{emitter.SceneObject.Name}' failed: {e}");
                }

                if (!emitter.HasWork && emitter.SimulationSlot == i)
                {
                    Sleep(emitter);
                }
            }
        }
        finally
        {
            _running = false;
            Compact();
        }
    }

    internal void Wake(ParticleEmitter emitter)
    {
        if (emitter.SimulationSlot >= 0)
        {
            return;
        }

        emitter.SimulationSlot = _awake.Count;
        _awake.Add(emitter);
    }

    internal void Sleep(ParticleEmitter emitter)
    {
        var slot = emitter.SimulationSlot;
        if (slot < 0)
        {
            return;
        }

        _awake[slot] = null;
        emitter.SimulationSlot = -1;
        _holes++;
        if (!_running && _holes * 2 > _awake.Count)
        {
            Compact();
        }
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _awake.Count; read++)
        {
            var emitter = _awake[read];
            if (emitter is null)
            {
                continue;
            }

            emitter.SimulationSlot = write;
            _awake[write++] = emitter;
        }

        _awake.RemoveRange(write, _awake.Count - write);
        _holes = 0;
    }
}
