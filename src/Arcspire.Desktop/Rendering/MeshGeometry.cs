using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// An indexed mesh kept in memory: its distinct corners with their normals, the triangles' indices and, per
/// triangle, the plane it lies in (<see cref="FacePlanes"/>) for telling its side.
/// </summary>
internal sealed record MeshGeometry(Vector3[] Positions, Vector3[] Normals, ushort[] Indices)
{
    /// <summary>
    /// Per triangle a-b-c, <c>Cross(b - a, c - a)</c> (not normalised) in x, y and z, and its dot product with a in w.
    /// </summary>
    public Vector4[] FacePlanes { get; } = Planes(Positions, Indices);

    /// <summary>The shared-corner form of <paramref name="builder"/>'s triangles.</summary>
    public static MeshGeometry From(MeshBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var (distinct, indices) = builder.Index();
        var positions = new Vector3[distinct.Length];
        var normals = new Vector3[distinct.Length];
        for (var i = 0; i < distinct.Length; i++)
        {
            positions[i] = builder.Positions[distinct[i]];
            normals[i] = builder.Normals[distinct[i]];
        }

        return new MeshGeometry(positions, normals, indices);
    }

    private static Vector4[] Planes(Vector3[] positions, ushort[] indices)
    {
        var planes = new Vector4[indices.Length / 3];
        for (var t = 0; t < planes.Length; t++)
        {
            var a = positions[indices[t * 3]];
            var n = Vector3.Cross(positions[indices[(t * 3) + 1]] - a, positions[indices[(t * 3) + 2]] - a);
            planes[t] = new Vector4(n, Vector3.Dot(n, a));
        }

        return planes;
    }
}
