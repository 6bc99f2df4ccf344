using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Where world points land in the window, in OpenGL window pixels (x right, y up from the window's bottom edge),
/// for telling which triangles cover a pixel centre. Without multisampling a triangle draws exactly the pixels whose
/// centres it covers, so one that covers none draws nothing and can be left out: <see cref="MayCoverCentre"/> only
/// says no when every centre lies clearly outside, with a margin far above the driver's rounding.
/// </summary>
internal readonly struct PixelGrid
{
    /// <summary>
    /// How far, in pixels, a centre may lie outside a triangle and still count as covered: a few hundred times what
    /// the driver's sub-pixel snapping and the float steps of its projection can move an edge.
    /// </summary>
    public const float Margin = 1f / 32f;

    /// <summary>Most pixel centres in a triangle's bounds that are tested one by one; past that it is kept.</summary>
    private const int MostCentresTested = 64;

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
    /// Whether the triangle a-b-c (window pixels, either winding) may cover a pixel centre: false only when each
    /// centre around it lies more than <see cref="Margin"/> outside an edge, or none lies within its bounds.
    /// </summary>
    public static bool MayCoverCentre(Vector2 a, Vector2 b, Vector2 c)
    {
        // Centres sit at half pixels: the columns and rows in the bounds, widened by the margin.
        var x0 = MathF.Ceiling(MathF.Min(a.X, MathF.Min(b.X, c.X)) - 0.5f - Margin);
        var x1 = MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X)) - 0.5f + Margin);
        var y0 = MathF.Ceiling(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - 0.5f - Margin);
        var y1 = MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - 0.5f + Margin);
        if (x1 < x0 || y1 < y0)
        {
            return false;
        }

        if ((x1 - x0 + 1f) * (y1 - y0 + 1f) > MostCentresTested)
        {
            return true;
        }

        var area = Cross(b - a, c - a);
        var sign = area < 0f ? -1f : 1f;

        // A centre is in when it lies on the inner side of all three edges; an edge's test is widened by the margin
        // times its length (taken as |dx| + |dy|, never shorter).
        var slackAb = -Margin * (MathF.Abs(b.X - a.X) + MathF.Abs(b.Y - a.Y));
        var slackBc = -Margin * (MathF.Abs(c.X - b.X) + MathF.Abs(c.Y - b.Y));
        var slackCa = -Margin * (MathF.Abs(a.X - c.X) + MathF.Abs(a.Y - c.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (sign * Cross(b - a, p - a) >= slackAb && sign * Cross(c - b, p - b) >= slackBc && sign * Cross(a - c, p - c) >= slackCa)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
