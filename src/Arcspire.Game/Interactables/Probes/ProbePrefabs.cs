/*
 * Composes the drones and their guns as object trees of primitives. Plasma, Cannon, Mortar and Ray
 * only choose a shape, colour and size; Drone wraps the construction in a Template callback, which
 * adds the probe component last, with references to the parts it made. Gun serves two callers: a
 * drone mounts its result under the model, and the first-person view builds its own copies, so a
 * change to a barrel shows in both. Barrel supplies the muzzle transforms, and Flash puts the shot
 * particles on them.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Probes.Guns;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// The drones' templates, made of primitives: a gravity-free body on the probes' layer (it meets only the ground,
/// where a killed drone lands), a wide enemy sensor, the model, the gun of the kind and an exhaust. Each kind has
/// its own shape and colour.
/// </summary>
public static class ProbePrefabs
{
    /// <summary>
    /// A kind's colour tints its hull, the eye's glow and the exhaust, and reaches the gun through
    /// ColorOf. The colour passed to Drone must therefore match the one ColorOf returns, or gun and
    /// hull would differ.
    /// </summary>
    public static readonly Color PlasmaColor = new(0.72f, 0.38f, 1f);
    public static readonly Color CannonColor = new(0.45f, 0.5f, 0.58f);
    public static readonly Color MortarColor = new(1f, 0.6f, 0.2f);
    public static readonly Color RayColor = new(0.3f, 0.95f, 1f);

    public static Template Plasma() => Drone<ProbePlasma>(ProbeType.Plasma, PrimitiveKind.Sphere, PlasmaColor, new Vector3(0.7f, 0.55f, 0.8f));

    public static Template Cannon() => Drone<ProbeCannon>(ProbeType.Cannon, PrimitiveKind.Cube, CannonColor, new Vector3(0.75f, 0.45f, 0.75f));

    public static Template Mortar() => Drone<ProbeMortar>(ProbeType.Mortar, PrimitiveKind.Cylinder, MortarColor, new Vector3(0.8f, 0.4f, 0.8f));

    public static Template Ray() => Drone<ProbeRay>(ProbeType.Ray, PrimitiveKind.Capsule, RayColor, new Vector3(0.45f, 0.35f, 0.45f));

    /// <summary>The gun of <paramref name="type"/> under <paramref name="parent"/>, facing +Z.</summary>
    public static ProbeGun Gun(SceneObject parent, ProbeType type)
    {
        // The gun's objects get no layer here, because the layer depends on where the gun is
        // mounted; Drone assigns it afterwards with SetLayer.
        ArgumentNullException.ThrowIfNull(parent);
        var gun = parent.CreateChild(type + "Gun");
        var color = ColorOf(type);
        switch (type)
        {
            case ProbeType.Cannon:
                {
                    var left = Barrel(gun, new Vector3(-0.22f, 0f, 0.35f), 0.16f, 0.6f, color.Scaled(0.7f));
                    var right = Barrel(gun, new Vector3(0.22f, 0f, 0.35f), 0.16f, 0.6f, color.Scaled(0.7f));
                    // Each emitter sits on its own BarrelEnd object, so a flash comes out of the
                    // muzzle it belongs to.
                    return gun.AddComponent(new DoubleGun { LeftBarrelEnd = left, RightBarrelEnd = right, LeftParticles = Flash(left.SceneObject, Color.White), RightParticles = Flash(right.SceneObject, Color.White) });
                }

            case ProbeType.Mortar:
                {
                    var end = Barrel(gun, new Vector3(0f, 0.15f, 0.25f), 0.26f, 0.45f, color.Scaled(0.6f));
                    return gun.AddComponent(new MortarGun { BarrelEnd = end, ShotParticles = Flash(end.SceneObject, new Color(1f, 0.8f, 0.4f)) });
                }

            case ProbeType.Ray:
                {
                    var end = Barrel(gun, new Vector3(0f, 0f, 0.4f), 0.08f, 0.8f, Color.White);
                    // The looping flash streams particles for as long as it plays, where the other
                    // guns emit a burst of six per play.
                    return gun.AddComponent(new RayGun { BarrelEnd = end, ShotParticles = Flash(end.SceneObject, RayColor, looping: true) });
                }

            // Covers Plasma and any undefined value. ColorOf falls back the same way, so an
            // unknown type still gets a complete gun in the plasma colour.
            default:
                {
                    var left = Barrel(gun, new Vector3(-0.3f, -0.05f, 0.3f), 0.09f, 0.5f, color);
                    var right = Barrel(gun, new Vector3(0.3f, -0.05f, 0.3f), 0.09f, 0.5f, color);
                    return gun.AddComponent(new PlasmaGun { LeftBarrelEnd = left, RightBarrelEnd = right, LeftParticles = Flash(left.SceneObject, PlasmaColor), RightParticles = Flash(right.SceneObject, PlasmaColor) });
                }
        }
    }

    public static Color ColorOf(ProbeType type) => type switch
    {
        ProbeType.Cannon => CannonColor,
        ProbeType.Mortar => MortarColor,
        ProbeType.Ray => RayColor,
        _ => PlasmaColor,
    };

    /// <summary>
    /// T decides the template's name and the probe component, while type only picks the gun.
    /// Nothing checks that the two agree: ProbeMortar with ProbeType.Ray would compile and carry a
    /// ray gun.
    /// </summary>
    private static Template Drone<T>(ProbeType type, PrimitiveKind shape, Color color, Vector3 size)
        where T : ProbeBase, new() =>
        new(typeof(T).Name, obj =>
        {
            obj.Layer = Layers.Probes;
            var body = obj.AddComponent(new Rigidbody { UseGravity = false });
            // The body collider has the same radius for every kind and ignores size, so reshaping
            // a hull does not alter its collisions.
            var collider = obj.AddComponent(new SphereCollider { Radius = 0.45f });
            // The sensor needs an object of its own, since a layer belongs to a whole object and
            // the 14 unit trigger must not share the body's.
            var sensorObject = obj.CreateChild("Sensor");
            sensorObject.Layer = Layers.Trackers;
            var trigger = sensorObject.AddComponent(new SphereCollider { Radius = 14f, IsTrigger = true });
            var sensor = sensorObject.AddComponent(new EnemyTracker { Cl = trigger });
            // Groups hull, eye and gun so that they move together through Parts.Model, without
            // moving the body, sensor or exhaust. The hull is a sibling of the others, so its
            // uneven scale does not stretch them.
            var model = obj.CreateChild("Model");
            model.Layer = Layers.Probes;
            var hull = model.CreateChild("Hull");
            hull.Layer = Layers.Probes;
            hull.Transform.LocalScale = size;
            if (shape == PrimitiveKind.Capsule)
            {
                // A capsule stands along Y, so a quarter turn about X lays it along Z, the facing
                // axis. The scale applies before the turn, so size.Y is what stretches it
                // forwards.
                hull.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            }

            hull.AddComponent(new MeshRenderer { Primitive = shape, Color = color, Emissive = color.Scaled(0.25f) });
            var eye = model.CreateChild("Eye");
            eye.Layer = Layers.Probes;
            // Half the depth plus 0.02 puts the eye's centre just beyond the front of the hull:
            // for Plasma, 0.8 * 0.5 + 0.02 = 0.42.
            eye.Transform.LocalPosition = new Vector3(0f, 0.05f, (size.Z * 0.5f) + 0.02f);
            eye.Transform.LocalScale = new Vector3(0.18f);
            eye.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Sphere, Color = Color.White, Emissive = color, CastsShadow = false });
            var gun = Gun(model, type);
            SetLayer(gun.SceneObject, Layers.Probes);
            var exhaustObject = obj.CreateChild("Exhaust");
            exhaustObject.Transform.LocalPosition = new Vector3(0f, 0f, -(size.Z * 0.5f) - 0.05f);
            // About 30 * 0.4 = 12 particles live at once, under the cap of 24; raising the rate or
            // lifetime uses up that room. The emitter does not start by itself and has to be
            // played through Parts.Exhaust.
            var exhaust = exhaustObject.AddComponent(new ParticleEmitter
            {
                RatePerSecond = 30f,
                Looping = true,
                PlayOnEnable = false,
                Lifetime = 0.4f,
                Speed = 0.8f,
                SpreadAngle = 20f,
                StartSize = 0.14f,
                EndSize = 0.02f,
                StartColor = color.WithAlpha(0.8f),
                EndColor = color.WithAlpha(0f),
                MaxParticles = 24,
            });
            // Comes last because ProbeParts takes all six references at construction.
            obj.AddComponent(new T { Parts = new ProbeParts(body, collider, sensor, gun, model.Transform, exhaust) });
        });

    private static Transform Barrel(SceneObject gun, Vector3 position, float thickness, float length, Color color)
    {
        var barrel = gun.CreateChild("Barrel");
        barrel.Transform.LocalPosition = position;
        barrel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The cylinder runs along Y before its quarter turn, so the length goes into the Y scale
        // and ends up along Z.
        barrel.Transform.LocalScale = new Vector3(thickness, length, thickness);
        barrel.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = color, CastsShadow = false });
        // The muzzle is a child of the gun, not of the barrel, so it keeps the gun's +Z as its
        // forward direction and takes on none of the barrel's scale.
        var end = gun.CreateChild("BarrelEnd");
        // The position is the barrel's centre, so half the length reaches its tip: a Cannon barrel
        // at z 0.35 with length 0.6 ends at 0.65.
        end.Transform.LocalPosition = position + new Vector3(0f, 0f, length * 0.5f);
        return end.Transform;
    }

    /// <summary>
    /// Gives a burst of 6, or about 40 * 0.2 = 8 live particles when looping, both within the cap
    /// of 16. Playback waits for the gun.
    /// </summary>
    private static ParticleEmitter Flash(SceneObject at, Color color, bool looping = false) => at.AddComponent(new ParticleEmitter
    {
        BurstCount = looping ? 0 : 6,
        RatePerSecond = looping ? 40f : 0f,
        Looping = looping,
        Duration = 0.1f,
        PlayOnEnable = false,
        Lifetime = 0.2f,
        Speed = 2f,
        SpreadAngle = 25f,
        StartSize = 0.12f,
        EndSize = 0.02f,
        StartColor = color,
        EndColor = color.WithAlpha(0f),
        MaxParticles = 16,
    });

    /// <summary>
    /// Walks the whole subtree, so barrels and muzzles added to a gun later get the layer too.
    /// </summary>
    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }
}
