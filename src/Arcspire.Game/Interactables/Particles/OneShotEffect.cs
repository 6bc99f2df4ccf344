using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>
/// A one-shot burst spawned with a position: plays its particles and its <see cref="Sound"/>, and returns itself to
/// its pool when the particles have finished. Each kind derives from it and declares its <c>Pool</c> over
/// <see cref="EffectPool"/>.
/// </summary>
/// <typeparam name="TSelf">The effect kind.</typeparam>
public abstract class OneShotEffect<TSelf> : PoolableBase
    where TSelf : OneShotEffect<TSelf>
{
    private MemoryPool<Vector3, TSelf>? _pool;
    private SoundManager? _soundManager;

    // Made with the object (a pool's growth), so its first burst allocates nothing.
    private readonly Action<ParticleEmitter> _onParticlesFinished;

    protected OneShotEffect() => _onParticlesFinished = OnParticlesFinished;

    /// <summary>The burst's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>The sound of the burst.</summary>
    protected abstract SoundType Sound { get; }

    public void Inject(SoundManager soundManager) => _soundManager = soundManager;

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        Particles.Finished += _onParticlesFinished;
    }

    private void Play(Vector3 position)
    {
        Init(position);
        Particles.Play();
        _soundManager?.Play(Sound);
    }

    private void OnParticlesFinished(ParticleEmitter particles) => _pool?.SafeDespawn((TSelf)this);

    /// <summary>The pool of one effect kind, under the group object "<c>Kind</c>_Pool".</summary>
    public abstract class EffectPool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, TSelf>(scene, template, initialSize, typeof(TSelf).Name)
    {
        protected override void OnCreated(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            ((OneShotEffect<TSelf>)item)._pool = this;
        }

        protected override void Reinitialize(Vector3 position, TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            ((OneShotEffect<TSelf>)item).Play(position);
        }

        protected override void OnDespawned(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
