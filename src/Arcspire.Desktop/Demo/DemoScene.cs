/*
 * CreateWorld makes a world with one scene, and Build fills that scene with a camera, a light,
 * fixed shapes and three moving parts. Shape creates the mesh objects, while DemoOrbit and
 * DemoBeam supply the motion once the world runs. The beam is built last of these because it needs
 * both the orb and the first orbiting sphere.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop.Demo;

/// <summary>
/// The renderer's own scene, shown until the game supplies its world: a round floor, a tower, a ring of moving
/// spheres, a beam and a fountain of particles.
/// </summary>
internal static class DemoScene
{
    private const int SphereCount = 8;

    public static World CreateWorld(string dataDirectory)
    {
        // The demo neither reads nor writes saved data.
        _ = dataDirectory;
        var world = new World();
        Build(world.Scenes.CreateScene("Demo"));
        return world;
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The settings are looked up by world, not by scene, so Build changes the sky of the world
        // it is given.
        var settings = RenderSettings.Of(scene.World);
        settings.SkyColor = new Color(0.62f, 0.74f, 0.88f);
        settings.SkyTopColor = new Color(0.2f, 0.33f, 0.58f);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 9f, -15f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.8f, 0f));
        cameraObject.AddComponent(new Camera { FieldOfView = 50f });

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.45f, -1f, 0.6f), Vector3.UnitY);
        sun.AddComponent(new DirectionalLight { Color = new Color(1f, 0.96f, 0.88f), Intensity = 0.85f });

        // Positions and Y scales are matched by hand: the floor is 0.2 high and centred at −0.1,
        // the tower 3 high and centred at 1.5, and the roof 1.2 high at 3 + 0.6. Changing a height
        // means moving the shape and whatever stands on it.
        Shape(scene, "Floor", PrimitiveKind.Cylinder, new(0f, -0.1f, 0f), new(16f, 0.2f, 16f), new Color(0.36f, 0.45f, 0.38f), castsShadow: false);
        Shape(scene, "Arena Edge", PrimitiveKind.Ring, new(0f, 0.02f, 0f), new(15f, 1f, 15f), new Color(0.85f, 0.88f, 0.9f), castsShadow: false);
        Shape(scene, "Tower", PrimitiveKind.Cylinder, new(0f, 1.5f, 0f), new(1.6f, 3f, 1.6f), new Color(0.72f, 0.7f, 0.78f));
        Shape(scene, "Tower Band", PrimitiveKind.Torus, new(0f, 2.2f, 0f), new(1.9f, 1.9f, 1.9f), new Color(0.95f, 0.75f, 0.3f));
        Shape(scene, "Tower Roof", PrimitiveKind.Cone, new(0f, 3.6f, 0f), new(2.2f, 1.2f, 2.2f), new Color(0.55f, 0.25f, 0.5f));
        var orb = Shape(scene, "Orb", PrimitiveKind.Sphere, new(0f, 4.7f, 0f), new(0.7f, 0.7f, 0.7f), new Color(0.4f, 0.9f, 1f));
        // The lookup cannot come back empty, because Shape has just added a MeshRenderer.
        orb.GetComponent<MeshRenderer>()!.Emissive = new Color(0.2f, 0.45f, 0.5f);
        Shape(scene, "Crate", PrimitiveKind.Cube, new(3f, 0.5f, -2.5f), Vector3.One, new Color(0.75f, 0.55f, 0.35f))
            .Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        Shape(scene, "Pillar", PrimitiveKind.Capsule, new(-3.2f, 1f, -2.2f), new(0.6f, 1f, 0.6f), new Color(0.5f, 0.65f, 0.85f));
        Shape(scene, "Glass", PrimitiveKind.Sphere, new(-2.5f, 0.6f, 2.8f), new(1.2f, 1.2f, 1.2f), new Color(0.9f, 0.3f, 0.3f, 0.5f));

        Transform? firstSphere = null;
        for (var i = 0; i < SphereCount; i++)
        {
            var hue = (float)i / SphereCount;
            var sphere = Shape(scene, $"Orbiter {i}", PrimitiveKind.Sphere, Vector3.Zero, new(0.8f, 0.8f, 0.8f), Rainbow(hue));
            // Phase is in degrees and spreads the spheres evenly, 45 apart for eight: sphere 2
            // starts at 90. The zero position given above is replaced in DemoOrbit's first Update.
            sphere.AddComponent(new DemoOrbit { Radius = 5.5f, Height = 1.2f, DegreesPerSecond = 25f, Phase = 360f * i / SphereCount });
            firstSphere ??= sphere.Transform;
        }

        var beam = orb.CreateChild("Beam");
        beam.AddComponent(new LineRenderer { Width = 0.08f, Color = new Color(0.5f, 1f, 1f, 0.85f) });
        // DemoBeam finds the LineRenderer on its own object in Start, so both components belong on
        // this child. The line runs from here to the first sphere.
        beam.AddComponent(new DemoBeam { Target = firstSphere });

        var fountain = scene.CreateObject("Fountain");
        fountain.Transform.Position = new Vector3(0f, 5f, 0f);
        // Points the emitter straight up. The up hint is Z because Y would be parallel to the
        // direction and leave the roll undefined.
        fountain.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        // At 60 particles a second living 1.6 s, about 96 exist at once, well under the cap of
        // 256. Raising the rate or lifetime brings that product closer to the cap.
        fountain.AddComponent(new ParticleEmitter
        {
            MaxParticles = 256,
            Looping = true,
            RatePerSecond = 60f,
            Lifetime = 1.6f,
            LifetimeRandomness = 0.3f,
            Speed = 4.5f,
            SpeedRandomness = 0.4f,
            SpreadAngle = 28f,
            Gravity = 5f,
            StartSize = 0.35f,
            EndSize = 0.1f,
            StartColor = new Color(1f, 0.85f, 0.3f),
            EndColor = new Color(1f, 0.3f, 0.1f, 0f),
        });
    }

    private static SceneObject Shape(Scene scene, string name, PrimitiveKind kind, Vector3 position, Vector3 scale, Color color, bool castsShadow = true)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Primitive = kind, Color = color, CastsShadow = castsShadow });
        return obj;
    }

    private static Color Rainbow(float hue)
    {
        // Three cosine waves a third of a turn apart, each moved into 0 to 1. Hue 0 gives (1,
        // 0.25, 0.25), a soft red, and hue 1/3 gives the matching green. Hue 1 equals hue 0, so
        // the colours run round without a jump.
        var r = 0.5f + (0.5f * MathF.Cos(MathF.Tau * hue));
        var g = 0.5f + (0.5f * MathF.Cos(MathF.Tau * (hue - (1f / 3f))));
        var b = 0.5f + (0.5f * MathF.Cos(MathF.Tau * (hue - (2f / 3f))));
        return new Color(r, g, b);
    }
}
