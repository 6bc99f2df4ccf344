/*
 * Answers geometric questions about one collider primitive: its bounds, its farthest point in a
 * direction, its closest point to a point, and where a ray enters it. Every public method branches
 * on Kind, and the last branch handles any kind other than sphere, capsule and box as a cylinder
 * upright along world Y. Min and Max are derived values that UpdateBounds computes from the other
 * fields, while the queries work from those fields directly and change nothing. Raycast hands the
 * ray to one private method per shape and applies the distance limit itself afterwards.
 */
using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>
/// A collider's primitive in world space with scale applied: a sphere, a capsule (segment plus radius), an oriented
/// box, or an upright cylinder. Rebuilt by the collider when its transform or its parameters change.
/// </summary>
internal struct WorldShape
{
    /// <summary>
    /// Decides which of the fields below are read; for example, a box ignores Radius, and a
    /// cylinder ignores Axis.
    /// </summary>
    public ShapeKind Kind;
    public Vector3 Center;

    /// <summary>Sphere, capsule and cylinder radius.</summary>
    public float Radius;

    /// <summary>Capsule: half the length of its inner segment. Cylinder: half its height.</summary>
    public float HalfHeight;

    /// <summary>Capsule segment direction (unit).</summary>
    public Vector3 Axis;

    /// <summary>Box axes (unit) and half sizes along them.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    /// <summary>World axis-aligned bounds.</summary>
    public Vector3 Min;
    public Vector3 Max;

    /// <summary>
    /// Meaningful for a capsule only, since it relies on Axis. With HalfHeight 0 both ends fall on
    /// Center and the capsule acts as a sphere.
    /// </summary>
    public readonly Vector3 SegmentStart => Center - (Axis * HalfHeight);

    public readonly Vector3 SegmentEnd => Center + (Axis * HalfHeight);

    /// <summary>
    /// Must run after any change to the fields that place or size the shape, or Min and Max keep
    /// describing the old one.
    /// </summary>
    public void UpdateBounds()
    {
        Vector3 extents;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                extents = new Vector3(Radius);
                break;
            case ShapeKind.Capsule:
                // The segment reaches |Axis| * HalfHeight along each world axis and the radius
                // adds the same all round. Axis (0.6, 0.8, 0), HalfHeight 1 and Radius 0.5 give
                // extents (1.1, 1.3, 0.5).
                extents = (Vector3.Abs(Axis) * HalfHeight) + new Vector3(Radius);
                break;
            case ShapeKind.Box:
                // Adding absolute values finds the farthest corner on each world axis without
                // visiting all eight. A box with half sizes 1 turned 45 degrees about Y gets about
                // 1.414 on X and Z, and 1 on Y.
                extents = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
                break;
            default:
                extents = new Vector3(Radius, HalfHeight, Radius);
                break;
        }

