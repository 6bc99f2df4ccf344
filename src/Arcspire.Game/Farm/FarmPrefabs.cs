/*
 * Builds the farm's two kinds of scene object in code, as templates whose callback fills in a
 * given object. Each callback sets the farm layer and a trigger collider, creates the children,
 * and adds the main component last because that component takes references to the parts made
 * before it. The crystal's callback calls a helper once per bud and keeps the results in index
 * order. Sizes are local units chosen to fit one another, so a change to one height or offset
 * usually needs its neighbours changed too.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Farm;

/// <summary>The farm's scene objects: the flowerbed (a tile with a pillar up to the next row) and the crystal.</summary>
public static class FarmPrefabs
{
    /// <summary>Buds a crystal can show; at least as many as any kind's levels.</summary>
    public const int BudsCount = 8;

    private static readonly Color TileColor = new(0.2f, 0.24f, 0.36f);
    /// <summary>
    /// Shared by the pillar and the tile's rim, so a change here recolours both.
    /// </summary>
    private static readonly Color PillarColor = new(0.32f, 0.36f, 0.48f);

    public static Template Flowerbed() => new(nameof(Farm.Flowerbed), obj =>
    {
        obj.Layer = Layers.Farm;
        // Spans 1.6 across and from -0.15 to 0.35 in height, slightly wider than the tile. The
        // farm layer lets the pointer's masked ray hit it.
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.5f, 1.6f), Center = new Vector3(0f, 0.1f, 0f), IsTrigger = true });
        var mesh = obj.CreateChild("Mesh");
        mesh.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        var tile = mesh.CreateChild("Tile");
        tile.Transform.LocalScale = new Vector3(1.5f, 0.16f, 1.5f);
        var renderer = tile.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = TileColor });
        // A child of the mesh object, so it moves with the tile; its height above the bed is 0.08
        // + 0.09 = 0.17.
        var rim = mesh.CreateChild("Rim");
        rim.Transform.LocalPosition = new Vector3(0f, 0.09f, 0f);
        rim.Transform.LocalScale = new Vector3(1.55f, 1f, 1.55f);
        rim.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Ring, Color = PillarColor, CastsShadow = false });
        var cylinder = obj.CreateChild("Cylinder");
        var pillar = cylinder.CreateChild("Pillar");
        pillar.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        pillar.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = PillarColor });
        // The parent's scale also stretches the pillar's own offset: the pillar's centre ends at
        // 0.1 + 0.5 * 1.7 = 0.95 above the bed.
        cylinder.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.62f);
        cylinder.Transform.LocalScale = new Vector3(0.22f, 1.7f, 0.22f);
        var grow = obj.CreateChild("GrowPoint");
        // The height equals the tile's Y scale of 0.16, whose centre is at 0.08; change them
        // together or what stands here will sink or float.
        grow.Transform.LocalPosition = new Vector3(0f, 0.16f, 0.1f);
        obj.AddComponent(new Flowerbed
        {
            MeshRenderer = renderer,
            MeshTransform = mesh.Transform,
            Cylinder = cylinder.Transform,
            GrowPoint = grow.Transform,
        });
    });

    public static Template Crystal() => new(nameof(Farm.Crystal), obj =>
    {
        obj.Layer = Layers.Farm;
        // Reaches from 0 to 1.3, just enough for the centre shard's 1.25.
        obj.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.3f, 1f), Center = new Vector3(0f, 0.65f, 0f), IsTrigger = true });
        var buds = new CrystalBud[BudsCount];
        for (var i = 0; i < BudsCount; i++)
        {
            buds[i] = Bud(obj, i);
        }

        // Does not start by itself, so the glow needs an explicit start. At 10 a second for 1.4
        // seconds, about 14 particles are alive once it is steady.
        var glow = obj.AddComponent(new ParticleEmitter
        {
            RatePerSecond = 10f,
            Lifetime = 1.4f,
            Speed = 0.6f,
            SpeedRandomness = 0.4f,
            SpreadAngle = 25f,
            Radius = 0.45f,
            StartSize = 0.14f,
            EndSize = 0.02f,
            Looping = true,
            PlayOnEnable = false,
            UseUnscaledTime = true,
        });
        var rechargeObject = obj.CreateChild("Recharge");
        rechargeObject.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var recharge = rechargeObject.AddComponent(new ParticleEmitter
        {
            BurstCount = 40,
            Lifetime = 0.9f,
            Speed = 3.2f,
            SpeedRandomness = 0.5f,
            SpreadAngle = 70f,
            Radius = 0.3f,
            StartSize = 0.2f,
            EndSize = 0.02f,
            EndColor = new Color(1f, 1f, 1f, 0f),
            Gravity = 2f,
            Duration = 0.1f,
            PlayOnEnable = false,
            UseUnscaledTime = true,
        });
        obj.AddComponent(new Crystal { Buds = buds, GlowParticles = glow, RechargeParticles = recharge });
    });

    // Bud 0 is the tall centre shard; the others lean out around it, smaller with each level.
    private static CrystalBud Bud(SceneObject crystal, int index)
    {
        var bud = crystal.CreateChild("Bud" + index);
        // Bud 1 is 0.90 tall and bud 7 is 0.60; raising the bud count keeps shrinking the last
        // ones.
        var height = index == 0 ? 1.25f : 0.95f - (index * 0.05f);
        if (index > 0)
        {
            // Bud 0 is outside the ring, so the circle is shared by the other seven: bud 1 at 0
            // degrees, bud 2 at about 51, bud 7 at about 309.
            var yaw = (index - 1) * MathF.Tau / (BudsCount - 1);
            bud.Transform.LocalPosition = new Vector3(MathF.Sin(yaw) * 0.22f, 0f, MathF.Cos(yaw) * 0.22f);
            // The right-hand rotation applies first: the bud tips towards its forward axis by 0.45
            // radians, then turns to its yaw, so it leans the way it was moved. Swapped, the buds
            // would all lean the same way.
            bud.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
        }

        var root = bud.CreateChild("Root");
        // Both meshes hang under this root and start hidden, while the bud object itself stays
        // active.
        root.SetActive(false);
        var full = root.CreateChild("Mesh");
        full.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        // Half the height here, but the full height for the cone below: bud 0 gets 0.625 and 1.25.
        // Both are centred at half the height.
        full.Transform.LocalScale = new Vector3(0.3f, height * 0.5f, 0.3f);
        full.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var fullRenderer = full.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Capsule });
        var low = root.CreateChild("MeshLowPoly");
        low.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        low.Transform.LocalScale = new Vector3(0.3f, height, 0.3f);
        var lowRenderer = low.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cone, CastsShadow = false });
        return bud.AddComponent(new CrystalBud { MeshRenderer = fullRenderer, MeshRendererLowPoly = lowRenderer, RootTransform = root.Transform });
    }
}
