/*
 * Checks the code that turns a mesh and its world matrix into flat position, normal and index
 * arrays. FrontTriangles first narrows the index list to the triangles that face the viewer, then
 * PlaceUsed writes the corners those triangles use and renumbers the indices to match. The tests
 * work out the expected values separately with System.Numerics, and judge facing by signed area on
 * screen. PlaceAll supplies the buffers for PlaceUsed.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class LitVertexStreamTests
{
    /// <summary>
    /// The rows mix uniform, uneven, tiny and mirrored scales, since uneven and negative scales are
    /// where normals part from a plain transform.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Cube, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(PrimitiveKind.Cube, 2f, 0.25f, 5f, 0.7f, 0.3f)]
    [InlineData(PrimitiveKind.Sphere, 3f, 1f, 0.5f, 2.1f, -0.4f)]
    [InlineData(PrimitiveKind.Cone, 0.01f, 0.02f, 0.01f, -1.2f, 1.5f)]
    [InlineData(PrimitiveKind.Capsule, -1.5f, 0.7f, 1.2f, 0.4f, 0.9f)]
    public void Placed_corners_and_normals_match_the_instanced_transform(PrimitiveKind kind, float sx, float sy, float sz, float yaw, float pitch)
    {
        var geometry = MeshGeometry.From(PrimitiveMeshes.Build(kind, PrimitiveMeshes.DotSlices));
        var scale = new Vector3(sx, sy, sz);
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0.2f);
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(4f, -2f, 9f);

        var (positions, normals, indices, used) = PlaceAll(geometry, world, geometry.Indices, 0);

        // Every corner of a built mesh belongs to some triangle.
        Assert.Equal(geometry.Positions.Length, used);
        // Corners are matched through the index lists because PlaceUsed may number them
        // differently from the mesh. Each slot spans three floats.
        for (var i = 0; i < indices.Length; i++)
        {
            var corner = geometry.Indices[i];
            var slot = indices[i];
            var expected = Vector3.Transform(geometry.Positions[corner], world);
            Assert.Equal(expected.X, positions[slot * 3], 3);
            Assert.Equal(expected.Y, positions[(slot * 3) + 1], 3);
            Assert.Equal(expected.Z, positions[(slot * 3) + 2], 3);

            // Surface normals go through the inverse scale, then the rotation (not through the scale itself).
            var normal = Vector3.Normalize(Vector3.Transform(geometry.Normals[corner] / scale, rotation));
            // Both normals are normalised first, so only the direction is checked and PlaceUsed
            // may write other lengths.
            var placed = Vector3.Normalize(new Vector3(normals[slot * 3], normals[(slot * 3) + 1], normals[(slot * 3) + 2]));
            Assert.True(Vector3.Dot(normal, placed) > 0.9999f, $"corner {corner}: {placed} instead of {normal}");
        }
    }

    /// <summary>
    /// At height 0 the world matrix has no inverse and dividing a normal by the scale would divide
    /// by zero, yet the disc must still face up.
    /// </summary>
    [Theory]
    [InlineData(1e-4f)]
    [InlineData(0f)]
    public void A_disc_flattened_to_a_blob_shadow_faces_up_and_is_kept_from_above_only(float height)
    {
        var geometry = MeshGeometry.From(PrimitiveMeshes.CylinderTop(PrimitiveMeshes.DotSlices));
        var world = Matrix4x4.CreateScale(2f, height, 2f) * Matrix4x4.CreateTranslation(1f, 0.01f, 1f);
        var kept = new ushort[geometry.Indices.Length];

        // The viewer's w picks its meaning: 1 makes it an eye position, 0 a direction towards the
        // viewer. The calls try an eye above, a view from straight above, and an eye below, which
        // must keep nothing.
        Assert.Equal(geometry.Indices.Length, LitVertexStream.FrontTriangles(geometry, world, new Vector4(3f, 9f, -15f, 1f), kept));
        Assert.Equal(geometry.Indices.Length, LitVertexStream.FrontTriangles(geometry, world, new Vector4(0f, 1f, 0f, 0f), kept));
        Assert.Equal(0, LitVertexStream.FrontTriangles(geometry, world, new Vector4(3f, -9f, -15f, 1f), kept));

        var (_, normals, _, _) = PlaceAll(geometry, world, geometry.Indices, 0);
        // Walks the whole array, so a corner left unplaced fails too: its zero normal normalises
        // to NaN, and the comparison is then false.
        for (var i = 0; i < normals.Length; i += 3)
        {
            var n = Vector3.Normalize(new Vector3(normals[i], normals[i + 1], normals[i + 2]));
            Assert.True(Vector3.Dot(n, Vector3.UnitY) > 0.9999f, $"normal {n}");
        }
    }

    [Theory]
    [InlineData(PrimitiveKind.Cube, false, 0f, 1.5f)]
    [InlineData(PrimitiveKind.Sphere, false, 0.8f, 1.5f)]
    [InlineData(PrimitiveKind.Cone, true, 2.4f, 1.5f)]
    [InlineData(PrimitiveKind.Torus, false, -1.1f, 1.5f)]
    [InlineData(PrimitiveKind.Cylinder, true, 0.3f, 1.5f)]
    [InlineData(PrimitiveKind.Capsule, false, 1.9f, -1.5f)]
    [InlineData(PrimitiveKind.Cone, true, -0.6f, -1.5f)]
    public void Only_the_triangles_the_camera_sees_from_the_front_are_kept_over_the_corners_they_use(PrimitiveKind kind, bool orthographic, float yaw, float scaleX)
    {
        var camera = TestCamera.LookingDown(orthographic);
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera);
        // An orthographic camera sees all points along one direction, so the viewer is the way
        // back to the camera with w = 0. In perspective the direction differs from point to point,
        // so the eye position is needed.
        var viewer = orthographic ? new Vector4(-camera.Transform.Forward, 0f) : new Vector4(camera.Transform.Position, 1f);
        var geometry = MeshGeometry.From(PrimitiveMeshes.Build(kind, PrimitiveMeshes.TinySlices));

        // A negative scale mirrors the shape, which turns its winding on screen.
        var world = Matrix4x4.CreateScale(scaleX, 0.7f, 1.2f) * Matrix4x4.CreateFromYawPitchRoll(yaw, 0.4f, 0f) * Matrix4x4.CreateTranslation(-3f, 1f, 4f);

        var kept = new ushort[geometry.Indices.Length];
        var count = LitVertexStream.FrontTriangles(geometry, world, viewer, kept);

        // OpenGL keeps a triangle that winds counter-clockwise on screen (y up) and culls the others.
        var expected = new List<ushort>();
        // The list is built in mesh order, so the comparison also requires FrontTriangles to keep
        // that order.
        for (var i = 0; i < geometry.Indices.Length; i += 3)
        {
            if (ScreenArea(geometry.Indices[i], geometry.Indices[i + 1], geometry.Indices[i + 2]) > 0f)
            {
                expected.AddRange(geometry.Indices.AsSpan(i, 3));
            }
        }

        Assert.Equal(expected, kept.AsSpan(0, count).ToArray());
        // At least one triangle is kept and one dropped, so keeping or dropping everything cannot
        // pass.
        Assert.InRange(count, 3, geometry.Indices.Length - 3);

        // A first index of 7 shifts the written indices, but the positions still start at element
        // 0 of their array. That is why 7 is taken off again below.
        var (positions, _, indices, used) = PlaceAll(geometry, world, kept.AsSpan(0, count).ToArray(), 7);

        // Some corners belong only to hidden triangles, and these must not be placed.
        Assert.InRange(used, 3, geometry.Positions.Length - 1);
        for (var i = 0; i < count; i++)
        {
            var slot = indices[i] - 7;
            Assert.InRange(slot, 0, used - 1);
            var placed = new Vector3(positions[slot * 3], positions[(slot * 3) + 1], positions[(slot * 3) + 2]);
            // Compared exactly, unlike in the first test, so a change in the order of arithmetic
            // in PlaceUsed can fail here through rounding alone.
            Assert.Equal(Vector3.Transform(geometry.Positions[kept[i]], world), placed);
        }

        float ScreenArea(int a, int b, int c)
        {
            var pa = Ndc(a);
            var pb = Ndc(b);
            var pc = Ndc(c);
            // Twice the signed area. Corners (0,0), (1,0), (0,1) give 1 * 1 - 0 * 0 = 1,
            // counter-clockwise with y up; swapping two of them gives -1.
            return ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));
        }

        Vector2 Ndc(int corner)
        {
            var clip = Vector4.Transform(new Vector4(Vector3.Transform(geometry.Positions[corner], world), 1f), viewProjection);
            // The winding on screen can be trusted only while W is positive, so the shape has to
            // lie in front of the eye.
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }
    }

    /// <summary>
    /// The buffers are sized for the case where every corner is used. Entries past the returned
    /// count stay zero.
    /// </summary>
    private static (float[] Positions, float[] Normals, ushort[] Indices, int Used) PlaceAll(MeshGeometry geometry, in Matrix4x4 world, ushort[] kept, int first)
    {
        var corners = geometry.Positions.Length;
        var positions = new float[corners * 3];
        var normals = new float[corners * 3];
        var indices = new ushort[kept.Length];
        var used = LitVertexStream.PlaceUsed(geometry, world, kept, new ushort[corners], first, positions, normals, indices);
        return (positions, normals, indices, used);
    }
}
