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
}
