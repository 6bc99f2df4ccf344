/*
 * Finds nearest points on line segments and normalises vectors, treating near-zero lengths as
 * points so nothing divides by them. Narrowphase compares the distances between these points with
 * capsule radii. The methods keep no state.
 */
using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>Small vector helpers shared by the shape tests.</summary>
internal static class Geometry
{
    /// <summary>The unit vector along <paramref name="v"/>, or zero for a (near) zero vector.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > 1e-20f ? v / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }

    /// <summary>
    /// Projects the point onto the line and clamps to the ends: from (0,0,0) to (4,0,0), point
    /// (5,1,0) gives 20/16 = 1.25, clamped to 1, so the end.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var ab = end - start;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-20f)
        {
            return start;
        }

        var t = Math.Clamp(Vector3.Dot(point - start, ab) / lengthSquared, 0f, 1f);
        return start + (ab * t);
    }

    /// <summary>The closest pair of points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float Epsilon = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= Epsilon)
        {
            // The first segment is a point, so only its projection onto the second is needed.
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Near-parallel segments have no single nearest pair, so s starts at 0 and t
                // follows from it.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Clamping t moves the second point to an end, so s must be solved again for that
                // end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }
}
