using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>
/// The templates of the field pickups and the links, made of primitives: pickups are bright, a little oversized for
/// a finger, on the pickups' layer (they rest on the floor and answer taps); the links are plain lines.
/// </summary>
public static class PickupPrefabs
{
    private static readonly Color GemColor = new(0.25f, 0.85f, 1f);
    private static readonly Color MatterColor = new(0.75f, 0.3f, 1f);
    private static readonly Color PackageColor = new(0.95f, 0.95f, 0.95f);
    private static readonly Color CrossColor = new(0.2f, 0.9f, 0.35f);

    /// <summary>A cyan crystal (two cones back to back) with sparkles.</summary>
    public static Template Gem() => new(nameof(Interactables.Gem), obj =>
    {
        var body = Thrown(obj, 0.7f);
        Crystal(obj.CreateChild("Mesh"), GemColor, 1.1f);
        var particles = Sparkles(obj, GemColor);
        obj.AddComponent(new Gem { Body = body, Particles = particles });
    });

    /// <summary>A violet orb in a ring.</summary>
    public static Template Matter() => new(nameof(Interactables.Matter), obj =>
    {
        var body = Thrown(obj, 0.7f);
        var core = obj.CreateChild("Mesh");
        core.Transform.LocalScale = new Vector3(0.9f);
        core.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Sphere, Color = MatterColor, Emissive = MatterColor.Scaled(0.7f), CastsShadow = false });
        var ring = core.CreateChild("Ring");
        ring.Transform.LocalScale = new Vector3(1.7f);
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        ring.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Torus, Color = MatterColor.Scaled(1.2f), CastsShadow = false });
        obj.AddComponent(new Matter { Body = body });
    });

    /// <summary>A gem crystal that circles high over the field.</summary>
    public static Template GemFlying() => new(nameof(Interactables.GemFlying), obj =>
    {
        obj.Layer = Layers.Pickups;
        obj.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        var mesh = obj.CreateChild("Mesh");
        Crystal(mesh, GemColor, 0.7f);
        var particles = Sparkles(obj, GemColor);
        obj.AddComponent(new GemFlying { Mesh = mesh.Transform, Particles = particles });
    });

    /// <summary>A white crate with a green cross and a green glow.</summary>
    public static Template RecoveryPackage() => new(nameof(Interactables.RecoveryPackage), obj =>
    {
        obj.Layer = Layers.Pickups;
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.1f), IsTrigger = true });
        var crate = obj.CreateChild("Mesh");
        crate.Transform.LocalScale = new Vector3(0.85f);
        crate.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = PackageColor });
        // Three bands a little larger than the crate, each thin across one axis: every face shows a cross.
        foreach (var (name, scale) in (ReadOnlySpan<(string, Vector3)>)[("CrossX", new Vector3(1.04f, 1.04f, 0.26f)), ("CrossY", new Vector3(1.04f, 0.26f, 1.04f)), ("CrossZ", new Vector3(0.26f, 1.04f, 1.04f))])
        {
            var bar = crate.CreateChild(name);
            bar.Transform.LocalScale = scale;
            bar.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = CrossColor, Emissive = CrossColor.Scaled(0.5f), CastsShadow = false });
        }

        var particles = Sparkles(obj, CrossColor);
        obj.AddComponent(new RecoveryPackage { Particles = particles });
    });

    /// <summary>A thin line; its colour comes with each link.</summary>
    public static Template RayParabola() => new(nameof(Interactables.RayParabola), obj =>
    {
        var line = obj.AddComponent(new LineRenderer { Width = 0.07f });
        obj.AddComponent(new RayParabola { Line = line });
    });

    // Falls on the floor and spins; the pickups' layer meets the floor and the other pickups only.
    private static Rigidbody Thrown(SceneObject obj, float radius)
    {
        obj.Layer = Layers.Pickups;
        var body = obj.AddComponent(new Rigidbody { Mass = 0.5f });
        obj.AddComponent(new SphereCollider { Radius = radius });
        return body;
    }

    private static void Crystal(SceneObject mesh, Color color, float size)
    {
        var top = mesh.CreateChild("Top");
        top.Transform.LocalPosition = new Vector3(0f, size * 0.3f, 0f);
        top.Transform.LocalScale = new Vector3(size, size * 0.6f, size);
        top.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cone, Color = color, Emissive = color.Scaled(0.6f), CastsShadow = false });
        var bottom = mesh.CreateChild("Bottom");
        bottom.Transform.LocalPosition = new Vector3(0f, -size * 0.3f, 0f);
        bottom.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        bottom.Transform.LocalScale = new Vector3(size, size * 0.6f, size);
        bottom.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cone, Color = color.Scaled(0.8f), Emissive = color.Scaled(0.4f), CastsShadow = false });
    }

    private static ParticleEmitter Sparkles(SceneObject obj, Color color)
    {
        var sparkles = obj.CreateChild("Sparkles");
        return sparkles.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 8f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.6f,
            Speed = 0.6f,
            SpreadAngle = 180f,
            Radius = 0.4f,
            StartSize = 0.12f,
            EndSize = 0.02f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            MaxParticles = 12,
        });
    }
}
