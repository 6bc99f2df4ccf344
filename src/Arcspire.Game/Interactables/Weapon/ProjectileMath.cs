using System.Numerics;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Aiming helpers shared by the projectiles.</summary>
internal static class ProjectileMath
{
    private const float MinDirectionLength = 1e-5f;

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they are closer than 1e-5.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var length = delta.Length();
        return length < MinDirectionLength ? Vector3.Zero : delta / length;
    }

    /// <summary>The shortest rotation that turns unit vector <paramref name="from"/> onto unit vector <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
