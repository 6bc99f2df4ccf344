using System.Numerics;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Overlap and push-out tests between two world shapes. Pairs with a sphere, two boxes, two capsules or two
/// cylinders have exact tests; the rest use GJK on the shapes' support points. Push-outs are found by testing
/// candidate axes: the chosen push always separates the shapes, and it is the shortest one for the exact pairs.
/// </summary>
internal static class Narrowphase
{
    private const int MaxGjkIterations = 32;

    // Room left between a contained (or clear) shape and the capsule round it, far above the search's own tolerance.
    private const float ContainmentSlack = 1e-3f;

    /// <summary>Whether the shapes overlap, or lie closer than <paramref name="margin"/>.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b, float margin)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            return WithinRadius(b.ClosestPoint(a.Center), a.Center, a.Radius + margin);
        }

        if (b.Kind == ShapeKind.Sphere)
        {
            return WithinRadius(a.ClosestPoint(b.Center), b.Center, b.Radius + margin);
        }

        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                Geometry.ClosestBetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var ca, out var cb);
                return WithinRadius(ca, cb, a.Radius + b.Radius + margin);
            case (ShapeKind.Cylinder, ShapeKind.Cylinder):
                {
                    var flat = new Vector2(b.Center.X - a.Center.X, b.Center.Z - a.Center.Z);
                    var reach = a.Radius + b.Radius + margin;
                    return flat.LengthSquared() <= reach * reach
                        && MathF.Abs(b.Center.Y - a.Center.Y) <= a.HalfHeight + b.HalfHeight + margin;
                }

            case (ShapeKind.Box, ShapeKind.Box):
                return BoxesOverlap(a, b, margin);
            default:
                return InsideCapsule(a, b) || InsideCapsule(b, a)
                    || (!ClearOfCapsule(a, b, margin) && !ClearOfCapsule(b, a, margin) && Gjk(a, b, margin));
        }
    }

    // Whether the ball round the bounds of `inner` lies inside the capsule `outer` with room to spare, so that the
    // shapes overlap without a search: a crowd inside a tower's range asks this of every walker every step.
    private static bool InsideCapsule(in WorldShape outer, in WorldShape inner)
    {
        if (outer.Kind != ShapeKind.Capsule)
        {
            return false;
        }

        var center = (inner.Min + inner.Max) * 0.5f;
        var reach = outer.Radius - ((inner.Max - inner.Min).Length() * 0.5f) - ContainmentSlack;
        return reach > 0f
            && Vector3.DistanceSquared(Geometry.ClosestOnSegment(center, outer.SegmentStart, outer.SegmentEnd), center) <= reach * reach;
    }

    // Whether the ball round the bounds of `other` lies outside the capsule `outer` grown by `margin`, with room to
    // spare, so that the shapes are apart without a search: the walkers just outside a tower's range ask this.
    private static bool ClearOfCapsule(in WorldShape outer, in WorldShape other, float margin)
    {
        if (outer.Kind != ShapeKind.Capsule)
        {
            return false;
        }

        var center = (other.Min + other.Max) * 0.5f;
        var reach = outer.Radius + ((other.Max - other.Min).Length() * 0.5f) + margin + ContainmentSlack;
        return Vector3.DistanceSquared(Geometry.ClosestOnSegment(center, outer.SegmentStart, outer.SegmentEnd), center) > reach * reach;
    }

    /// <summary>
    /// For overlapping shapes: the unit direction in which to move <paramref name="b"/> away from <paramref name="a"/>
    /// and how far (zero when they only touch).
    /// </summary>
    public static void PushOut(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Sphere && TrySpherePush(b, a.Center, a.Radius, out normal, out depth))
        {
            normal = -normal;
            return;
        }

        if (b.Kind == ShapeKind.Sphere && TrySpherePush(a, b.Center, b.Radius, out normal, out depth))
        {
            return;
        }

        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            Geometry.ClosestBetweenSegments(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var ca, out var cb);
            var d = cb - ca;
            var distance = d.Length();
            if (distance > 1e-6f)
            {
                normal = d / distance;
                depth = MathF.Max(a.Radius + b.Radius - distance, 0f);
                return;
            }
        }

        if (a.Kind == ShapeKind.Cylinder && b.Kind == ShapeKind.Cylinder)
        {
            var flat = new Vector3(b.Center.X - a.Center.X, 0f, b.Center.Z - a.Center.Z);
            var flatDistance = flat.Length();
            var sideways = a.Radius + b.Radius - flatDistance;
            var dy = b.Center.Y - a.Center.Y;
            var vertical = a.HalfHeight + b.HalfHeight - MathF.Abs(dy);
            if (flatDistance > 1e-6f && sideways <= vertical)
            {
                normal = flat / flatDistance;
                depth = MathF.Max(sideways, 0f);
            }
            else
            {
                normal = new Vector3(0f, dy >= 0f ? 1f : -1f, 0f);
                depth = MathF.Max(vertical, 0f);
            }

            return;
        }

        CandidateAxes(a, b, out normal, out depth);
    }

    private static bool WithinRadius(Vector3 p, Vector3 q, float radius) => Vector3.DistanceSquared(p, q) <= radius * radius;

    /// <summary>Push of a sphere out of <paramref name="shape"/>, as the direction from the shape to the sphere; false when the centre is inside.</summary>
    private static bool TrySpherePush(in WorldShape shape, Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        var closest = shape.ClosestPoint(center);
        var d = center - closest;
        var distance = d.Length();
        if (distance < 1e-6f)
        {
            normal = Vector3.Zero;
            depth = 0f;
            return false;
        }

        normal = d / distance;
        depth = MathF.Max(radius - distance, 0f);
        return true;
    }

    /// <summary>How far the shapes' projections overlap along the unit <paramref name="axis"/>, and which way to move b.</summary>
    private static float AxisOverlap(in WorldShape a, in WorldShape b, Vector3 axis, out float sign)
    {
        var pushPositive = Vector3.Dot(a.Support(axis) - b.Support(-axis), axis);
        var pushNegative = Vector3.Dot(b.Support(axis) - a.Support(-axis), axis);
        if (pushPositive <= pushNegative)
        {
            sign = 1f;
            return pushPositive;
        }

        sign = -1f;
        return pushNegative;
    }

    private static bool BoxesOverlap(in WorldShape a, in WorldShape b, float margin)
    {
        ReadOnlySpan<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        ReadOnlySpan<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 3; i++)
        {
            if (AxisOverlap(a, b, axesA[i], out _) < -margin || AxisOverlap(a, b, axesB[i], out _) < -margin)
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared > 1e-10f && AxisOverlap(a, b, axis / MathF.Sqrt(lengthSquared), out _) < -margin)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static void CandidateAxes(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.UnitY;
        var between = b.Center - a.Center;
        Consider(a, b, between, ref best, ref bestNormal);
        Consider(a, b, Vector3.UnitX, ref best, ref bestNormal);
        Consider(a, b, Vector3.UnitY, ref best, ref bestNormal);
        Consider(a, b, Vector3.UnitZ, ref best, ref bestNormal);
        Consider(a, b, b.Center - a.ClosestPoint(b.Center), ref best, ref bestNormal);
        Consider(a, b, b.ClosestPoint(a.Center) - a.Center, ref best, ref bestNormal);
        Consider(a, b, new Vector3(between.X, 0f, between.Z), ref best, ref bestNormal);
        AddShapeAxes(a, b, a, between, ref best, ref bestNormal);
        AddShapeAxes(a, b, b, between, ref best, ref bestNormal);
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            ReadOnlySpan<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
            ReadOnlySpan<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
            foreach (var u in axesA)
            {
                foreach (var v in axesB)
                {
                    Consider(a, b, Vector3.Cross(u, v), ref best, ref bestNormal);
                }
            }
        }

        normal = bestNormal;
        depth = MathF.Max(best, 0f);
    }

    private static void AddShapeAxes(in WorldShape a, in WorldShape b, in WorldShape shape, Vector3 between, ref float best, ref Vector3 bestNormal)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            Consider(a, b, shape.AxisX, ref best, ref bestNormal);
            Consider(a, b, shape.AxisY, ref best, ref bestNormal);
            Consider(a, b, shape.AxisZ, ref best, ref bestNormal);
        }
        else if (shape.Kind == ShapeKind.Capsule)
        {
            Consider(a, b, shape.Axis, ref best, ref bestNormal);
            Consider(a, b, between - (shape.Axis * Vector3.Dot(between, shape.Axis)), ref best, ref bestNormal);
        }
    }

    private static void Consider(in WorldShape a, in WorldShape b, Vector3 axis, ref float best, ref Vector3 bestNormal)
    {
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return;
        }

        var unit = axis / MathF.Sqrt(lengthSquared);
        var overlap = AxisOverlap(a, b, unit, out var sign);
        if (overlap < best)
        {
            best = overlap;
            bestNormal = unit * sign;
        }
    }

    /// <summary>Boolean GJK: whether the origin lies in the Minkowski difference b − a grown by <paramref name="margin"/>.</summary>
    private static bool Gjk(in WorldShape a, in WorldShape b, float margin)
    {
        var direction = b.Center - a.Center;
        if (direction.LengthSquared() < 1e-12f)
        {
            direction = Vector3.UnitX;
        }

        var c = Support(a, b, direction, margin);
        direction = -c;
        if (direction.LengthSquared() < 1e-12f)
        {
            return true;
        }

        var bPoint = Support(a, b, direction, margin);
        if (Vector3.Dot(bPoint, direction) < 0f)
        {
            return false;
        }

        var edge = c - bPoint;
        direction = Vector3.Cross(Vector3.Cross(edge, -bPoint), edge);
        if (direction.LengthSquared() < 1e-12f)
        {
            direction = Vector3.Cross(edge, Vector3.UnitX);
            if (direction.LengthSquared() < 1e-12f)
            {
                direction = Vector3.Cross(edge, Vector3.UnitZ);
            }
        }

        var d = Vector3.Zero;
        var dimension = 2;
        for (var i = 0; i < MaxGjkIterations; i++)
        {
            if (direction.LengthSquared() < 1e-14f)
            {
                return true;
            }

            var aPoint = Support(a, b, direction, margin);
            if (Vector3.Dot(aPoint, direction) < 0f)
            {
                return false;
            }

            dimension++;
            if (dimension == 3)
            {
                UpdateTriangle(aPoint, ref bPoint, ref c, ref d, ref dimension, ref direction);
            }
            else if (UpdateTetrahedron(aPoint, ref bPoint, ref c, ref d, ref dimension, ref direction))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 Support(in WorldShape a, in WorldShape b, Vector3 direction, float margin)
    {
        var point = b.Support(direction) - a.Support(-direction);
        return margin > 0f ? point + (Geometry.SafeNormalize(direction) * margin) : point;
    }

    /// <summary>Triangle a (newest), b, c: keeps the feature nearest the origin and aims at it.</summary>
    private static void UpdateTriangle(Vector3 a, ref Vector3 b, ref Vector3 c, ref Vector3 d, ref int dimension, ref Vector3 direction)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var toOrigin = -a;
        dimension = 2;
        if (Vector3.Dot(Vector3.Cross(b - a, normal), toOrigin) > 0f)
        {
            c = a;
            direction = Vector3.Cross(Vector3.Cross(b - a, toOrigin), b - a);
            return;
        }

        if (Vector3.Dot(Vector3.Cross(normal, c - a), toOrigin) > 0f)
        {
            b = a;
            direction = Vector3.Cross(Vector3.Cross(c - a, toOrigin), c - a);
            return;
        }

        dimension = 3;
        if (Vector3.Dot(normal, toOrigin) > 0f)
        {
            d = c;
            c = b;
            b = a;
            direction = normal;
            return;
        }

        d = b;
        b = a;
        direction = -normal;
    }

    /// <summary>Tetrahedron with apex a (newest) over base b, c, d: true when it encloses the origin.</summary>
    private static bool UpdateTetrahedron(Vector3 a, ref Vector3 b, ref Vector3 c, ref Vector3 d, ref int dimension, ref Vector3 direction)
    {
        var abc = Vector3.Cross(b - a, c - a);
        var acd = Vector3.Cross(c - a, d - a);
        var adb = Vector3.Cross(d - a, b - a);
        var toOrigin = -a;
        dimension = 3;
        if (Vector3.Dot(abc, toOrigin) > 0f)
        {
            d = c;
            c = b;
            b = a;
            direction = abc;
            return false;
        }

        if (Vector3.Dot(acd, toOrigin) > 0f)
        {
            b = a;
            direction = acd;
            return false;
        }

        if (Vector3.Dot(adb, toOrigin) > 0f)
        {
            c = d;
            d = b;
            b = a;
            direction = adb;
            return false;
        }

        return true;
    }
}
