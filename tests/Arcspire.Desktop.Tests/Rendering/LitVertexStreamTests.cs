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

    [Theory]
    [InlineData(PrimitiveKind.Cube, false, 0f)]
    [InlineData(PrimitiveKind.Sphere, false, 0.8f)]
    [InlineData(PrimitiveKind.Cone, true, 2.4f)]
    [InlineData(PrimitiveKind.Torus, false, -1.1f)]
    [InlineData(PrimitiveKind.Cylinder, true, 0.3f)]
    public void Only_the_triangles_the_camera_sees_from_the_front_are_kept_over_the_corners_they_use(PrimitiveKind kind, bool orthographic, float yaw)
    {
        var camera = TestCamera.LookingDown(orthographic);
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera);
        var viewer = orthographic ? new Vector4(-camera.Transform.Forward, 0f) : new Vector4(camera.Transform.Position, 1f);
        var geometry = MeshGeometry.From(PrimitiveMeshes.Build(kind, PrimitiveMeshes.TinySlices));
        var world = Matrix4x4.CreateScale(1.5f, 0.7f, 1.2f) * Matrix4x4.CreateFromYawPitchRoll(yaw, 0.4f, 0f) * Matrix4x4.CreateTranslation(-3f, 1f, 4f);
        var corners = geometry.Positions.Length;
        var positions = new float[corners * 3];
        var normals = new float[corners * 3];
        LitVertexStream.Place(geometry, world, positions, normals);

        var kept = new ushort[geometry.Indices.Length];
        var count = LitVertexStream.FrontTriangles(positions, geometry.Indices, 0, viewer, kept);

        // OpenGL keeps a triangle that winds counter-clockwise on screen (y up) and culls the others.
        var expected = new List<ushort>();
        for (var i = 0; i < geometry.Indices.Length; i += 3)
        {
            if (ScreenArea(geometry.Indices[i], geometry.Indices[i + 1], geometry.Indices[i + 2]) > 0f)
            {
                expected.AddRange(geometry.Indices.AsSpan(i, 3));
            }
        }

        Assert.Equal(expected, kept.AsSpan(0, count).ToArray());
        Assert.InRange(count, 3, geometry.Indices.Length - 3);

        var compactPositions = new float[corners * 3];
        var compactNormals = new float[corners * 3];
        var compactIndices = new ushort[count];
        var used = LitVertexStream.Compact(positions, normals, kept.AsSpan(0, count), new ushort[corners], 7, compactPositions, compactNormals, compactIndices);

        Assert.InRange(used, 3, corners - 1);
        for (var i = 0; i < count; i++)
        {
            var from = kept[i] * 3;
            var to = (compactIndices[i] - 7) * 3;
            Assert.InRange(compactIndices[i] - 7, 0, used - 1);
            Assert.Equal(positions.AsSpan(from, 3).ToArray(), compactPositions.AsSpan(to, 3).ToArray());
            Assert.Equal(normals.AsSpan(from, 3).ToArray(), compactNormals.AsSpan(to, 3).ToArray());
        }

        float ScreenArea(int a, int b, int c)
        {
            var pa = Ndc(a);
            var pb = Ndc(b);
            var pc = Ndc(c);
            return ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));
        }

        Vector2 Ndc(int corner)
        {
            var clip = Vector4.Transform(new Vector4(positions[corner * 3], positions[(corner * 3) + 1], positions[(corner * 3) + 2], 1f), viewProjection);
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }
    }
}
