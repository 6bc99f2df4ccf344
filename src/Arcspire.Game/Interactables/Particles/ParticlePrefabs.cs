using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The templates of the enemies' hit sparks and death bursts.</summary>
public static class ParticlePrefabs
{
    /// <summary>A short cone of yellow sparks along the object's forward axis.</summary>
    public static Template SparkExplosion() => new(nameof(Particles.SparkExplosion), obj =>
    {
        obj.AddComponent(new ParticleEmitter
        {
            BurstCount = 8,
            Lifetime = 0.25f,
            Speed = 5f,
            SpreadAngle = 35f,
            StartSize = 0.12f,
            EndSize = 0.02f,
            StartColor = new Color(1f, 0.85f, 0.3f),
            EndColor = new Color(1f, 0.4f, 0.1f, 0f),
            Duration = 0.1f,
            PlayOnEnable = false,
        });
        obj.AddComponent(new Particles.SparkExplosion());
    });

    /// <summary>A burst of cubes in every direction, tinted at spawn.</summary>
    public static Template CubeExplosion() => new(nameof(Particles.CubeExplosion), obj =>
    {
        obj.AddComponent(new ParticleEmitter
        {
            BurstCount = 14,
            Lifetime = 0.6f,
            LifetimeRandomness = 0.3f,
            Speed = 3f,
            SpeedRandomness = 0.5f,
            SpreadAngle = 180f,
            StartSize = 0.25f,
            EndSize = 0.05f,
            Gravity = 6f,
            Duration = 0.1f,
            PlayOnEnable = false,
        });
        obj.AddComponent(new Arcspire.Engine.Audio.AudioSource());
        obj.AddComponent(new Particles.CubeExplosion());
    });
}