        Min = Center - extents;
        Max = Center + extents;
    }

    /// <summary>The farthest point of the shape along <paramref name="direction"/> (need not be unit).</summary>
    public readonly Vector3 Support(Vector3 direction)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Center + (Geometry.SafeNormalize(direction) * Radius);
            case ShapeKind.Capsule:
                {
                    // A direction at right angles to the axis ties, and SegmentEnd is taken; both
                    // ends are then equally far.
                    var end = Vector3.Dot(direction, Axis) >= 0f ? SegmentEnd : SegmentStart;
                    return end + (Geometry.SafeNormalize(direction) * Radius);
                }

            case ShapeKind.Box:
                // Only the signs of the dot products matter, so the result is a corner even when
                // the direction points straight out of a face.
                return Center
                    + (AxisX * (Vector3.Dot(direction, AxisX) >= 0f ? HalfExtents.X : -HalfExtents.X))
                    + (AxisY * (Vector3.Dot(direction, AxisY) >= 0f ? HalfExtents.Y : -HalfExtents.Y))
                    + (AxisZ * (Vector3.Dot(direction, AxisZ) >= 0f ? HalfExtents.Z : -HalfExtents.Z));
            default:
                {
                    // The rim point and the cap are chosen independently, from the horizontal and
                    // the vertical part of the direction.
                    var flat = Geometry.SafeNormalize(new Vector3(direction.X, 0f, direction.Z)) * Radius;
                    return Center + flat + new Vector3(0f, direction.Y >= 0f ? HalfHeight : -HalfHeight, 0f);
                }
        }
    }

    /// <summary>The point of the shape (surface or inside) closest to <paramref name="point"/>; the point itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return ClampToBall(point, Center, Radius);
            case ShapeKind.Capsule:
                // A capsule is the set of points within Radius of its segment, so clamping to a
                // ball around the nearest segment point is enough.
                return ClampToBall(point, Geometry.ClosestOnSegment(point, SegmentStart, SegmentEnd), Radius);
            case ShapeKind.Box:
                {
                    // Measures the point along the box's own axes, clamps each coordinate and
                    // rebuilds the world point. Half sizes must not be negative, because
                    // Math.Clamp throws when its minimum exceeds its maximum.
                    var v = point - Center;
                    var x = Math.Clamp(Vector3.Dot(v, AxisX), -HalfExtents.X, HalfExtents.X);
                    var y = Math.Clamp(Vector3.Dot(v, AxisY), -HalfExtents.Y, HalfExtents.Y);
                    var z = Math.Clamp(Vector3.Dot(v, AxisZ), -HalfExtents.Z, HalfExtents.Z);
                    return Center + (AxisX * x) + (AxisY * y) + (AxisZ * z);
                }

            default:
                {
                    var v = point - Center;
                    var y = Math.Clamp(v.Y, -HalfHeight, HalfHeight);
                    var flat = new Vector2(v.X, v.Z);
                    var lengthSquared = flat.LengthSquared();
                    // Scales only points outside the circle, which also keeps the division away
                    // from a zero length. With Radius 2, (3, 4) is scaled by 2/5 to (1.2, 1.6).
                    if (lengthSquared > Radius * Radius)
                    {
                        flat *= Radius / MathF.Sqrt(lengthSquared);
                    }

                    return Center + new Vector3(flat.X, y, flat.Y);
                }
        }
    }

    /// <summary>
    /// Where a ray from outside enters the shape. A ray starting inside the shape does not hit it.
    /// <paramref name="direction"/> must be unit.
    /// </summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = Kind switch
        {
            ShapeKind.Sphere => RaycastSphere(origin, direction, Center, Radius, out distance, out normal),
            ShapeKind.Capsule => RaycastCapsule(origin, direction, out distance, out normal),
            ShapeKind.Box => RaycastBox(origin, direction, out distance, out normal),
            _ => RaycastCylinder(origin, direction, out distance, out normal),
        };
        // When a hit lies beyond maxDistance the result is false but distance and normal still
        // hold that hit, so callers must go by the result.
        return hit && distance <= maxDistance;
    }

    private static Vector3 ClampToBall(Vector3 point, Vector3 center, float radius)
    {
        var v = point - center;
        var lengthSquared = v.LengthSquared();
        return lengthSquared <= radius * radius ? point : center + (v * (radius / MathF.Sqrt(lengthSquared)));
    }

    private static bool RaycastSphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var m = origin - center;
        // Squared distance from the centre less the squared radius: zero or less means the origin
        // is on or in the ball, which counts as no hit.
        var c = Vector3.Dot(m, m) - (radius * radius);
        if (c <= 0f)
        {
            return false;
        }

        var b = Vector3.Dot(m, direction);
        // The origin is outside here, so a ray heading away from the centre cannot meet the ball.
        if (b > 0f)
        {
            return false;
        }

        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // Takes the nearer root, held at zero against rounding. From 5 units before the centre
        // with radius 1, c is 24, b is -5 and the discriminant 1, giving distance 4.
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        // A zero radius would divide by zero, so the normal faces back along the ray instead.
        normal = radius > 0f ? (origin + (direction * distance) - center) / radius : -direction;
        return true;
    }

    private readonly bool RaycastCapsule(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var start = SegmentStart;
        var end = SegmentEnd;
        // Rejects an inside origin up front. The cap tests below know only their own balls, so a
        // ray starting in the middle of the capsule could otherwise report hitting a cap from
        // within.
        if (Vector3.DistanceSquared(origin, Geometry.ClosestOnSegment(origin, start, end)) <= Radius * Radius)
        {
            return false;
        }

        var m = origin - Center;
        // Removing the parts along the axis reduces the side wall to a ray against a circle. When
        // almost nothing of the direction is left, the ray runs along the axis and only the caps
        // can be hit.
        var dPerp = direction - (Axis * Vector3.Dot(direction, Axis));
        var mPerp = m - (Axis * Vector3.Dot(m, Axis));
        var a = dPerp.LengthSquared();
        if (a > 1e-12f)
        {
            var b = Vector3.Dot(mPerp, dPerp);
            var c = mPerp.LengthSquared() - (Radius * Radius);
            var discriminant = (b * b) - (a * c);
            if (discriminant >= 0f)
            {
                var t = (-b - MathF.Sqrt(discriminant)) / a;
                // The quadratic describes an endless tube, so a hit counts only between the
                // segment's ends; past them the caps take over.
                if (t >= 0f && MathF.Abs(Vector3.Dot(m + (direction * t), Axis)) <= HalfHeight)
                {
                    distance = t;
                    normal = Geometry.SafeNormalize(mPerp + (dPerp * t));
                }
            }
        }

        // Infinity from the start lets the first hit win, and a later one replaces it only when
        // strictly nearer.
        foreach (var cap in (ReadOnlySpan<Vector3>)[start, end])
        {
            if (RaycastSphere(origin, direction, cap, Radius, out var t, out var n) && t < distance)
            {
                distance = t;
                normal = n;
            }
        }

        return !float.IsPositiveInfinity(distance);
    }

    private readonly bool RaycastBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var v = origin - Center;
        // Each pair of opposite faces limits the ray to an interval. The ray is in the box where
        // all three overlap, from the latest entry to the earliest exit.
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var axis = i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
            var extent = i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;
            var o = Vector3.Dot(v, axis);
            var d = Vector3.Dot(direction, axis);
            // A ray parallel to this pair of faces would divide by almost zero. It misses if it
            // starts outside them, else they set no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > extent)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-extent - o) / d;
            var t2 = (extent - o) / d;
            // The face met first looks against the ray. With extent 1, o = -3 and d = 1, the
            // interval is 2 to 4 and the normal is -axis.
            var entering = d > 0f ? -axis : axis;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The strict comparison lets the earlier axis supply the normal when a ray meets an
            // edge or corner exactly.
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = entering;
            }

            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit)
            {
                return false;
            }
        }

        // A negative entry means the origin is inside or the box lies behind it; an entry of
        // exactly 0 still counts as a hit.
        if (tEnter < 0f)
        {
            return false;
        }

        distance = tEnter;
        normal = enterAxis;
        return true;
    }

    private readonly bool RaycastCylinder(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var ox = origin.X - Center.X;
        var oz = origin.Z - Center.Z;
        var oy = origin.Y - Center.Y;
        float c0;
        float c1;
        var a = (direction.X * direction.X) + (direction.Z * direction.Z);
        var cc = (ox * ox) + (oz * oz) - (Radius * Radius);
        // A nearly vertical ray never crosses the side wall: outside the circle it misses,
        // otherwise only the flat ends limit it.
        if (a < 1e-12f)
        {
            if (cc > 0f)
            {
                return false;
            }

            c0 = float.NegativeInfinity;
            c1 = float.PositiveInfinity;
        }
        else
        {
            var b = (ox * direction.X) + (oz * direction.Z);
            var discriminant = (b * b) - (a * cc);
            if (discriminant < 0f)
            {
                return false;
            }

            var s = MathF.Sqrt(discriminant);
            c0 = (-b - s) / a;
            c1 = (-b + s) / a;
        }

        float y0;
        float y1;
        if (MathF.Abs(direction.Y) < 1e-9f)
        {
            if (MathF.Abs(oy) > HalfHeight)
            {
                return false;
            }

            y0 = float.NegativeInfinity;
            y1 = float.PositiveInfinity;
        }
        else
        {
            y0 = (-HalfHeight - oy) / direction.Y;
            y1 = (HalfHeight - oy) / direction.Y;
            // A downward ray meets the top first. From 5 above the centre with HalfHeight 1, the
            // values 6 and 4 are swapped so that entry is at 4.
            if (y0 > y1)
            {
                (y0, y1) = (y1, y0);
            }
        }

        var tEnter = MathF.Max(c0, y0);
        var tExit = MathF.Min(c1, y1);
        if (tEnter > tExit || tEnter < 0f)
        {
            return false;
        }

        distance = tEnter;
        // Whichever interval began last is the surface entered, and a tie on the rim goes to the
        // side wall. A vertical ray has c0 at negative infinity, so it gets a cap normal.
        if (c0 >= y0)
        {
            var p = origin + (direction * tEnter) - Center;
            normal = Geometry.SafeNormalize(new Vector3(p.X, 0f, p.Z));
        }
        else
        {
            normal = new Vector3(0f, direction.Y > 0f ? -1f : 1f, 0f);
        }

        return true;
    }
}
