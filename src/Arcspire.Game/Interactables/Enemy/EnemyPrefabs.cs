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

    public static Template Basic() => Create<Basic>(PrimitiveKind.Cube, new Vector3(0.8f), new Color(0.9f, 0.25f, 0.25f), mass: 1f);

    public static Template Fast() => Create<Fast>(PrimitiveKind.Cone, new Vector3(0.6f, 0.9f, 0.6f), new Color(1f, 0.85f, 0.2f), mass: 0.6f);

    public static Template Tank() => Create<Tank>(PrimitiveKind.Cube, new Vector3(1.4f), new Color(0.15f, 0.5f, 0.2f), mass: 4f);

    public static Template Shooter() => Create<Shooter>(PrimitiveKind.Capsule, new Vector3(0.7f, 0.6f, 0.7f), new Color(0.25f, 0.5f, 1f), mass: 1f);

    public static Template Healer() => Create<Healer>(PrimitiveKind.Sphere, new Vector3(0.85f), new Color(0.45f, 1f, 0.65f), mass: 1f, extra: AddTracker);

    public static Template Amplifier() => Create<Amplifier>(PrimitiveKind.Sphere, new Vector3(0.85f), new Color(0.7f, 0.3f, 0.95f), mass: 1f, extra: AddTracker);

    public static Template BasicHive() => Create<BasicHive>(PrimitiveKind.Cube, new Vector3(1.25f, 1.1f, 1.25f), new Color(1f, 0.5f, 0.65f), mass: 2f);

    public static Template FastHive() => Create<FastHive>(PrimitiveKind.Cone, new Vector3(1.1f, 1.4f, 1.1f), new Color(1f, 0.55f, 0.1f), mass: 2f);

    public static Template ShooterHive() => Create<ShooterHive>(PrimitiveKind.Capsule, new Vector3(1.1f, 0.85f, 1.1f), new Color(0.2f, 0.9f, 0.95f), mass: 2f);

    public static Template BossTurtle() => Create<BossTurtle>(PrimitiveKind.Cylinder, new Vector3(3f, 1.4f, 3f), new Color(0.45f, 0.3f, 0.15f), mass: 20f, isBoss: true);

    public static Template BossHive() => Create<BossHive>(PrimitiveKind.Capsule, new Vector3(2.2f, 1.6f, 2.2f), new Color(0.9f, 0.15f, 0.75f), mass: 20f, isBoss: true);

    public static Template BossAmoeba() => Create<BossAmoeba>(PrimitiveKind.Sphere, new Vector3(2.8f), new Color(0.6f, 0.95f, 0.15f), mass: 20f, isBoss: true);

    // size is the mesh's scale; a capsule of scale y is 2y tall.
    private static Template Create<T>(PrimitiveKind primitive, Vector3 size, Color color, float mass, bool isBoss = false, Action<SceneObject, T>? extra = null)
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
            var healthBar = HealthBarWithTextPrefab.Create(obj, height + HealthBarGap);
            var enemy = obj.AddComponent(new T());
            enemy.SetUp(rb, mr, cl, mesh.Transform, header.Transform, spawnPoint.Transform, shadow, particles, audioSource, healthBar);
            extra?.Invoke(obj, enemy);
        });

    // The supporters' sensor: a trigger on the trackers' layer that meets the enemies around them.
    private static void AddTracker(SceneObject obj, SupportingEnemy supporter)
    {
        var sensor = obj.CreateChild("EnemyTracker");
        sensor.Layer = Layers.Trackers;
        var trigger = sensor.AddComponent(new SphereCollider { Radius = SupporterTrackerRadius, IsTrigger = true });
        supporter.EnemyTracker = sensor.AddComponent(new EnemyTracker { Cl = trigger });
    }
}
