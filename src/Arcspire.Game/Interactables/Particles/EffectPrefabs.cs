/*
 * Builds templates whose callbacks assemble an effect's visual parts and then its behaviour
 * component on the object they are given. The two explosions get their emitters from Burst, while
 * the lightning uses a line renderer and the wings use two cone meshes. Nothing here starts an
 * effect: playing, timing and return to the pool belong to the attached components.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The templates of the gift confetti, the plasma flash, the farm's chain lightning and the demon wings.</summary>
public static class EffectPrefabs
{
    /// <summary>A fountain of pink, yellow and cyan flakes that fall back down.</summary>
    public static Template ConfettiExplosion() => new(nameof(Particles.ConfettiExplosion), obj =>
    {
        // Turning -90 degrees about X takes local +Z to +Y, so a spray along +Z goes upward before
        // gravity pulls it down.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var main = obj.AddComponent(Burst(40, 1.4f, 7f, 60f, 0.2f, new Color(1f, 0.35f, 0.7f), new Color(0.3f, 0.95f, 1f), 9f));
        var yellow = obj.CreateChild("Yellow");
        yellow.AddComponent(Burst(24, 1.2f, 6f, 70f, 0.18f, new Color(1f, 0.9f, 0.2f), new Color(0.6f, 1f, 0.3f), 9f));
        // Particles must be set before Awake, which subscribes to its Finished event; that root
        // emitter alone decides when the effect returns to its pool.
        obj.AddComponent(new ConfettiExplosion { Particles = main });
    });

    /// <summary>A violet flash with a white core.</summary>
    public static Template PlasmaExplosion() => new(nameof(Particles.PlasmaExplosion), obj =>
    {
        var main = obj.AddComponent(Burst(30, 0.5f, 5f, 180f, 0.45f, new Color(0.8f, 0.4f, 1f), new Color(0.5f, 0.2f, 1f), 0f));
        var core = obj.CreateChild("Core");
        core.AddComponent(Burst(8, 0.3f, 1f, 180f, 0.7f, Color.White, new Color(0.85f, 0.7f, 1f), 0f));
        obj.AddComponent(new PlasmaExplosion { Particles = main });
    });

    /// <summary>A pale blue bolt.</summary>
    public static Template ChainLightning() => new(nameof(Particles.ChainLightning), obj =>
    {
        var bolt = obj.AddComponent(new LineRenderer { Width = 0.1f, Color = new Color(0.75f, 0.9f, 1f) });
        // The line has no points yet; the component fills them from its path on Init and every
        // LateUpdate.
        obj.AddComponent(new ChainLightning { Bolt = bolt });
    });

    /// <summary>Two dark-red glowing wings spread behind the tower's top.</summary>
    public static Template DemonWings() => new(nameof(Particles.DemonWings), obj =>
    {
        var color = new Color(0.55f, 0.05f, 0.08f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wing = obj.CreateChild(side < 0f ? "LeftWing" : "RightWing");
            wing.Transform.LocalPosition = new Vector3(side * 1.3f, 0.4f, -0.3f);
            // Mirrors the tilt: side -1 gives +0.5 rad and side 1 gives -0.5, so both tips lean
            // outward.
            wing.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.5f);
            wing.Transform.LocalScale = new Vector3(2.2f, 1.4f, 0.08f);
            wing.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cone, Color = color, Emissive = color.Scaled(0.8f), CastsShadow = false });
        }

        // Sits on the root because it tweens the root's scale, which opens and folds both child
        // wings together.
        obj.AddComponent(new DemonWings());
    });

    /// <summary>
    /// Particles shrink to half size and fade to zero alpha; PlayOnEnable is off so activating a
    /// pooled object emits nothing by itself.
    /// </summary>
    private static ParticleEmitter Burst(int count, float lifetime, float speed, float spread, float size, Color from, Color to, float gravity) => new()
    {
        BurstCount = count,
        Lifetime = lifetime,
        LifetimeRandomness = 0.3f,
        Speed = speed,
        SpeedRandomness = 0.4f,
        SpreadAngle = spread,
        StartSize = size,
        EndSize = size * 0.5f,
        StartColor = from,
        EndColor = to.WithAlpha(0f),
        Gravity = gravity,
        Duration = 0.1f,
        PlayOnEnable = false,
        MaxParticles = count,
    };
}
