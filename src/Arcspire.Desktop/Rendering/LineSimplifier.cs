using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Picks the points of a polyline worth drawing: an inner point goes when it lies within a tolerance, on screen, of
/// the straight segment the points kept around it would draw instead. A curve many segments long but a few pixels
/// across on screen (a crowd's link arcs) then costs a few quads, and a bend that shows is kept.
/// </summary>
internal static class LineSimplifier
{
    /// <summary>
    /// Writes into <paramref name="kept"/> the indices of <paramref name="points"/> to draw through, first and last
    /// always among them, and returns how many. A point at view depth d counts as <paramref name="pixelsPerUnit"/>/d
    /// pixels a world unit (<paramref name="pixelsPerUnit"/> alone with an orthographic camera), depth taken along
    /// <paramref name="forward"/> from <paramref name="eye"/>.
    /// </summary>
    public static int Simplify(ReadOnlySpan<Vector3> points, Vector3 eye, Vector3 forward, bool orthographic, float pixelsPerUnit, float near, float tolerancePixels, Span<int> kept)
    {
        if (points.Length <= 2)
        {
            for (var i = 0; i < points.Length; i++)
            {
                kept[i] = i;
            }

            return points.Length;
        }

        var count = 0;
        var from = 0;
        kept[count++] = 0;
        for (var end = 2; end < points.Length; end++)
        {
            if (!Covers(points, from, end))
            {
                from = end - 1;
                kept[count++] = from;
            }
        }

        kept[count++] = points.Length - 1;
        return count;

        // Whether every point strictly between from and end lies within the tolerance of the segment from-end.
        bool Covers(ReadOnlySpan<Vector3> p, int start, int stop)
        {
            var a = p[start];
            var along = p[stop] - a;
            var lengthSquared = along.LengthSquared();
            for (var i = start + 1; i < stop; i++)
            {
                var offset = p[i] - a;
                var t = lengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(offset, along) / lengthSquared, 0f, 1f) : 0f;
                var miss = (offset - (along * t)).Length();
                var scale = orthographic ? pixelsPerUnit : pixelsPerUnit / MathF.Max(Vector3.Dot(p[i] - eye, forward), near);
                if (miss * scale > tolerancePixels)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
