using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// Drawing helpers for the procedural icons: shapes in a box's own coordinates, triangles wound for Raylib. Round
/// shapes take as many segments as keep them within a quarter pixel of the curve at <see cref="PixelsPerUnit"/>.
/// </summary>
internal static class IconPainter
{
    /// <summary>The most segments a full circle takes (what a large icon needs).</summary>
    public const int MaxCircleSegments = 36;

    /// <summary>The fewest segments a full circle takes.</summary>
    public const int MinCircleSegments = 8;

    /// <summary>How far, in pixels, a segment may stray inside the curve it stands for.</summary>
    public const float MaxStrayPixels = 0.25f;

    private const int MaxCornerSegments = 8;

    /// <summary>Pixels one unit of the box covers on screen, set by the caller before an icon is drawn.</summary>
    public static float PixelsPerUnit { get; set; } = 1f;

    /// <summary>
    /// Segments for a full circle of <paramref name="radiusPixels"/> on screen: enough that no chord strays more
    /// than <see cref="MaxStrayPixels"/> from the circle, between <see cref="MinCircleSegments"/> and
    /// <see cref="MaxCircleSegments"/>.
    /// </summary>
    public static int CircleSegments(float radiusPixels)
    {
        if (!(radiusPixels > MaxStrayPixels))
        {
            return MinCircleSegments;
        }

        var segments = MathF.Ceiling(MathF.PI / MathF.Acos(1f - (MaxStrayPixels / radiusPixels)));
        return (int)Math.Clamp(segments, MinCircleSegments, MaxCircleSegments);
    }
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
        var segments = CircleSegments(w * 0.5f * PixelsPerUnit);
        Raylib.DrawLineEx(a, b, w, color);
        Raylib.DrawCircleSector(a, w * 0.5f, 0f, 360f, segments, color);
        Raylib.DrawCircleSector(b, w * 0.5f, 0f, 360f, segments, color);
    }

    /// <summary>A filled circle at normalised centre and radius (a share of the smaller side).</summary>
    public static void Circle(Rectangle box, float x, float y, float radius, Color color)
    {
        var r = radius * MathF.Min(box.Width, box.Height);
        Raylib.DrawCircleSector(At(box, x, y), r, 0f, 360f, CircleSegments(r * PixelsPerUnit), color);
    }

    /// <summary>A ring at normalised centre with inner and outer radii, between two angles (degrees, 0 = right, clockwise).</summary>
    public static void Ring(Rectangle box, float x, float y, float inner, float outer, float start, float end, Color color)
    {
        var s = MathF.Min(box.Width, box.Height);
        var share = Math.Clamp(MathF.Abs(end - start) / 360f, 0f, 1f);
        var segments = Math.Max(2, (int)MathF.Ceiling(CircleSegments(outer * s * PixelsPerUnit) * share));
        Raylib.DrawRing(At(box, x, y), inner * s, outer * s, start, end, segments, color);
    }

    /// <summary>A rounded rectangle from normalised corners.</summary>
    public static void Box(Rectangle box, float x0, float y0, float x1, float y1, float roundness, Color color)
    {
        var a = At(box, x0, y0);
        var b = At(box, x1, y1);
        var radius = MathF.Min(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) * Math.Clamp(roundness, 0f, 1f) * 0.5f;
        var segments = Math.Clamp((CircleSegments(radius * PixelsPerUnit) + 3) / 4, 1, MaxCornerSegments);
        Raylib.DrawRectangleRounded(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), roundness, segments, color);
    }

    /// <summary>The colour darkened by <paramref name="factor"/> (0..1), alpha kept.</summary>
    public static Color Shade(Color c, float factor) =>
        new((byte)Math.Min(255f, c.R * factor), (byte)Math.Min(255f, c.G * factor), (byte)Math.Min(255f, c.B * factor), c.A);
}
