using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class LitVertexStreamTests
{
    [Theory]
    [InlineData(PrimitiveKind.Cube, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(PrimitiveKind.Cube, 2f, 0.25f, 5f, 0.7f, 0.3f)]
    [InlineData(PrimitiveKind.Sphere, 3f, 1f, 0.5f, 2.1f, -0.4f)]
    [InlineData(PrimitiveKind.Cone, 0.01f, 0.02f, 0.01f, -1.2f, 1.5f)]
    public void Placed_corners_and_normals_match_the_instanced_transform(PrimitiveKind kind, float sx, float sy, float sz, float yaw, float pitch)
    {
        var geometry = MeshGeometry.From(PrimitiveMeshes.Build(kind, PrimitiveMeshes.DotSlices));
        var scale = new Vector3(sx, sy, sz);
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0.2f);
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(4f, -2f, 9f);
        var positions = new float[geometry.Positions.Length * 3];
        var normals = new float[geometry.Positions.Length * 3];

        LitVertexStream.Place(geometry, world, positions, normals);

        for (var i = 0; i < geometry.Positions.Length; i++)
        {
            var expected = Vector3.Transform(geometry.Positions[i], world);
            Assert.Equal(expected.X, positions[i * 3], 3);
            Assert.Equal(expected.Y, positions[(i * 3) + 1], 3);
            Assert.Equal(expected.Z, positions[(i * 3) + 2], 3);

            // Surface normals go through the inverse scale, then the rotation (not through the scale itself).
            var normal = Vector3.Normalize(Vector3.Transform(geometry.Normals[i] / scale, rotation));
            var placed = Vector3.Normalize(new Vector3(normals[i * 3], normals[(i * 3) + 1], normals[(i * 3) + 2]));
            Assert.True(Vector3.Dot(normal, placed) > 0.9999f, $"corner {i}: {placed} instead of {normal}");
        }
    }

    [Fact]
    public void A_disc_flattened_to_a_blob_shadow_still_faces_up()
    {
        var geometry = MeshGeometry.From(PrimitiveMeshes.CylinderTop(PrimitiveMeshes.DotSlices));
        var world = Matrix4x4.CreateScale(2f, 1e-4f, 2f) * Matrix4x4.CreateTranslation(1f, 0.01f, 1f);
        var positions = new float[geometry.Positions.Length * 3];
        var normals = new float[geometry.Positions.Length * 3];

        LitVertexStream.Place(geometry, world, positions, normals);

        for (var i = 0; i < normals.Length; i += 3)
        {
            var n = Vector3.Normalize(new Vector3(normals[i], normals[i + 1], normals[i + 2]));
            Assert.True(Vector3.Dot(n, Vector3.UnitY) > 0.9999f, $"normal {n}");
        }
    }
}
