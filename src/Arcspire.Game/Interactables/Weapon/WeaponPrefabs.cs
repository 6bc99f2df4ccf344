/*
 * Builds the templates of the projectiles, each a name and a callback that fits a scene object
 * with its parts and adds the driving component last, since that component takes the body, emitter
 * or line made before it. Most kinds go through Shot, which sets the layer, adds body, trigger and
 * mesh, and returns the body for the caller to pass on; Streak and Trail add particles where
 * wanted. The smart missile assembles its own parts because its nose is solid, and the lightning
 * strike has only a line. No state is kept here, so each call returns a new template.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The projectiles' templates, made of primitives: a gravity-free body with a trigger on the shots' layer (the
/// enemies' bullets on theirs), so that a shot meets enemies, the floor and the border but never the tower or its
/// range. Each kind has its own shape and colour.
/// </summary>
public static class WeaponPrefabs
{
    public static Template Bullet() => new(nameof(Weapon.Bullet), obj =>
    {
        var body = Shot(obj, Layers.TowerShots, 0.18f, PrimitiveKind.Sphere, new Color(0.55f, 0.95f, 1f), 0.5f);
        Streak(obj, new Color(0.55f, 0.95f, 1f, 0.7f));
        obj.AddComponent(new Bullet { Body = body });
    });

    public static Template PlasmaShot() => new(nameof(Weapon.PlasmaShot), obj =>
    {
        var body = Shot(obj, Layers.TowerShots, 0.22f, PrimitiveKind.Sphere, new Color(0.75f, 0.35f, 1f), 0.4f);
        obj.AddComponent(new PlasmaShot { Body = body });
    });

    public static Template Cannonball() => new(nameof(Weapon.Cannonball), obj =>
    {
        var body = Shot(obj, Layers.TowerShots, 0.25f, PrimitiveKind.Sphere, new Color(0.2f, 0.2f, 0.22f), 0.5f);
        obj.AddComponent(new Cannonball { Body = body });
    });

    public static Template Missile() => new(nameof(Weapon.Missile), obj =>
    {
        var body = Shot(obj, Layers.TowerShots, 0.25f, PrimitiveKind.Capsule, new Color(0.9f, 0.55f, 0.15f), 0.3f);
        var trail = Trail(obj, new Color(1f, 0.6f, 0.2f, 0.8f));
        obj.AddComponent(new Missile { Body = body, Particles = trail });
    });

    public static Template StunShot() => new(nameof(Weapon.StunShot), obj =>
    {
        var body = Shot(obj, Layers.TowerShots, 0.3f, PrimitiveKind.Torus, new Color(0.3f, 1f, 0.9f), 0.6f);
        // StunShot steers by writing Body.Velocity in each FixedUpdate and clears it in OnDisable,
        // and its Body starts as null, so the body must be handed over here.
        obj.AddComponent(new StunShot { Body = body });
    });

    public static Template ShooterBullet() => new(nameof(Weapon.ShooterBullet), obj =>
    {
        var body = Shot(obj, Layers.EnemyShots, 0.18f, PrimitiveKind.Sphere, new Color(1f, 0.3f, 0.3f), 0.3f);
        Streak(obj, new Color(1f, 0.35f, 0.25f, 0.7f));
        obj.AddComponent(new ShooterBullet { Body = body });
    });

    /// <summary>A solid nose that strikes and a wide trigger that locks on.</summary>
    public static Template SmartMissile() => new(nameof(Weapon.SmartMissile), obj =>
    {
        obj.Layer = Layers.TowerShots;
        var body = obj.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezeRotation });
        // IsTrigger is left unset, unlike in Shot, which is why this kind can't use that helper.
        obj.AddComponent(new SphereCollider { Radius = 0.2f });
        var lockTrigger = obj.CreateChild("LockTrigger");
        // The lock-on sphere sits on a child, apart from the nose's collider; its radius of 3 is
        // 15 times the nose's 0.2.
        lockTrigger.AddComponent(new SphereCollider { Radius = 3f, IsTrigger = true });
        var mesh = obj.CreateChild("Mesh");
        mesh.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        mesh.Transform.LocalScale = new Vector3(0.18f, 0.2f, 0.18f);
        mesh.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Capsule, Color = new Color(0.95f, 0.95f, 1f), CastsShadow = false });
        var glow = obj.CreateChild("MissileParticles");
        // The glow and the trail both have PlayOnEnable off, so the component receives both
        // emitters. At 20 a second for 0.2 s about 4 glow particles live at once, under the cap of
        // 16.
        var missileParticles = glow.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 20f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.2f,
            Speed = 0.2f,
            SpreadAngle = 180f,
            StartSize = 0.2f,
            EndSize = 0.05f,
            StartColor = new Color(1f, 0.3f, 0.2f),
            EndColor = new Color(1f, 0.3f, 0.2f, 0f),
            MaxParticles = 16,
        });
        var trail = Trail(obj, new Color(0.85f, 0.85f, 0.95f, 0.7f));
        obj.AddComponent(new SmartMissile { Body = body, Particles = trail, MissileParticles = missileParticles });
    });

    /// <summary>A jagged line that the strike draws through its chain.</summary>
    public static Template LightningStrike() => new(nameof(Weapon.LightningStrike), obj =>
    {
        // This template adds no body or collider, only the line that the strike component is given
        // to draw with.
        var bolt = obj.AddComponent(new LineRenderer { Width = 0.08f, Color = new Color(0.7f, 0.85f, 1f) });
        obj.AddComponent(new LightningStrike { Bolt = bolt });
    });

    /// <summary>
    /// Gives a shot its layer, body, trigger and visible mesh. The mesh is a child, so its scale
    /// and rotation leave the root's collider radius alone; radius and meshSize are therefore tuned
    /// separately.
    /// </summary>
    private static Rigidbody Shot(SceneObject obj, int layer, float radius, PrimitiveKind primitive, Color color, float meshSize)
    {
        obj.Layer = layer;
        var body = obj.AddComponent(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezeRotation });
        obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        var mesh = obj.CreateChild("Mesh");
        // A capsule is narrowed to 0.6 of its length: the missile's 0.3 gives (0.18, 0.3, 0.18).
        // Other shapes scale evenly.
        mesh.Transform.LocalScale = primitive == PrimitiveKind.Capsule ? new Vector3(meshSize * 0.6f, meshSize, meshSize * 0.6f) : new Vector3(meshSize);
        if (primitive == PrimitiveKind.Capsule)
        {
            // A quarter turn about X lays the capsule's long Y axis along Z.
            mesh.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }

        mesh.AddComponent(new MeshRenderer { Primitive = primitive, Color = color, Emissive = color.Scaled(0.5f), CastsShadow = false });
        return body;
    }

    // A short fading streak behind a fast shot, running whenever the shot is out.
    private static void Streak(SceneObject obj, Color color)
    {
        var streak = obj.CreateChild("Streak");
        // At 60 a second for 0.12 s about 7 particles live at once, under the cap of 12; raise the
        // cap along with the rate or lifetime.
        streak.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 60f,
            Looping = true,
            PlayOnEnable = true,
            Lifetime = 0.12f,
            Speed = 0f,
            SpreadAngle = 0f,
            StartSize = 0.2f,
            EndSize = 0.04f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            MaxParticles = 12,
        });
    }

    /// <summary>
    /// Unlike Streak, this emitter does not play on enable, so it is returned for the missile's
    /// component to hold. At 40 a second for 0.5 s about 20 particles live at once, under the cap
    /// of 48.
    /// </summary>
    private static ParticleEmitter Trail(SceneObject obj, Color color)
    {
        var trail = obj.CreateChild("Trail");
        return trail.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 40f,
            Looping = true,
            PlayOnEnable = false,
            Lifetime = 0.5f,
            Speed = 0.1f,
            SpreadAngle = 180f,
            StartSize = 0.18f,
            EndSize = 0.02f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            MaxParticles = 48,
        });
    }
}
