/*
 * Builds one root object that carries the ground collider and the animator, with the plain and the
 * tiled floor as two children. FloorAnimator later shows one child and hides the other, so
 * whatever both need sits on the root. The animator still needs its Inject call before it can
 * work.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Animation;

/// <summary>The arena floor: a round plain floor, a floor of square tiles over the same disc, and the ground the shots land on.</summary>
public static class FloorPrefabs
{
    /// <summary>
    /// Taken off each tile's width and depth, so a tile size of 1 gives tiles 0.92 wide; the tile
    /// size must be larger than this gap.
    /// </summary>
    private const float TileGap = 0.08f;
    private const float TileHeight = 0.2f;

    /// <summary>Builds the floor of <paramref name="radius"/> with tiles of <paramref name="tileSize"/> and returns its animator.</summary>
    public static FloorAnimator Create(Scene scene, float radius, float tileSize, Color plainColor)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("Floor");
        root.Layer = Layers.Ground;
        // Shifted down by half its height, so the top face lies at the root's height zero, level
        // with both floors.
        root.AddComponent(new CylinderCollider { Radius = radius, Height = TileHeight, Center = new Vector3(0f, -TileHeight * 0.5f, 0f) });

        var simple = root.CreateChild("FloorSimple");
        simple.Transform.LocalPosition = new Vector3(0f, -TileHeight * 0.5f, 0f);
        simple.Transform.LocalScale = new Vector3(radius * 2f, TileHeight, radius * 2f);
        simple.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cylinder, Color = plainColor, CastsShadow = false });

        var advanced = root.CreateChild("FloorAdvanced");
        advanced.Transform.LocalPosition = new Vector3(0f, -TileHeight * 0.5f, 0f);
        var tiles = new List<MeshRenderer>();
        var count = (int)MathF.Ceiling(radius / tileSize);
        for (var x = -count; x <= count; x++)
        {
            for (var z = -count; z <= count; z++)
            {
                var centre = new Vector3(x * tileSize, 0f, z * tileSize);
                // A tile stays only if its outermost corner is inside the disc. With radius 10 and
                // tile size 3, the tile at (6, 3) has its corner at (7.5, 4.5), length about 8.7,
                // and stays; the one at (6, 6) reaches about 10.6 and is skipped.
                var farCorner = new Vector2(MathF.Abs(centre.X) + (tileSize * 0.5f), MathF.Abs(centre.Z) + (tileSize * 0.5f));
                if (farCorner.Length() > radius)
                {
                    continue;
                }

                var tile = advanced.CreateChild("Tile");
                tile.Transform.LocalPosition = centre;
                tile.Transform.LocalScale = new Vector3(tileSize - TileGap, TileHeight, tileSize - TileGap);
                tiles.Add(tile.AddComponent(new MeshRenderer { Primitive = PrimitiveKind.Cube, Color = plainColor, CastsShadow = false }));
            }
        }

        return root.AddComponent(new FloorAnimator { FloorSimple = simple, FloorAdvanced = advanced, TilesMeshes = tiles });
    }
}
