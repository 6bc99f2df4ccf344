using System.Numerics;
using Arcspire.Desktop.Rendering;
using Raylib_cs;
using Rect = Arcspire.Engine.UI.Rect;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// Plain and rounded rectangles and text runs, each placed by its element's rectangle-to-screen matrix, gathered into
/// one <see cref="VertexStream"/>: a crowd of small world-space canvases (health bars) costs a draw per texture, not
/// one per shape and glyph. The shapes match Raylib's own (its rounded rectangle's fans and bands, its text layout
/// without wrapping) and sample the white texel of the shapes texture, so they batch with the bold text.
/// </summary>
internal sealed unsafe class UiBatch
{
    // Corner directions for the segment counts a UI corner takes, worked out once: a crowd's health bars need them every frame.
    private static readonly Vector2[][] UnitOutlines = [.. Enumerable.Range(0, 17).Select(UnitOutline)];

    private readonly VertexStream _stream = new();
    private readonly Dictionary<int, int>[] _glyphIndices = [[], []];
    private uint _shapes;
    private Vector2 _white;
    private uint _texture;

    /// <summary>
    /// Loads the stream; shapes sample <paramref name="shapes"/> (0 for Raylib's plain white texture) at
    /// <paramref name="white"/>, the texture coordinates of an opaque white texel in it.
    /// </summary>
    public void Load(uint shapes, Vector2 white)
    {
        _stream.Load();
        _shapes = shapes;
        _white = white;
    }

    public void Unload() => _stream.Unload();

    /// <summary>
    /// Whether <paramref name="vertices"/> more corners and <paramref name="indices"/> more indices, all shapes or text
    /// of the shapes texture, join what is waiting without a draw (so they can be added away from the drawing thread).
    /// </summary>
    public bool Holds(int vertices, int indices) =>
        _stream.HasRoom(vertices, indices) && (_stream.VertexCount == 0 || _texture == _shapes);

    /// <summary>Starts a frame (see <see cref="VertexStream.Rewind"/>).</summary>
    public void Rewind() => _stream.Rewind();

    /// <summary>Draws what was added; call before anything drawn by other means.</summary>
    public void Flush() => _stream.Flush();

    /// <summary>The texture the shapes sample (0 for Raylib's plain white one); text of it needs no draw in between.</summary>
    public uint ShapesTexture => _shapes;

    /// <summary>Adds <paramref name="rect"/>, in the coordinates <paramref name="toScreen"/> maps to pixels.</summary>
    public void Rectangle(Rect rect, in Matrix3x2 toScreen, Raylib_cs.Color color)
    {
        Use(_shapes);
        var first = _stream.Reserve(4, 6);
        Corner(rect.X, rect.Y, toScreen, color);
        Corner(rect.X, rect.Y + rect.Height, toScreen, color);
        Corner(rect.X + rect.Width, rect.Y + rect.Height, toScreen, color);
        Corner(rect.X + rect.Width, rect.Y, toScreen, color);
        _stream.Quad(first);
    }

