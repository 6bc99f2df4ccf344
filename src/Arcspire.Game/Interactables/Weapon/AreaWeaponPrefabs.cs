/*
 * Assembles the scene objects of the area weapons and the probe beam out of primitives, colliders
 * and emitters. Each public method returns a new Template whose callback builds the parts first
 * and adds the weapon component last, because that component is handed references to the parts it
 * drives. Orb and BallLightning share Orbiting, ShockWave and DeathWave share Ring, and both
 * helpers return the emitter that the caller stores in Particles. Every emitter has PlayOnEnable
 * off, so it stays silent until some code calls Play.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The templates of the area and timed weapons, made of primitives on the area-weapons layer (they meet enemies
/// only): glowing orbs, a sweeping ray, growing rings, mines with their drawn radius, and bubbling swamps.
/// </summary>
public static class AreaWeaponPrefabs
{
    private static readonly Color OrbColor = new(0.35f, 0.75f, 1f);
    private static readonly Color BallLightningColor = new(0.85f, 0.9f, 1f);
    private static readonly Color DeathRayColor = new(1f, 0.15f, 0.25f);
    private static readonly Color ShockWaveColor = new(0.6f, 0.9f, 1f, 0.8f);
    private static readonly Color DeathWaveColor = new(0.55f, 0.1f, 0.75f, 0.85f);
    private static readonly Color MineColor = new(0.25f, 0.25f, 0.22f);
    private static readonly Color MineLightColor = new(1f, 0.2f, 0.1f);
    private static readonly Color SwampColor = new(0.35f, 0.8f, 0.15f, 0.7f);

    public static Template Orb() => new(nameof(Weapon.Orb), obj =>
    {
        var particles = Orbiting(obj, 0.35f, OrbColor);
        obj.AddComponent(new Orb { Particles = particles });
    });

    public static Template BallLightning() => new(nameof(Weapon.BallLightning), obj =>
    {
        var particles = Orbiting(obj, 0.5f, BallLightningColor);
        obj.AddComponent(new BallLightning { Particles = particles });
    });

    /// <summary>A long thin beam from the tower outward along the object's forward axis.</summary>
    public static Template DeathRay() => new(nameof(Weapon.DeathRay), obj =>
    {
        const float length = 30f;
        var beam = obj.CreateChild("Beam");
        // Half the length forward puts the near end of the stretched cube at the object's origin
        // and the far end at 30, so the offset and the Z scale must change together.
        beam.Transform.LocalPosition = new Vector3(0f, 1f, length * 0.5f);
        beam.Transform.LocalScale = new Vector3(0.25f, 0.25f, length);
        beam.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = DeathRayColor, Emissive = DeathRayColor, CastsShadow = false });
        // The ray gets no collider here; its reach is passed as plain numbers. Length matches the
        // drawn cube, while HalfWidth 0.3 is wider than the drawn half width of 0.125.
        obj.AddComponent(new DeathRay { Length = length, HalfWidth = 0.3f, Height = 2f });
    });

    public static Template ShockWave() => new(nameof(Weapon.ShockWave), obj =>
    {
        // Without a trigger this ring is only a picture: no collider on the object reports the
        // enemies it sweeps over.
        var particles = Ring(obj, ShockWaveColor, withTrigger: false);
        obj.AddComponent(new ShockWave { Particles = particles });
    });

    public static Template DeathWave() => new(nameof(Weapon.DeathWave), obj =>
    {
        var particles = Ring(obj, DeathWaveColor, withTrigger: true);
        obj.AddComponent(new DeathWave { Particles = particles });
    });

    /// <summary>A squat disc with a red light, its drawn blast radius, and a small contact trigger.</summary>
    public static Template LandMine() => new(nameof(Weapon.LandMine), obj =>
    {
        obj.Layer = Layers.AreaWeapons;
        var body = obj.CreateChild("Mesh");
        // Half of the 0.16 height, so the disc's underside rests at the object's origin.
        body.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        body.Transform.LocalScale = new Vector3(0.55f, 0.16f, 0.55f);
        body.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = MineColor, CastsShadow = false });
        var light = obj.CreateChild("Light");
        // The light spans 0.13 to 0.27 in height, so its lower part sinks into the disc, whose top
        // is at 0.16, and the rest shows above it.
        light.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        light.Transform.LocalScale = new Vector3(0.14f);
        light.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Sphere, Color = MineLightColor, Emissive = MineLightColor, CastsShadow = false });
        var circle = obj.CreateChild("OuterRadius");
        circle.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var line = circle.AddComponent(new LineRenderer { Width = 0.05f, Color = MineLightColor.WithAlpha(0.6f) });
        var radius = circle.AddComponent(new RadiusVisualizer { Line = line, Resolution = 32, Speed = 4f });
        var contact = obj.CreateChild("Contact");
        contact.Layer = Layers.AreaWeapons;
        // Slightly wider than the drawn disc (0.3 against 0.275) and separate from the blast
        // radius, which the OuterRadius line shows.
        contact.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        // The mine must exist before the contact component, which sits on the child with the
        // trigger and needs a reference back to it.
        var mine = obj.AddComponent(new LandMine { OuterRadius = radius });
        contact.AddComponent(new LandMineContact { Mine = mine });
    });

    /// <summary>A flat green pool with rising bubbles.</summary>
    public static Template PoisonSwamp() => new(nameof(Weapon.PoisonSwamp), obj =>
    {
        // One radius feeds the drawn pool, the bubble area and the weapon component, so what is
        // seen and what is used stay equal. The mesh scale is a diameter, hence 3.2 for 1.6.
        const float radius = 1.6f;
        var pool = obj.CreateChild("Mesh");
        pool.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        pool.Transform.LocalScale = new Vector3(radius * 2f, 0.02f, radius * 2f);
        pool.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = SwampColor, Emissive = SwampColor.Scaled(0.3f), CastsShadow = false });
        var bubbles = obj.CreateChild("Bubbles");
        // A quarter turn back about X carries the local Z axis onto world up, which makes the
        // bubbles rise.
        bubbles.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var particles = bubbles.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 14f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.8f,
            Speed = 0.8f,
            SpreadAngle = 15f,
            Radius = radius,
            StartSize = 0.18f,
            EndSize = 0.05f,
            StartColor = new Color(0.6f, 1f, 0.3f, 0.9f),
            EndColor = new Color(0.6f, 1f, 0.3f, 0f),
            MaxParticles = 24,
        });
        obj.AddComponent(new PoisonSwamp { Radius = radius, Height = 2f, Particles = particles });
    });

    /// <summary>A glowing line with a spark at its end and a small tracker where it hits.</summary>
    public static Template Beam() => new(nameof(Weapon.Beam), obj =>
    {
        // Beam.Awake keeps this width as its base: at full power with the default multiplier of 3
        // the line is 0.36 wide. The colour is replaced in Beam.Init.
        var ray = obj.AddComponent(new LineRenderer { Width = 0.12f, Color = new Color(0.3f, 1f, 1f) });
        var sensor = obj.CreateChild("EnemyTracker");
        sensor.Layer = Layers.Trackers;
        // Beam.UpdateHit moves this sphere to the hit point, so its radius decides how close to
        // that point an enemy must be to get damaged.
        var trigger = sensor.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var tracker = sensor.AddComponent(new EnemyTracker { Cl = trigger });
        // A child of its own, since the sparks are placed HitOffset above the hit point while the
        // tracker sits exactly on it.
        var hit = obj.CreateChild("Hit");
        var sparks = hit.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 30f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.3f,
            Speed = 2f,
            SpreadAngle = 180f,
            StartSize = 0.15f,
            EndSize = 0.02f,
            MaxParticles = 16,
        });
        // Beam uses all three references without a null check, so none may be left out.
        obj.AddComponent(new Beam { Ray = ray, EnemyTracker = tracker, HitParticles = sparks });
    });

    /// <summary>
    /// Builds the touchable glowing ball. The trigger sits on the root and the mesh is scaled to
    /// twice its radius, so the drawn sphere and the contact area agree: 0.35 gives a ball 0.7
    /// across.
    /// </summary>
    private static ParticleEmitter Orbiting(SceneObject obj, float radius, Color color)
    {
        obj.Layer = Layers.AreaWeapons;
        obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        var mesh = obj.CreateChild("Mesh");
        mesh.Transform.LocalScale = new Vector3(radius * 2f);
        mesh.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Sphere, Color = color, Emissive = color.Scaled(0.8f), CastsShadow = false });
        var glow = obj.CreateChild("Glow");
        return glow.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 24f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.4f,
            Speed = 0.2f,
            SpreadAngle = 180f,
            StartSize = radius * 0.8f,
            EndSize = 0.02f,
            StartColor = color.WithAlpha(0.7f),
            EndColor = color.WithAlpha(0f),
            MaxParticles = 16,
        });
    }

    // A flat ring of unit diameter: the object's scale sets its size, and its trigger (when it has one) grows with it.
    private static ParticleEmitter Ring(SceneObject obj, Color color, bool withTrigger)
    {
        obj.Layer = Layers.AreaWeapons;
        if (withTrigger)
        {
            // In local units, so an object scaled to 6 across reaches 3 from its centre. Raising
            // the centre by half the height starts the cylinder at the ground instead of sinking
            // half of it.
            obj.AddComponent(new CylinderCollider { Radius = 0.5f, Height = 2f, Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
        }

        var mesh = obj.CreateChild("Mesh");
        mesh.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        mesh.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Ring, Color = color, Emissive = color.Scaled(0.6f), CastsShadow = false });
        var sparks = obj.CreateChild("Sparks");
        sparks.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // Does not loop, so the sparks need a fresh Play for each wave. Radius 0.5 matches the
        // unit ring's edge.
        return sparks.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 30f,
            Looping = false,
            PlayOnEnable = false,
            Lifetime = 0.5f,
            Speed = 1.5f,
            SpreadAngle = 40f,
            Radius = 0.5f,
            StartSize = 0.2f,
            EndSize = 0.02f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            MaxParticles = 48,
        });
    }
}
