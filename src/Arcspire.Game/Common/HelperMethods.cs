using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Common;

/// <summary>Small shared geometry and random helpers.</summary>
public static class HelperMethods
{
    /// <summary>Serializer options that skip reference loops (farm entities, the cloud record).</summary>
    public static JsonSerializerOptions ReferenceLoopIgnore { get; } = new()
    {
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
    };

    /// <summary>
    /// A uniform integer in [<paramref name="from"/>, <paramref name="to"/>) other than the excluded ones; when every
    /// candidate is excluded, a uniform integer of the whole range.
    /// </summary>
    public static int RandomExcluded(this GameRandom random, int from, int to, int[] excluded)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(excluded);
        var candidates = new List<int>(Math.Max(0, to - from));
        for (var value = from; value < to; value++)
        {
            if (Array.IndexOf(excluded, value) < 0)
            {
                candidates.Add(value);
            }
        }

        return candidates.Count > 0 ? candidates[random.Range(0, candidates.Count)] : random.Range(from, to);
    }

    /// <summary>As <see cref="RandomExcluded(GameRandom, int, int, int[])"/> with one excluded value.</summary>
    public static int RandomExcluded(this GameRandom random, int from, int to, int excluded) =>
        RandomExcluded(random, from, to, [excluded]);

    /// <summary>Every value of <typeparamref name="T"/> in declaration order.</summary>
    public static T[] GetEnumValues<T>()
        where T : struct, Enum
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static);
        var values = new T[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            values[i] = (T)fields[i].GetValue(null)!;
        }

        return values;
    }

    /// <summary>The squared horizontal distance (dx² + dz²), for comparisons without a square root.</summary>
    public static float SqrtDistanceXZ(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return (dx * dx) + (dz * dz);
    }

    /// <summary>
    /// Fills <paramref name="points"/> along the quadratic curve from <paramref name="start"/> over
    /// <paramref name="top"/> to <paramref name="end"/>, up to <paramref name="fillAmount"/> of its length; the first
    /// point sits one step in, the last at <paramref name="fillAmount"/>.
    /// </summary>
    public static void Parabola(Span<Vector3> points, Vector3 start, Vector3 top, Vector3 end, float fillAmount)
    {
        var t = 0f;
        var step = fillAmount / points.Length;
        for (var k = 0; k < points.Length; k++)
        {
            t += step;
            var u = 1f - t;
            points[k] = (u * u * start) + (2f * t * u * top) + (t * t * end);
        }
    }

    /// <summary>A point on the horizontal circle around <paramref name="centre"/>, at a whole-degree angle 0..358.</summary>
    public static Vector3 RandomPointOnCircle(this GameRandom random, Vector3 centre, float radius)
    {
        ArgumentNullException.ThrowIfNull(random);
        var radians = random.Range(0, 359) * MathUtil.Deg2Rad;
        return new Vector3(centre.X + (MathF.Sin(radians) * radius), centre.Y, centre.Z + (MathF.Cos(radians) * radius));
    }

    /// <summary>A uniform point of the horizontal disc around <paramref name="centre"/>.</summary>
    public static Vector3 RandomPointInCircle(this GameRandom random, Vector3 centre, float radius)
    {
        ArgumentNullException.ThrowIfNull(random);
        var p = random.InsideUnitCircle();
        return new Vector3(centre.X + (p.X * radius), centre.Y, centre.Z + (p.Y * radius));
    }

    /// <summary>
    /// Clamps a yaw in degrees between <paramref name="from"/> (at most 0) and <paramref name="to"/>, treating angles
    /// past 180 as the negative side.
    /// </summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0f)
        {
            angle += 360f;
        }

        from += 360f;
        return angle > 180f ? MathF.Max(angle, from) : MathF.Min(angle, to);
    }
}
