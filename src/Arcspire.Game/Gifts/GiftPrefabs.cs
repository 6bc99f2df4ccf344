/*
 * Describes how a gift box object is put together: collision parts and the Gift component on the
 * root, all visible parts under a scaled "Mesh" child. Because of that split, the mesh scale
 * changes the look only, while the collider and the confetti point keep their own units.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Gifts;

/// <summary>The gift box's template: a red box with a golden ribbon and bow, on the gift layer.</summary>
public static class GiftPrefabs
{
    private static readonly Color BoxColor = new(0.9f, 0.2f, 0.25f);
    private static readonly Color RibbonColor = new(1f, 0.82f, 0.2f);

    public static Template Gift() => new(nameof(Gifts.Gift), obj =>
    {
        obj.Layer = Layers.Gift;
        // Kinematic, because Gift moves the box itself in Update; the trigger collider only
        // reports contacts.
        obj.AddComponent(new Rigidbody { IsKinematic = true });
        obj.AddComponent(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        var mesh = obj.CreateChild("Mesh");
        // The unit box is drawn 1.5 units wide, inside the 2-unit trigger.
        mesh.Transform.LocalScale = new Vector3(1.5f);
        Part(mesh, "Box", Vector3.Zero, new Vector3(1f), BoxColor, 0.15f);
        Part(mesh, "Lid", new Vector3(0f, 0.5f, 0f), new Vector3(1.12f, 0.2f, 1.12f), BoxColor.Scaled(1.1f), 0.15f);
        // Slightly larger than the lid so that the ribbon stays visible: its top is at 0.05 + 0.57
        // = 0.62, the lid's at 0.5 + 0.1 = 0.6.
        Part(mesh, "RibbonX", new Vector3(0f, 0.05f, 0f), new Vector3(1.14f, 1.14f, 0.22f), RibbonColor, 0.4f);
        Part(mesh, "RibbonZ", new Vector3(0f, 0.05f, 0f), new Vector3(0.22f, 1.14f, 1.14f), RibbonColor, 0.4f);
        var bow = Part(mesh, "Bow", new Vector3(0f, 0.75f, 0f), new Vector3(0.5f, 0.3f, 0.5f), RibbonColor, 0.5f);
        // Part builds cubes, so the bow's shape is swapped afterwards; the renderer is there
        // because Part has just added it.
        bow.GetComponent<MeshRenderer>()!.Primitive = PrimitiveKind.Torus;
        var explosionPoint = obj.CreateChild("ExplosionSpawnPoint");
        // A child of the root, so unscaled: 0.9 is the top of the drawn lid, 0.6 times 1.5.
        explosionPoint.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        obj.AddComponent(new Gift { ExplosionSpawnPoint = explosionPoint.Transform });
    });

    private static SceneObject Part(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color, float glow)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = color, Emissive = color.Scaled(glow) });
        return part;
    }
}
