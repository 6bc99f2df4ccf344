using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>Model matrices of placed shapes in System.Numerics' row-vector form.</summary>
internal static class ModelMatrix
{
    /// <summary>
    /// Scale, then rotation, then translation: the rotation's rows scaled and the position below them, which is what
    /// the product of the three matrices gives, without its two full multiplications.
    /// </summary>
    public static Matrix4x4 From(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.M41 = position.X;
        m.M42 = position.Y;
        m.M43 = position.Z;
        return m;
    }
}
