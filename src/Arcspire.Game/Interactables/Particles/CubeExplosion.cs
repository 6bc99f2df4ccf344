using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>An enemy's death burst in the enemy's colour; returns itself to its pool when its particles have died out.</summary>
public sealed class CubeExplosion : PoolableBase
{
    private ParticleEmitter _particles = null!;
    private Pool _pool = null!;

    /// <summary>Places the burst with a uniform <paramref name="scale"/>, tints it and plays it.</summary>
    public void Init(Vector3 position, Color color, float scale)
    {
        Init(position, scale);
        _particles.StartColor = color;
        _particles.EndColor = color.WithAlpha(0f);
        _particles.Play();
    }

    protected override void Awake()
    {
        base.Awake();
        _particles = SceneObject.GetComponent<ParticleEmitter>()
            ?? throw new InvalidOperationException("A cube explosion needs a particle emitter on its root.");
        _particles.Finished += _ => _pool.SafeDespawn(this);
    }

    /// <summary>The pool of death bursts, spawned with (position, colour, scale).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Color, float, CubeExplosion>(scene, template, initialSize, nameof(CubeExplosion))
    {
        protected override void OnCreated(CubeExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item._pool = this;
        }

        protected override void Reinitialize(Vector3 position, Color color, float scale, CubeExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position, color, scale);
        }

        protected override void OnDespawned(CubeExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
