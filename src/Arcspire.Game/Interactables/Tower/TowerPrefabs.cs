/*
 * Turns a kind's two colours and a dressing method into a complete tower template. Each public
 * factory hands Create its component type, a body colour, an accent colour and one dressing
 * method. The delegate that Create gives the template lays out the colliders, column and plinth,
 * calls the dressing method for the kind's own shapes, and then adds the shadow, the origins, the
 * range circle, the tower component and its emitters. Dressing methods add nothing but meshes,
 * through Part, and place their top pieces relative to BodyHeight. No state is kept between calls;
 * the tower component receives the references to the pieces.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// The seven tower kinds' templates, made of primitives: a column on a plinth dressed in each kind's own shape and
/// colours (a spire, rainbow bands, a brazier, ice shards, a charged coil, a gate, wings and a halo). The root
/// holds the range trigger (off until the skills are active); the solid body with the damage tracker, the mesh,
/// the shadow, the shot origins, the range circle and the effects are children.
/// </summary>
public static class TowerPrefabs
{
    /// <summary>Height of the straight part of the range trigger, which reaches from the floor up past the tallest enemy.</summary>
    internal const float RangeTriggerHeight = 8f;

    /// <summary>Radius of the tower's solid body: patrolling enemies never stop closer.</summary>
    public const float BodyRadius = 0.9f;
    /// <summary>
    /// The collider, the column, the origins, the effects and the top pieces take their heights
    /// from this value. The rainbow bands and the foot shards use fixed heights instead, so check
    /// those two by hand after changing it.
    /// </summary>
    private const float BodyHeight = 3.6f;
    /// <summary>
    /// Black at 35 percent alpha, so the floor still shows through the disc that Create lays under
    /// the tower.
    /// </summary>
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// The first colour is the body, used for the column and the death blast; the second is the
    /// accent, used for the plinth, the range circle, the idle sparkles and the end of the death
    /// flash. The dressing method receives both and decides how to use them.
    /// </summary>
    public static Template Default() => Create<DefaultTower>(new Color(0.92f, 0.94f, 1f), new Color(0.35f, 0.75f, 1f), Spire);

    /// <summary>
    /// The six band colours are fixed inside RainbowBands, so these two colours do not tint them;
    /// the accent does reach the floating ring.
    /// </summary>
    public static Template Rainbow() => Create<RainbowTower>(new Color(1f, 0.45f, 0.75f), new Color(0.4f, 1f, 0.55f), RainbowBands);

    /// <summary>
    /// The accent colours the large middle flame, while the three small flames have their own
    /// orange set in Brazier.
    /// </summary>
    public static Template Fire() => Create<FireTower>(new Color(0.95f, 0.35f, 0.15f), new Color(1f, 0.8f, 0.2f), Brazier);

    public static Template Ice() => Create<IceTower>(new Color(0.6f, 0.9f, 1f), new Color(0.9f, 1f, 1f), Crystals);

    public static Template Lightning() => Create<LightningTower>(new Color(1f, 0.9f, 0.25f), new Color(0.55f, 0.5f, 1f), Coil);

    /// <summary>
    /// The core of the gate has its own near-black violet, so the accent marks the ring and the
    /// body colour, darkened, the pillars.
    /// </summary>
    public static Template Portal() => Create<PortalTower>(new Color(0.45f, 0.2f, 0.7f), new Color(0.85f, 0.4f, 1f), Gate);

    public static Template Angel() => Create<AngelTower>(new Color(1f, 1f, 0.95f), new Color(1f, 0.8f, 0.35f), Wings);

    /// <summary>
    /// Position, scale and rotation are local to the mesh object, so a part moves with whatever is
    /// done to that parent.
    /// </summary>
    private static SceneObject Part(SceneObject mesh, string name, PrimitiveKind kind, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null, float glow = 0f)
    {
        var part = mesh.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // A missing rotation has to become Identity, because the default value of a Quaternion is
        // all zeros and is not a rotation.
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        // The emission is the part's own colour times the glow, so a part glows in its own hue,
        // and the default glow of 0 adds none.
        part.AddComponent(new MeshRenderer { Primitive = kind, Color = color, Emissive = color.Scaled(glow) });
        return part;
    }

    /// <summary>
    /// CreateFromAxisAngle expects radians, so 90 degrees becomes about 1.571. In a product such as
    /// yaw * lean the right-hand turn is applied first.
    /// </summary>
    private static Quaternion Around(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    // A pointed roof over a ring of battlements.
    private static void Spire(SceneObject mesh, Color body, Color accent)
    {
        // The roof's centre is at 3.6 + 0.45 = 4.05, above the ring of battlements at 3.31.
        Part(mesh, "Roof", PrimitiveKind.Cone, new Vector3(0f, BodyHeight + 0.45f, 0f), new Vector3(1.3f, 1.1f, 1.3f), accent, glow: 0.35f);
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees close the circle. The start vector points along +Z with
            // length 0.9 * 0.82 = 0.738, so the blocks stand just inside the body radius; the
            // rotation about Y leaves its height at 0, and the next line sets the real one.
            var offset = Vector3.Transform(new Vector3(0f, 0f, BodyRadius * 0.82f), Around(Vector3.UnitY, i * 60f));
            Part(mesh, "Battlement", PrimitiveKind.Cube, new Vector3(offset.X, BodyHeight * 0.92f, offset.Z), new Vector3(0.32f, 0.35f, 0.32f), body.Scaled(0.85f));
        }
    }

    // Stacked bands of every colour and a floating ring.
    private static void RainbowBands(SceneObject mesh, Color body, Color accent)
    {
        // The order of the list is the order from the foot upwards. A further colour would add a
        // band 0.45 higher without any other change.
        ReadOnlySpan<Color> bands = [new(1f, 0.3f, 0.3f), new(1f, 0.65f, 0.2f), new(1f, 0.95f, 0.3f), new(0.35f, 0.95f, 0.45f), new(0.35f, 0.6f, 1f), new(0.7f, 0.4f, 1f)];
        for (var i = 0; i < bands.Length; i++)
        {
            // The centres run from 0.6 to 0.6 + 5 * 0.45 = 2.85, which keeps the bands on the
            // column. Their width of 0.9 * 1.75 = 1.575 exceeds the column's 1.44; a smaller
            // factor than 1.6 would hide them inside it.
            Part(mesh, "Band", PrimitiveKind.Cylinder, new Vector3(0f, 0.6f + (i * 0.45f), 0f), new Vector3(BodyRadius * 1.75f, 0.14f, BodyRadius * 1.75f), bands[i], glow: 0.3f);
        }

        Part(mesh, "Ring", PrimitiveKind.Torus, new Vector3(0f, BodyHeight + 0.45f, 0f), new Vector3(2f, 2f, 2f), accent, Around(Vector3.UnitX, 90f), glow: 0.5f);
    }

    // A bowl of flames on top.
    private static void Brazier(SceneObject mesh, Color body, Color accent)
    {
        // At 0.9 * 2.1 = 1.89 the bowl is wider than the column, which leaves room for the small
        // flames standing 0.5 from the centre.
        Part(mesh, "Bowl", PrimitiveKind.Cylinder, new Vector3(0f, BodyHeight * 0.95f, 0f), new Vector3(BodyRadius * 2.1f, 0.3f, BodyRadius * 2.1f), body.Scaled(0.6f));
        Part(mesh, "Flame", PrimitiveKind.Cone, new Vector3(0f, BodyHeight + 0.5f, 0f), new Vector3(0.9f, 1.4f, 0.9f), accent, glow: 0.9f);
        for (var i = 0; i < 3; i++)
        {
            // Three steps of 120 degrees spread the small flames evenly around the middle one, and
            // they sit 0.25 lower so that it stands out.
            var offset = Vector3.Transform(new Vector3(0f, 0f, 0.5f), Around(Vector3.UnitY, i * 120f));
            Part(mesh, "Flame", PrimitiveKind.Cone, new Vector3(offset.X, BodyHeight + 0.25f, offset.Z), new Vector3(0.5f, 0.9f, 0.5f), new Color(1f, 0.45f, 0.1f), glow: 0.9f);
        }
    }

    // Shards of ice leaning out from the top and the foot.
    private static void Crystals(SceneObject mesh, Color body, Color accent)
    {
        Part(mesh, "Shard", PrimitiveKind.Cone, new Vector3(0f, BodyHeight + 0.6f, 0f), new Vector3(0.6f, 1.6f, 0.6f), accent, glow: 0.4f);
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees. The same yaw places a shard and turns it, so position and
            // lean agree.
            var yaw = Around(Vector3.UnitY, i * 72f);
            // The lean about X comes first and tips the shard's up axis towards +Z; the yaw then
            // carries that direction round to the shard's own side. With the factors swapped, the
            // shards would all tip the same way instead of outwards.
            var lean = yaw * Around(Vector3.UnitX, 35f);
            var offset = Vector3.Transform(new Vector3(0f, 0f, 0.55f), yaw);
            Part(mesh, "Shard", PrimitiveKind.Cone, new Vector3(offset.X, BodyHeight + 0.2f, offset.Z), new Vector3(0.35f, 1f, 0.35f), body, lean, glow: 0.3f);
            // The extra 36 degrees is half a step, so each foot shard stands between two of the
            // upper ones, for example at 36 degrees between 0 and 72.
            var foot = Vector3.Transform(new Vector3(0f, 0f, BodyRadius * 1.1f), yaw * Around(Vector3.UnitY, 36f));
            // The same combined yaw is repeated before the 25 degree lean, so that the foot shards
            // also point away from the column.
            Part(mesh, "Shard", PrimitiveKind.Cone, new Vector3(foot.X, 0.6f, foot.Z), new Vector3(0.3f, 0.9f, 0.3f), accent, yaw * Around(Vector3.UnitY, 36f) * Around(Vector3.UnitX, 25f), glow: 0.3f);
        }
    }

    // A charged ball with rods and a spinning-looking ring.
    private static void Coil(SceneObject mesh, Color body, Color accent)
    {
        var top = new Vector3(0f, BodyHeight + 0.55f, 0f);
        Part(mesh, "Orb", PrimitiveKind.Sphere, top + new Vector3(0f, 0.2f, 0f), new Vector3(1.1f), accent, glow: 0.8f);
        Part(mesh, "Ring", PrimitiveKind.Torus, top, new Vector3(1.9f, 1.2f, 1.9f), body.Scaled(0.8f), Around(Vector3.UnitZ, 20f), glow: 0.4f);
        for (var i = 0; i < 4; i++)
        {
            // Starting at 45 degrees puts the four rods on the diagonals: 45, 135, 225 and 315.
            var yaw = Around(Vector3.UnitY, 45f + (i * 90f));
            var offset = Vector3.Transform(new Vector3(0f, 0f, BodyRadius * 0.9f), yaw);
            Part(mesh, "Rod", PrimitiveKind.Cylinder, new Vector3(offset.X, BodyHeight * 0.85f, offset.Z), new Vector3(0.12f, 1.2f, 0.12f), new Color(0.75f, 0.75f, 0.8f));
            // The rod is centred at 3.06 and scaled to 1.2, so an offset of 0.65, half the rod
            // plus 0.05, sets the spark on its tip. Change both together.
            Part(mesh, "Spark", PrimitiveKind.Sphere, new Vector3(offset.X, (BodyHeight * 0.85f) + 0.65f, offset.Z), new Vector3(0.22f), accent, glow: 0.9f);
        }
    }

    // An upright ring with a dark, glowing core.
    private static void Gate(SceneObject mesh, Color body, Color accent)
    {
        var centre = new Vector3(0f, BodyHeight + 0.9f, 0f);
        Part(mesh, "Gate", PrimitiveKind.Torus, centre, new Vector3(2.2f, 2.2f, 2.2f), accent, Around(Vector3.UnitX, 90f), glow: 0.7f);
        // The small z scale flattens the sphere into a disc that fills the ring; it shares the
        // ring's centre so the two stay aligned.
        Part(mesh, "Core", PrimitiveKind.Sphere, centre, new Vector3(1.1f, 1.1f, 0.25f), new Color(0.1f, 0.02f, 0.2f), glow: 0.2f);
        foreach (var x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
        {
            Part(mesh, "Pillar", PrimitiveKind.Cube, new Vector3(x, BodyHeight + 0.15f, 0f), new Vector3(0.3f, 0.6f, 0.3f), body.Scaled(0.7f));
        }
    }

    // A golden halo and a pair of wings.
    private static void Wings(SceneObject mesh, Color body, Color accent)
    {
        Part(mesh, "Halo", PrimitiveKind.Torus, new Vector3(0f, BodyHeight + 0.6f, 0f), new Vector3(1.4f, 1.4f, 1.4f), accent, glow: 0.8f);
        Part(mesh, "Dome", PrimitiveKind.Sphere, new Vector3(0f, BodyHeight, 0f), new Vector3(1.35f, 0.8f, 1.35f), body);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The sign of the side mirrors the turn about Z. At +25 degrees the outer end of the
            // right wing rises, and at -25 degrees the outer end of the left one does.
            var tilt = Around(Vector3.UnitZ, side * 25f);
            Part(mesh, "Wing", PrimitiveKind.Sphere, new Vector3(side * 1.05f, BodyHeight * 0.72f, -0.2f), new Vector3(1.7f, 0.45f, 0.85f), body, tilt, glow: 0.2f);
            // The tip uses the wing's tilt and sits further out and 0.32 higher, so it continues
            // the rising line. Moving the wing means moving the tip as well.
            Part(mesh, "WingTip", PrimitiveKind.Sphere, new Vector3(side * 1.7f, (BodyHeight * 0.72f) + 0.32f, -0.25f), new Vector3(0.8f, 0.3f, 0.55f), accent, tilt, glow: 0.3f);
        }
    }

    /// <summary>
    /// The constraint lets the delegate create the component with new T() and fill the members that
    /// TowerBase declares. The template is named after the component type, so renaming a tower
    /// class also renames its template.
    /// </summary>
    private static Template Create<T>(Color body, Color accent, Action<SceneObject, Color, Color> dress)
        where T : TowerBase, new() =>
        new(typeof(T).Name, obj =>
        {
            // The root and the Body child are on different layers, so that physics can tell the
            // wide range trigger from the solid tower.
            obj.Layer = Layers.TowerRange;
            // The height counts both round caps: 2 for a radius of 1, plus the straight part of 8,
            // gives 10. A larger radius at this same height would shorten the straight part.
            var tracker = obj.AddComponent(new CapsuleCollider
            {
                IsTrigger = true,
                Radius = 1f,
                Height = 2f + RangeTriggerHeight,
                Enabled = false,
            });

            var bodyObject = obj.CreateChild("Body");
            bodyObject.Layer = Layers.Tower;
            // The cylinder is centred on its object, so half the height lifts it to reach from 0
            // to 3.6 above the root.
            bodyObject.Transform.LocalPosition = new Vector3(0f, BodyHeight * 0.5f, 0f);
            bodyObject.AddComponent(new CylinderCollider { Radius = BodyRadius, Height = BodyHeight });
            // The tracker sits beside the solid collider and not on the root, where the range
            // trigger is.
            var damageTracker = bodyObject.AddComponent(new TowerDamageTracker());

            var mesh = obj.CreateChild("Mesh");
            var column = mesh.CreateChild("Column");
            // The centre height is half the vertical scale, 1.62 of 3.24, which keeps the foot of
            // the column on the ground. The plinth below follows the same rule with 0.2 of 0.4.
            column.Transform.LocalPosition = new Vector3(0f, BodyHeight * 0.45f, 0f);
            column.Transform.LocalScale = new Vector3(BodyRadius * 1.6f, BodyHeight * 0.9f, BodyRadius * 1.6f);
            var renderer = column.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = body });
            var plinth = mesh.CreateChild("Plinth");
            plinth.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            plinth.Transform.LocalScale = new Vector3(BodyRadius * 2.4f, 0.4f, BodyRadius * 2.4f);
            plinth.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = accent });
            // The dressing goes under the same mesh object as the column and plinth, so a change
            // to that one transform carries them all.
            dress(mesh, body, accent);

            var shadow = obj.CreateChild("Shadow");
            // The disc is raised slightly to keep it from flickering against the floor, and the
            // range circle at 0.05 lies above it in turn.
            shadow.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
            shadow.Transform.LocalScale = new Vector3(BodyRadius * 3f, 0.01f, BodyRadius * 3f);
            // This disc is itself the painted shadow, so it must not cast another one.
            shadow.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = ShadowColor, CastsShadow = false });

            var bulletOrigin = obj.CreateChild("BulletOrigin");
            bulletOrigin.Transform.LocalPosition = new Vector3(0f, BodyHeight + 0.4f, 0f);
            var demonModeOrigin = obj.CreateChild("DemonModeOrigin");
            demonModeOrigin.Transform.LocalPosition = new Vector3(0f, BodyHeight * 0.7f, -0.6f);

            var range = obj.CreateChild("RadiusVisualizer");
            range.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
            // The line has to exist first, because the visualizer is given it on creation.
            var line = range.AddComponent(new LineRenderer { Width = 0.06f, Color = accent.WithAlpha(0.8f) });
            var radiusVisualizer = range.AddComponent(new RadiusVisualizer { Line = line });

            // The constructor of T runs before any of the assignments below, so a tower class
            // cannot use these references there.
            var tower = obj.AddComponent(new T());
            // This is the column's renderer alone. The plinth and the dressing can be reached
            // through Mesh.
            tower.MeshRenderer = renderer;
            tower.EnemyTracker = tracker;
            tower.RadiusVisualizer = radiusVisualizer;
            tower.DamageTracker = damageTracker;
            tower.BulletOrigin = bulletOrigin.Transform;
            tower.DemonModeOrigin = demonModeOrigin.Transform;
            tower.Mesh = mesh.Transform;
            tower.Shadow = shadow.Transform;
            // This emitter starts by itself with the tower; the other effects are created with
            // playOnEnable off and wait to be played.
            tower.SparkleAreaParticles = Effect(obj, "SparkleAreaParticles", accent, burst: 0, rate: 6f, looping: true, playOnEnable: true, radius: 1.4f, speed: 0.6f);
            tower.FreeUpgradeParticles = Effect(obj, "FreeUpgradeParticles", new Color(0.3f, 1f, 0.4f), burst: 30, rate: 0f, looping: false, playOnEnable: false, radius: 1f, speed: 3f);
            tower.DeathDefyParticles = Effect(obj, "DeathDefyParticles", new Color(1f, 0.85f, 0.2f), burst: 40, rate: 0f, looping: false, playOnEnable: false, radius: 1f, speed: 4f);
            tower.SlowAuraParticles = Effect(obj, "SlowAuraParticles", new Color(0.4f, 0.7f, 1f, 0.6f), burst: 0, rate: 20f, looping: true, playOnEnable: false, radius: 1f, speed: 0.2f);
            tower.SuperTowerParticles = Effect(obj, "SuperTowerParticles", new Color(1f, 0.3f, 0.3f), burst: 0, rate: 12f, looping: true, playOnEnable: false, radius: 1.2f, speed: 1.5f);
            tower.SecondWindActivateParticles = Effect(obj, "SecondWindActivateParticles", Color.White, burst: 50, rate: 0f, looping: false, playOnEnable: false, radius: 1f, speed: 5f);
            tower.SecondWindShieldParticles = Effect(obj, "SecondWindShieldParticles", new Color(0.5f, 0.9f, 1f, 0.7f), burst: 0, rate: 25f, looping: true, playOnEnable: false, radius: 2f, speed: 0.3f);
            tower.GoldenTowerParticles = Effect(obj, "GoldenTowerParticles", new Color(1f, 0.8f, 0.2f), burst: 0, rate: 10f, looping: true, playOnEnable: false, radius: 1.2f, speed: 1f);
            tower.BoosterAttackSpeedParticles = Effect(obj, "BoosterAttackSpeedParticles", new Color(1f, 0.5f, 0.1f), burst: 0, rate: 10f, looping: true, playOnEnable: false, radius: 1f, speed: 2f);
            tower.BoosterIncomeParticles = Effect(obj, "BoosterIncomeParticles", new Color(0.3f, 1f, 0.5f), burst: 0, rate: 10f, looping: true, playOnEnable: false, radius: 1f, speed: 2f);
            tower.DeathParticles = DeathEffect(obj, body, accent);
        });

    /// <summary>
    /// Serves two patterns: a one-time burst with rate 0 and no looping, or a steady stream with
    /// burst 0 and looping on. Looping also picks the duration, 1 second against 0.2. The limit of
    /// 64 particles covers both: the largest burst is 50, and the highest rate, 25 per second with
    /// a life of 1 second, keeps about 25 alive.
    /// </summary>
    private static ParticleEmitter Effect(SceneObject root, string name, Color color, int burst, float rate, bool looping, bool playOnEnable, float radius, float speed)
    {
        var effect = root.CreateChild(name);
        effect.Transform.LocalPosition = new Vector3(0f, BodyHeight * 0.5f, 0f);
        // The quarter turn about X carries the local +Z axis to straight up.
        effect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        return effect.AddComponent(new ParticleEmitter
        {
            BurstCount = burst,
            RatePerSecond = rate,
            Looping = looping,
            PlayOnEnable = playOnEnable,
            Radius = radius,
            Speed = speed,
            SpreadAngle = 60f,
            Lifetime = 1f,
            StartSize = 0.15f,
            EndSize = 0.03f,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            Duration = looping ? 1f : 0.2f,
            MaxParticles = 64,
        });
    }

    // The flash first, the blast after its start delay: the tower waits that long before the blast's effects.
    private static ParticleEmitter DeathEffect(SceneObject root, Color body, Color accent)
    {
        // The blast is a child of the flash without an offset, so both start from the middle of
        // the body. Only the flash's emitter is returned to the tower.
        var flash = root.CreateChild("DeathParticles");
        flash.Transform.LocalPosition = new Vector3(0f, BodyHeight * 0.5f, 0f);
        var particles = flash.AddComponent(new ParticleEmitter
        {
            BurstCount = 30,
            Lifetime = 0.5f,
            Speed = 1.5f,
            SpreadAngle = 180f,
            Radius = 0.8f,
            StartSize = 0.4f,
            EndSize = 0.1f,
            StartColor = Color.White,
            EndColor = accent.WithAlpha(0f),
            Duration = 0.2f,
            PlayOnEnable = false,
            MaxParticles = 64,
        });
        var blast = flash.CreateChild("Blast");
        // The delay of 0.6 seconds is just longer than the flash particles' life of 0.5, so a
        // burst given off at the start has faded when the blast begins. Its 80 particles need the
        // higher limit of 128.
        blast.AddComponent(new ParticleEmitter
        {
            BurstCount = 80,
            Lifetime = 1.2f,
            LifetimeRandomness = 0.3f,
            Speed = 7f,
            SpeedRandomness = 0.5f,
            SpreadAngle = 180f,
            Radius = 1f,
            StartSize = 0.45f,
            EndSize = 0.05f,
            Gravity = 4f,
            StartColor = body,
            EndColor = new Color(1f, 0.4f, 0.1f, 0f),
            StartDelay = 0.6f,
            Duration = 0.2f,
            PlayOnEnable = false,
            MaxParticles = 128,
        });
        return particles;
    }
}
