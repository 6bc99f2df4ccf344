using System.Numerics;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The enemies' templates, made of primitives: each kind has its own shape, colour and size so that a player tells
/// them apart at a glance, from the small yellow cone of the fast walker to the bosses three times a walker's size.
/// The root holds the body and its collider, an upright cylinder round the mesh (walkers on a floor, and the cheapest
/// shape for a crowd of hundreds to push apart); the mesh, the header, the spawn point, the blob shadow and the spawn
/// puff are children.
/// </summary>
public static class EnemyPrefabs
{
    private const float HealthBarGap = 0.7f;
    private const float SupporterTrackerRadius = 4f;

    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);

    public static Template Basic() => Create<Basic>(PrimitiveKind.Cube, new Vector3(0.8f), new Color(0.9f, 0.25f, 0.25f), mass: 1f, dress: Eyes);

    public static Template Fast() => Create<Fast>(PrimitiveKind.Cone, new Vector3(0.6f, 0.9f, 0.6f), new Color(1f, 0.85f, 0.2f), mass: 0.6f, dress: Fins);

    public static Template Tank() => Create<Tank>(PrimitiveKind.Cube, new Vector3(1.4f, 1f, 1.4f), new Color(0.15f, 0.5f, 0.2f), mass: 4f, dress: Armour);

    public static Template Shooter() => Create<Shooter>(PrimitiveKind.Capsule, new Vector3(0.7f, 0.6f, 0.7f), new Color(0.25f, 0.5f, 1f), mass: 1f, dress: Gun);

    public static Template Healer() => Create<Healer>(PrimitiveKind.Sphere, new Vector3(0.85f), new Color(0.45f, 1f, 0.65f), mass: 1f, extra: AddTracker, dress: HealerCross);

    public static Template Amplifier() => Create<Amplifier>(PrimitiveKind.Sphere, new Vector3(0.85f), new Color(0.7f, 0.3f, 0.95f), mass: 1f, extra: AddTracker, dress: AmplifierHalo);

    public static Template BasicHive() => Create<BasicHive>(PrimitiveKind.Cube, new Vector3(1.25f, 1.1f, 1.25f), new Color(1f, 0.5f, 0.65f), mass: 2f, dress: mesh => Cells(mesh, PrimitiveKind.Cube, new Color(0.8f, 0.25f, 0.35f)));

    public static Template FastHive() => Create<FastHive>(PrimitiveKind.Cone, new Vector3(1.1f, 1.4f, 1.1f), new Color(1f, 0.55f, 0.1f), mass: 2f, dress: mesh => Cells(mesh, PrimitiveKind.Cone, new Color(1f, 0.85f, 0.2f)));

    public static Template ShooterHive() => Create<ShooterHive>(PrimitiveKind.Capsule, new Vector3(1.1f, 0.85f, 1.1f), new Color(0.2f, 0.9f, 0.95f), mass: 2f, dress: mesh =>
    {
        Cells(mesh, PrimitiveKind.Sphere, new Color(0.25f, 0.5f, 1f));
        Gun(mesh);
    });

    public static Template BossTurtle() => Create<BossTurtle>(PrimitiveKind.Cylinder, new Vector3(3f, 1.4f, 3f), new Color(0.45f, 0.3f, 0.15f), mass: 20f, isBoss: true, dress: Turtle);

    public static Template BossHive() => Create<BossHive>(PrimitiveKind.Capsule, new Vector3(2.2f, 1.6f, 2.2f), new Color(0.9f, 0.15f, 0.75f), mass: 20f, isBoss: true, dress: mesh =>
    {
        Cells(mesh, PrimitiveKind.Sphere, new Color(1f, 0.5f, 0.65f));
        Crown(mesh, 1.05f);
    });

    public static Template BossAmoeba() => Create<BossAmoeba>(PrimitiveKind.Sphere, new Vector3(2.8f), new Color(0.6f, 0.95f, 0.15f), mass: 20f, isBoss: true, dress: Amoeba);

    /// <summary>
    /// The health bar's fill for an enemy of <paramref name="body"/>: the usual red, or a bright cyan over reddish and
    /// dark enemies, so the bar never melts into its enemy.
    /// </summary>
    public static Color HealthBarColor(Color body)
    {
        var red = UiTheme.Health;
        var cyan = new Color(0.3f, 0.95f, 1f);
        return Distance(body, red) >= Distance(body, cyan) * 0.8f ? red : cyan;
    }

    private static float Distance(Color a, Color b) =>
        ((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B));

    // Parts are children of the mesh: positions and sizes are in its unit space (a unit primitive spans -0.5 to 0.5,
    // a capsule -1 to 1 in height), and +Z faces the tower.
    private static SceneObject Part(SceneObject mesh, string name, PrimitiveKind kind, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null, float glow = 0f)
    {
        var part = mesh.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.AddComponent(new MeshRenderer { Primitive = kind, Color = color, Emissive = color.Scaled(glow), CastsShadow = false });
        return part;
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    // Two white eyes with dark pupils on the face toward the tower.
    private static void Eyes(SceneObject mesh)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            Part(mesh, "Eye", PrimitiveKind.Sphere, new Vector3(x, 0.15f, 0.48f), new Vector3(0.24f), Color.White, glow: 0.3f);
            Part(mesh, "Pupil", PrimitiveKind.Sphere, new Vector3(x, 0.15f, 0.58f), new Vector3(0.11f), new Color(0.05f, 0.05f, 0.08f));
        }
    }

    // A dart: three swept fins round the cone's base and a hot tip.
    private static void Fins(SceneObject mesh)
    {
        for (var i = 0; i < 3; i++)
        {
            var yaw = Yaw(i * 120f);
            Part(mesh, "Fin", PrimitiveKind.Cube, Vector3.Transform(new Vector3(0f, -0.3f, 0.45f), yaw), new Vector3(0.06f, 0.35f, 0.3f), new Color(0.95f, 0.5f, 0.1f), yaw);
        }

        Part(mesh, "Tip", PrimitiveKind.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.22f), new Color(1f, 1f, 0.7f), glow: 0.8f);
    }

    // A low, wide hull with a turret and side skirts.
    private static void Armour(SceneObject mesh)
    {
        var dark = new Color(0.08f, 0.28f, 0.1f);
        Part(mesh, "Turret", PrimitiveKind.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.55f, 0.3f, 0.55f), new Color(0.25f, 0.65f, 0.3f));
        Part(mesh, "Barrel", PrimitiveKind.Cylinder, new Vector3(0f, 0.62f, 0.45f), new Vector3(0.12f, 0.5f, 0.12f), dark, Pitch(90f));
        foreach (var x in (ReadOnlySpan<float>)[-0.55f, 0.55f])
        {
            Part(mesh, "Track", PrimitiveKind.Cube, new Vector3(x, -0.3f, 0f), new Vector3(0.18f, 0.45f, 1.05f), dark);
        }
    }

    // A barrel along the line of fire with a glowing muzzle.
    private static void Gun(SceneObject mesh)
    {
        Part(mesh, "Barrel", PrimitiveKind.Cylinder, new Vector3(0f, 0.35f, 0.5f), new Vector3(0.22f, 0.55f, 0.22f), new Color(0.15f, 0.18f, 0.3f), Pitch(90f));
        Part(mesh, "Muzzle", PrimitiveKind.Sphere, new Vector3(0f, 0.35f, 0.8f), new Vector3(0.2f), new Color(1f, 0.4f, 0.3f), glow: 0.9f);
        Part(mesh, "Visor", PrimitiveKind.Cube, new Vector3(0f, 0.7f, 0.38f), new Vector3(0.6f, 0.16f, 0.2f), new Color(0.7f, 0.95f, 1f), glow: 0.5f);
    }

    // A white cross floating over the healer.
    private static void HealerCross(SceneObject mesh)
    {
        Part(mesh, "CrossUpright", PrimitiveKind.Cube, new Vector3(0f, 0.85f, 0f), new Vector3(0.14f, 0.5f, 0.14f), Color.White, glow: 0.6f);
        Part(mesh, "CrossBar", PrimitiveKind.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(0.42f, 0.14f, 0.14f), Color.White, glow: 0.6f);
        Part(mesh, "Core", PrimitiveKind.Sphere, Vector3.Zero, new Vector3(0.6f), new Color(0.8f, 1f, 0.85f), glow: 0.5f);
    }

    // A tilted ring round the amplifier and a pointed cap.
    private static void AmplifierHalo(SceneObject mesh)
    {
        Part(mesh, "Ring", PrimitiveKind.Torus, Vector3.Zero, new Vector3(1.5f, 1.5f, 1.5f), new Color(1f, 0.6f, 1f), Pitch(20f), glow: 0.6f);
        Part(mesh, "Cap", PrimitiveKind.Cone, new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 0.45f, 0.35f), new Color(0.45f, 0.15f, 0.7f));
    }

    // Buds stuck all over a hive: what it bursts into.
    private static void Cells(SceneObject mesh, PrimitiveKind bud, Color color)
    {
        ReadOnlySpan<Vector3> spots = [new(0.5f, 0.1f, 0f), new(-0.5f, 0.15f, 0.1f), new(0.1f, 0.2f, 0.5f), new(-0.15f, 0f, -0.5f), new(0.25f, 0.5f, -0.2f), new(-0.25f, 0.45f, 0.25f)];
        foreach (var spot in spots)
        {
            Part(mesh, "Bud", bud, spot * 1.1f, new Vector3(0.45f), color, glow: 0.6f);
        }
    }

    // A ring of golden spikes: every boss wears one.
    private static void Crown(SceneObject mesh, float height)
    {
        var gold = new Color(1f, 0.8f, 0.2f);
        Part(mesh, "CrownBand", PrimitiveKind.Cylinder, new Vector3(0f, height, 0f), new Vector3(0.55f, 0.08f, 0.55f), gold, glow: 0.4f);
        for (var i = 0; i < 5; i++)
        {
            var yaw = Yaw(i * 72f);
            Part(mesh, "CrownSpike", PrimitiveKind.Cone, new Vector3(0f, height + 0.14f, 0f) + Vector3.Transform(new Vector3(0f, 0f, 0.22f), yaw), new Vector3(0.12f, 0.22f, 0.12f), gold, glow: 0.5f);
        }
    }

    // A domed shell over a flat body, a head toward the tower and four stubby legs.
    private static void Turtle(SceneObject mesh)
    {
        var skin = new Color(0.45f, 0.7f, 0.3f);
        Part(mesh, "Shell", PrimitiveKind.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(0.95f, 0.8f, 0.95f), new Color(0.55f, 0.38f, 0.18f));
        Part(mesh, "ShellBand", PrimitiveKind.Torus, new Vector3(0f, 0.1f, 0f), new Vector3(1.05f, 0.6f, 1.05f), new Color(0.3f, 0.2f, 0.08f));
        Part(mesh, "Head", PrimitiveKind.Sphere, new Vector3(0f, 0.1f, 0.58f), new Vector3(0.3f, 0.35f, 0.3f), skin);
        foreach (var x in (ReadOnlySpan<float>)[-0.08f, 0.08f])
        {
            Part(mesh, "Eye", PrimitiveKind.Sphere, new Vector3(x, 0.22f, 0.7f), new Vector3(0.07f, 0.1f, 0.07f), new Color(1f, 0.9f, 0.2f), glow: 0.8f);
        }

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.38f, 0.35f), (0.38f, 0.35f), (-0.38f, -0.35f), (0.38f, -0.35f)])
        {
            Part(mesh, "Leg", PrimitiveKind.Cylinder, new Vector3(x, -0.4f, z), new Vector3(0.18f, 0.4f, 0.18f), skin);
        }

        Crown(mesh, 1.05f);
    }

    // A glowing core with blobs bulging out of the membrane.
    private static void Amoeba(SceneObject mesh)
    {
        Part(mesh, "Nucleus", PrimitiveKind.Sphere, new Vector3(0.05f, 0.05f, 0.1f), new Vector3(0.45f), new Color(0.2f, 0.5f, 0.05f), glow: 0.3f);
        ReadOnlySpan<Vector3> spots = [new(0.4f, -0.1f, 0.1f), new(-0.38f, 0.05f, -0.15f), new(0.05f, 0.1f, 0.42f), new(-0.1f, -0.15f, -0.4f), new(0.2f, 0.3f, -0.2f)];
        foreach (var spot in spots)
        {
            Part(mesh, "Blob", PrimitiveKind.Sphere, spot, new Vector3(0.42f), new Color(0.7f, 1f, 0.3f), glow: 0.15f);
        }

        Crown(mesh, 0.55f);
    }

    // size is the mesh's scale; a capsule of scale y is 2y tall.
    private static Template Create<T>(PrimitiveKind primitive, Vector3 size, Color color, float mass, bool isBoss = false, Action<SceneObject, T>? extra = null, Action<SceneObject>? dress = null)
        where T : EnemyBase, new() =>
        new(typeof(T).Name, obj =>
        {
            var height = primitive == PrimitiveKind.Capsule ? size.Y * 2f : size.Y;
            obj.Layer = isBoss ? Layers.EnemyBoss : Layers.Enemy;
            var rb = obj.AddComponent(new Rigidbody
            {
                UseGravity = false,
                Mass = mass,
                Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation,
            });
            var cl = obj.AddComponent(new CylinderCollider
            {
                Radius = MathF.Max(size.X, size.Z) * 0.5f,
                Height = height,
                Center = new Vector3(0f, height * 0.5f, 0f),
            });

            var mesh = obj.CreateChild("Mesh");
            mesh.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
            mesh.Transform.LocalScale = size;
            var mr = mesh.AddComponent(new MeshRenderer { Primitive = primitive, Color = color, CastsShadow = false });
            dress?.Invoke(mesh);

            var header = obj.CreateChild("Header");
            header.Transform.LocalPosition = new Vector3(0f, height + 0.3f, 0f);

            var spawnPoint = obj.CreateChild("SpawnAnimationPoint");
            spawnPoint.Transform.LocalPosition = new Vector3(0f, -height * 0.5f, 0f);

            var shadow = obj.CreateChild("Shadow");
            shadow.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
            shadow.Transform.LocalScale = new Vector3(size.X * 1.3f, 0.01f, size.Z * 1.3f);
            shadow.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = ShadowColor, CastsShadow = false });

            var puff = obj.CreateChild("SpawnParticles");
            puff.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
            var particles = puff.AddComponent(new ParticleEmitter
            {
                BurstCount = 10,
                Lifetime = 0.5f,
                Speed = 2f,
                SpreadAngle = 60f,
                Radius = size.X * 0.5f,
                StartSize = 0.2f * size.X,
                EndSize = 0.05f,
                StartColor = color.WithAlpha(0.8f),
                EndColor = color.WithAlpha(0f),
                Duration = 0.1f,
                PlayOnEnable = false,
            });

            var audioSource = obj.AddComponent(new AudioSource());
            var healthBar = HealthBarWithTextPrefab.Create(obj, height + HealthBarGap, HealthBarColor(color));
            var enemy = obj.AddComponent(new T());
            enemy.SetUp(rb, mr, cl, mesh.Transform, header.Transform, spawnPoint.Transform, shadow, particles, audioSource, healthBar);
            extra?.Invoke(obj, enemy);
        });

    // The supporters' sensor: a trigger on the trackers' layer whose pairs with the enemies around them the supporter
    // measures itself, far cheaper in a crowd than the physics step's pair search.
    private static void AddTracker(SceneObject obj, SupportingEnemy supporter)
    {
        var sensor = obj.CreateChild("EnemyTracker");
        sensor.Layer = Layers.Trackers;
        var trigger = sensor.AddComponent(new SphereCollider { Radius = SupporterTrackerRadius, IsTrigger = true, FindsOwnPairs = true });
        supporter.EnemyTracker = sensor.AddComponent(new EnemyTracker { Cl = trigger });
    }
}
