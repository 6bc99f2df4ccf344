/*
 * Builds the templates that effect objects are made from: each pairs a name, taken from the
 * effect's type, with a callback that equips the object. The callback adds the particle emitter
 * first and hands that same instance to the effect component. The blasts share one recipe and
 * differ in count, lifetime, speed, size and colour, while the stun burst has a looping emitter of
 * its own.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The templates of the weapons' blasts and the stun burst.</summary>
public static class WeaponEffectPrefabs
{
    /// <summary>The cannonball's orange puff.</summary>
    public static Template SmallExplosion() => new(nameof(Particles.SmallExplosion), obj =>
    {
        var particles = obj.AddComponent(Blast(16, 0.4f, 3.5f, 0.3f, new Color(1f, 0.6f, 0.2f)));
        obj.AddComponent(new SmallExplosion { Particles = particles });
    });

    /// <summary>The mortar shell's large fireball.</summary>
    public static Template BigExplosion() => new(nameof(Particles.BigExplosion), obj =>
    {
        var particles = obj.AddComponent(Blast(40, 0.7f, 6f, 0.5f, new Color(1f, 0.45f, 0.1f)));
        obj.AddComponent(new BigExplosion { Particles = particles });
    });

    /// <summary>The mine's and the smart missile's white-hot burst.</summary>
    public static Template LandMineExplosion() => new(nameof(Particles.LandMineExplosion), obj =>
    {
        var particles = obj.AddComponent(Blast(24, 0.5f, 4.5f, 0.35f, new Color(1f, 0.95f, 0.7f)));
        obj.AddComponent(new LandMineExplosion { Particles = particles });
    });

    /// <summary>A ring of cyan sparks that circles over a stunned enemy while the stun lasts.</summary>
    public static Template StunExplosion() => new(nameof(Particles.StunExplosion), obj =>
    {
        // Loops because StunExplosion ends on its own timer, whatever the stun's length; its Init
        // places the burst before calling Play, hence no play on enable. At 12 particles a second
        // living 0.6 seconds, about 7 are alive at once, under the cap of 24.
        var particles = obj.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 12f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.6f,
            Speed = 0.4f,
            SpreadAngle = 180f,
            Radius = 0.4f,
            StartSize = 0.14f,
            EndSize = 0.04f,
            StartColor = new Color(0.3f, 1f, 0.95f),
            EndColor = new Color(0.3f, 1f, 0.95f, 0f),
            MaxParticles = 24,
        });
        obj.AddComponent(new StunExplosion { Particles = particles });
    });

    /// <summary>
    /// The cap equals the burst count, so a whole burst fits. Particles shrink to 15% of their
    /// start size, for example 0.3 to 0.045.
    /// </summary>
    private static ParticleEmitter Blast(int count, float lifetime, float speed, float size, Color color) => new()
    {
        BurstCount = count,
        Lifetime = lifetime,
        LifetimeRandomness = 0.3f,
        Speed = speed,
        SpeedRandomness = 0.5f,
        SpreadAngle = 180f,
        StartSize = size,
        EndSize = size * 0.15f,
        StartColor = color,
        EndColor = color.WithAlpha(0f),
        Duration = 0.1f,
        PlayOnEnable = false,
        MaxParticles = count,
    };
}
