using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Where world points land in the window, in OpenGL window pixels (x right, y up from the window's bottom edge),
/// for telling which triangles cover a pixel centre. Without multisampling a triangle draws exactly the pixels whose
/// centres it covers, so one that covers none draws nothing and can be left out: <see cref="MayCoverCentre"/> only
/// says no when its bounds hold no centre, with a margin far above the driver's rounding.
/// </summary>
internal readonly struct PixelGrid
{
    /// <summary>
    /// How far, in pixels, a centre may lie outside a triangle and still count as covered: a few hundred times what
    /// the driver's sub-pixel snapping and the float steps of its projection can move an edge.
    /// </summary>
    public const float Margin = 1f / 32f;

    /// <summary>How far, in pixels, <see cref="CoversCentre"/> widens a row's span for the float steps of working it out.</summary>
    private const float Rounding = 1f / 1024f;

    private readonly Matrix4x4 _viewProjection;
    private readonly float _x;
    private readonly float _y;
    private readonly float _halfWidth;
    private readonly float _halfHeight;

    /// <summary>
    /// The grid of a viewport whose bottom-left corner is at window pixel (<paramref name="x"/>,
    /// <paramref name="y"/>), under the row-vector <paramref name="viewProjection"/> the scene is drawn with.
    /// </summary>
    public PixelGrid(in Matrix4x4 viewProjection, int x, int y, int width, int height)
    {
        _viewProjection = viewProjection;
        _x = x;
        _y = y;
        _halfWidth = width * 0.5f;
        _halfHeight = height * 0.5f;
    }

    private PixelGrid(in Matrix4x4 viewProjection, float x, float y, float halfWidth, float halfHeight)
    {
        _viewProjection = viewProjection;
        _x = x;
        _y = y;
        _halfWidth = halfWidth;
        _halfHeight = halfHeight;
    }

    /// <summary>
    /// This grid for points given in the space <paramref name="world"/> places into world space, so that a shape's
    /// corners are projected in one step (off from placing first by float steps, far below <see cref="Margin"/>).
    /// </summary>
    public PixelGrid Under(in Matrix4x4 world) => new(world * _viewProjection, _x, _y, _halfWidth, _halfHeight);

    /// <summary>
    /// Where <paramref name="world"/> lands in the window; false when it lies outside the depth range or at or behind
    /// the eye, where the driver clips the triangle and its shape on screen is not the corners' own.
    /// </summary>
    public bool TryProject(Vector3 world, out Vector2 window)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        if (!(clip.W > 1e-6f) || !(MathF.Abs(clip.Z) <= clip.W))
        {
            window = default;
            return false;
        }

        var inverse = 1f / clip.W;
        window = new Vector2(_x + ((clip.X * inverse) + 1f) * _halfWidth, _y + ((clip.Y * inverse) + 1f) * _halfHeight);
        return true;
    }

    /// <summary>
    /// Whether the triangle a-b-c (window pixels, either winding) may cover a pixel centre: false only when no column
    /// or no row of centres passes within its bounds widened by <see cref="Margin"/>. Only the bounds are looked at,
    /// which is cheap enough to do for every triangle a crowd sends beside the driver's own work.
    /// </summary>
    public static bool MayCoverCentre(Vector2 a, Vector2 b, Vector2 c)
    {
        // Centres sit at half pixels: the first and last column and row in the bounds.
        var x0 = MathF.Ceiling(MathF.Min(a.X, MathF.Min(b.X, c.X)) - 0.5f - Margin);
        var x1 = MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X)) - 0.5f + Margin);
        var y0 = MathF.Ceiling(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - 0.5f - Margin);
        var y1 = MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - 0.5f + Margin);
        return x0 <= x1 && y0 <= y1;
    }

    /// <summary>
    /// Whether the triangle a-b-c (window pixels, either winding) may cover a pixel centre, looked at row by row:
    /// false only when every centre lies outside an edge by more than <see cref="Margin"/> (the edge's length taken
    /// at its upper bound |dx| + |dy|, so the margin only widens). Flat or unplaced triangles count as covering.
    /// Dearer than <see cref="MayCoverCentre"/>, for triangles placed where time is to spare.
    /// </summary>
    public static bool CoversCentre(Vector2 a, Vector2 b, Vector2 c)
    {
        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (!(MathF.Abs(area) > 1e-3f))
        {
            return true;
        }

        var sign = area > 0f ? 1f : -1f;
        var x0 = MathF.Ceiling(MathF.Min(a.X, MathF.Min(b.X, c.X)) - 0.5f - Margin);
        var x1 = MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X)) - 0.5f + Margin);
        var y0 = MathF.Ceiling(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - 0.5f - Margin);
        var y1 = MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - 0.5f + Margin);
        for (var row = y0; row <= y1; row++)
        {
            // The centres of this row within every edge's reach, as an interval of x.
            var y = row + 0.5f;
            var from = x0 + 0.5f;
            var to = x1 + 0.5f;
            if (Narrow(a, b, y, sign, ref from, ref to) && Narrow(b, c, y, sign, ref from, ref to) && Narrow(c, a, y, sign, ref from, ref to)
                && MathF.Ceiling(from - 0.5f - Rounding) <= MathF.Floor(to - 0.5f + Rounding))
            {
                return true;
            }
        }

        return false;

        // sign * (ex * (y - p.Y) - ey * (x - p.X)) >= -Margin * (|ex| + |ey|), solved for x.
        static bool Narrow(Vector2 p, Vector2 q, float y, float sign, ref float from, ref float to)
        {
            var ex = q.X - p.X;
            var ey = q.Y - p.Y;
            var rest = (sign * ex * (y - p.Y)) + (Margin * (MathF.Abs(ex) + MathF.Abs(ey)));
            var slope = sign * ey;
            if (slope > 0f)
            {
                to = MathF.Min(to, p.X + (rest / slope));
            }
            else if (slope < 0f)
            {
                from = MathF.Max(from, p.X + (rest / slope));
            }
            else if (rest < 0f)
            {
                return false;
            }

            return true;
        }
    }
}
