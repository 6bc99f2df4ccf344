using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>An indexed mesh kept in memory: its distinct corners with their normals and the triangles' indices.</summary>
internal sealed record MeshGeometry(Vector3[] Positions, Vector3[] Normals, ushort[] Indices)
{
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
}