    /// <summary>
    /// Adds a rectangle with rounded corners covering what Raylib's <c>DrawRectangleRounded</c> covers, as one fan
    /// over its outline (see <see cref="RoundedOutline"/>).
    /// </summary>
    public void Rounded(Rect rect, float roundness, int segments, in Matrix3x2 toScreen, Raylib_cs.Color color)
    {
        var radius = MathF.Min(rect.Width, rect.Height) * MathF.Min(roundness, 1f) * 0.5f;
        if (roundness <= 0f || rect.Width < 1f || rect.Height < 1f || radius <= 0f)
        {
            Rectangle(rect, toScreen, color);
            return;
        }

        Use(_shapes);
        Span<Vector2> outline = stackalloc Vector2[OutlineLength(segments)];
        RoundedOutline(rect, radius, segments, outline);
        var first = _stream.Reserve(outline.Length, (outline.Length - 2) * 3);
        foreach (var p in outline)
        {
            Corner(p.X, p.Y, toScreen, color);
        }

        for (var i = 1; i < outline.Length - 1; i++)
        {
            _stream.Triangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>Corners of <see cref="RoundedOutline"/> for <paramref name="segments"/> segments a corner.</summary>
    public static int OutlineLength(int segments) => 4 * (segments + 1);

    /// <summary>
    /// The convex outline of <paramref name="rect"/> with corners of <paramref name="radius"/>, each corner's arc in
    /// <paramref name="segments"/> straight pieces, clockwise on screen from the top of the left side, into
    /// <paramref name="outline"/> (<see cref="OutlineLength"/> corners).
    /// </summary>
    public static void RoundedOutline(Rect rect, float radius, int segments, Span<Vector2> outline)
    {
        var left = rect.X + radius;
        var right = rect.X + rect.Width - radius;
        var top = rect.Y + radius;
        var bottom = rect.Y + rect.Height - radius;
        ReadOnlySpan<Vector2> unit = segments < UnitOutlines.Length ? UnitOutlines[segments] : UnitOutline(segments);
        Span<Vector2> centres = [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];
        var n = 0;
        for (var k = 0; k < 4; k++)
        {
            for (var i = 0; i <= segments; i++)
            {
                outline[n] = centres[k] + (unit[n] * radius);
                n++;
            }
        }
    }

    /// <summary>The corner directions of <see cref="RoundedOutline"/> for a unit radius.</summary>
    private static Vector2[] UnitOutline(int segments)
    {
        var unit = new Vector2[OutlineLength(segments)];
        var step = segments > 0 ? MathF.PI * 0.5f / segments : 0f;
        var n = 0;
        for (var k = 0; k < 4; k++)
        {
            var start = MathF.PI * (1f + (0.5f * k));
            for (var i = 0; i <= segments; i++)
            {
                var angle = start + (step * i);
                unit[n++] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }

        return unit;
    }

    /// <summary>
    /// Adds <paramref name="chars"/> on one line from <paramref name="at"/> (top left) at <paramref name="size"/>
    /// pixels, as Raylib's <c>DrawTextCodepoints</c> lays them out with no extra spacing.
    /// </summary>
    public void Text(Font font, int face, ReadOnlySpan<char> chars, Vector2 at, float size, in Matrix3x2 toScreen, Raylib_cs.Color color)
    {
        Use(font.Texture.Id);
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var x = at.X;
        for (var i = 0; i < chars.Length; i++)
        {
            var index = GlyphIndex(font, face, chars[i]);
            var glyph = font.Glyphs[index];
            var source = font.Recs[index];
            if (chars[i] is not ' ' and not '\t')
            {
                var u0 = (source.X - padding) / font.Texture.Width;
                var v0 = (source.Y - padding) / font.Texture.Height;
                var u1 = (source.X + source.Width + padding) / font.Texture.Width;
                var v1 = (source.Y + source.Height + padding) / font.Texture.Height;
                var left = x + ((glyph.OffsetX - padding) * scale);
                var top = at.Y + ((glyph.OffsetY - padding) * scale);
                var right = left + ((source.Width + (2f * padding)) * scale);
                var bottom = top + ((source.Height + (2f * padding)) * scale);
                var first = _stream.Reserve(4, 6);
                _stream.Vertex(Place(left, top, toScreen), new Vector2(u0, v0), color);
                _stream.Vertex(Place(left, bottom, toScreen), new Vector2(u0, v1), color);
                _stream.Vertex(Place(right, bottom, toScreen), new Vector2(u1, v1), color);
                _stream.Vertex(Place(right, top, toScreen), new Vector2(u1, v0), color);
                _stream.Quad(first);
            }

            x += (glyph.AdvanceX == 0 ? source.Width : glyph.AdvanceX) * scale;
        }
    }

    private void Use(uint texture)
    {
        _stream.SetTexture(texture);
        _texture = texture;
    }

    private static Vector3 Place(float x, float y, in Matrix3x2 toScreen)
    {
        var p = Vector2.Transform(new Vector2(x, y), toScreen);
        return new Vector3(p.X, p.Y, 0f);
    }

    private void Corner(float x, float y, in Matrix3x2 toScreen, Raylib_cs.Color color) =>
        _stream.Vertex(Place(x, y, toScreen), _white, color);

    /// <summary>The glyph of <paramref name="codepoint"/>, or of '?' when the font lacks it, as Raylib picks it.</summary>
    private int GlyphIndex(Font font, int face, int codepoint)
    {
        var cache = _glyphIndices[face];
        if (cache.TryGetValue(codepoint, out var index))
        {
            return index;
        }

        index = Raylib.GetGlyphIndex(font, codepoint);
        cache.Add(codepoint, index);
        return index;
    }
}
