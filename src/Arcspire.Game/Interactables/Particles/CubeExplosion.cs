using System.Numerics;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>An enemy's death burst in the enemy's colour, with its death sound; returns itself to its pool when its particles have died out.</summary>
public sealed class CubeExplosion : PoolableBase, IPooledKind<Vector3, Color, float, SoundType>, ISelfReturningKind<CubeExplosion>
{
    private ParticleEmitter _particles = null!;
    private MemoryPoolBase<CubeExplosion> _pool = null!;
    private AudioSource? _audioSource;
    private SoundManager? _soundManager;

    // Made with the object (a pool's growth), so its first burst allocates nothing.
    private readonly Action<ParticleEmitter> _onParticlesFinished;

    public CubeExplosion() => _onParticlesFinished = _ => _pool.SafeDespawn(this);

    public void Inject(SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        _soundManager = soundManager;
    }

    /// <summary>Places the burst with a uniform <paramref name="scale"/>, tints it and plays it with <paramref name="sound"/>.</summary>
    public void Init(Vector3 position, Color color, float scale, SoundType sound)
    {
        Init(position, scale);
        _particles.StartColor = color;
        _particles.EndColor = color.WithAlpha(0f);
        _particles.Play();
        if (_audioSource is not null && _soundManager is not null)
        {
            _soundManager.Play(sound, _audioSource);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _particles = SceneObject.GetComponent<ParticleEmitter>()
            ?? throw new InvalidOperationException("A cube explosion needs a particle emitter on its root.");
        _audioSource = SceneObject.GetComponent<AudioSource>();
        _particles.Finished += _onParticlesFinished;
    }

    void ISelfReturningKind<CubeExplosion>.SetOwnPool(MemoryPoolBase<CubeExplosion> pool) => _pool = pool;

    /// <summary>The pool of death bursts, spawned with (position, colour, scale, sound).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Color, float, SoundType, CubeExplosion>(scene, template, initialSize);
}
