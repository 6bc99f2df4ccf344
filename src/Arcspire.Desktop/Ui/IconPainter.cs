using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Ui;

/// <summary>Drawing helpers for the procedural icons: shapes in a box's own coordinates, triangles wound for Raylib.</summary>
internal static class IconPainter
{
    /// <summary>A point of the box at normalised coordinates (0..1, y down).</summary>
    public static Vector2 At(Rectangle box, float x, float y) => new(box.X + (box.Width * x), box.Y + (box.Height * y));

    /// <summary>A triangle in any winding.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0f)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }
        else
        {
            Raylib.DrawTriangle(a, c, b, color);
        }
    }

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public static void Convex(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Triangle(points[0], points[i], points[i + 1], color);
        }
    }

    /// <summary>A thick line with round ends, its width a share of the box size.</summary>
    public static void Stroke(Rectangle box, float x0, float y0, float x1, float y1, float width, Color color)
    {
        var w = width * MathF.Min(box.Width, box.Height);
        var a = At(box, x0, y0);
        var b = At(box, x1, y1);
        Raylib.DrawLineEx(a, b, w, color);
        Raylib.DrawCircleV(a, w * 0.5f, color);
        Raylib.DrawCircleV(b, w * 0.5f, color);
    }

    /// <summary>A filled circle at normalised centre and radius (a share of the smaller side).</summary>
    public static void Circle(Rectangle box, float x, float y, float radius, Color color) =>
        Raylib.DrawCircleSector(At(box, x, y), radius * MathF.Min(box.Width, box.Height), 0f, 360f, 36, color);

    /// <summary>A ring at normalised centre with inner and outer radii, between two angles (degrees, 0 = right, clockwise).</summary>
    public static void Ring(Rectangle box, float x, float y, float inner, float outer, float start, float end, Color color)
    {
        var s = MathF.Min(box.Width, box.Height);
        Raylib.DrawRing(At(box, x, y), inner * s, outer * s, start, end, 36, color);
    }

    /// <summary>A rounded rectangle from normalised corners.</summary>
    public static void Box(Rectangle box, float x0, float y0, float x1, float y1, float roundness, Color color)
    {
        var a = At(box, x0, y0);
        var b = At(box, x1, y1);
        Raylib.DrawRectangleRounded(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), roundness, 8, color);
    }

    /// <summary>The colour darkened by <paramref name="factor"/> (0..1), alpha kept.</summary>
    public static Color Shade(Color c, float factor) =>
        new((byte)Math.Min(255f, c.R * factor), (byte)Math.Min(255f, c.G * factor), (byte)Math.Min(255f, c.B * factor), c.A);
}
