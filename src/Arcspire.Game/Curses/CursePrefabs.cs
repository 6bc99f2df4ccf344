/*
 * Builds the template for the pooled curse mark: a root with an icon child and a particle child,
 * then the CurseIndicator component that drives both. Colours are left out because the component
 * sets them for each curse it shows.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Curses;

/// <summary>The template of the curse mark.</summary>
public static class CursePrefabs
{
    /// <summary>A spinning shape with a slow ring of sparkles rising round it, both tinted per curse.</summary>
    public static Template CurseIndicator() => new(nameof(Curses.CurseIndicator), obj =>
    {
        var icon = obj.CreateChild("Icon");
        icon.Transform.LocalScale = new Vector3(0.5f);
        var mesh = icon.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Sphere, CastsShadow = false });
        var sparkles = obj.CreateChild("Particles");
        // Emission waits for CurseIndicator.Init, which tints the sparkles before calling Play;
        // unscaled time matches the icon's spin.
        var particles = sparkles.AddComponent(new ParticleEmitter
        {
            MaxParticles = 32,
            RatePerSecond = 14f,
            Lifetime = 0.8f,
            LifetimeRandomness = 0.3f,
            Speed = 0.6f,
            SpreadAngle = 25f,
            Radius = 0.4f,
            StartSize = 0.16f,
            EndSize = 0.04f,
            Looping = true,
            Duration = 1f,
            PlayOnEnable = false,
            UseWorldSpace = false,
            UseUnscaledTime = true,
        });
        // Added last, since it needs the mesh and emitter created above and uses both without null
        // checks.
        obj.AddComponent(new Curses.CurseIndicator { Icon = mesh, Particles = particles });
    });
}
