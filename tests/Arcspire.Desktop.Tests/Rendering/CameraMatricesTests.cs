/*
 * Ties CameraMatrices to the engine camera's own projection and to the depth range that drawing
 * expects. Vectors are rows here, so the view matrix stands before the projection in the product.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class CameraMatricesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Drawn_positions_match_the_cameras_own_projection(bool orthographic)
    {
        var camera = TestCamera.LookingDown(orthographic);
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera);

        Vector3[] points = [new(0f, 0f, 0f), new(3f, 1f, 2f), new(-4f, 2.5f, -1f), new(1f, 5f, 6f)];
        foreach (var p in points)
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var expected = camera.WorldToViewportPoint(p);

            // Normalised coordinates run from -1 to 1 with y up, viewport coordinates from 0 to 1
            // with y down. So x = -1 becomes 0, while y = 1 becomes 0.
            Assert.Equal(expected.X, (ndc.X + 1f) * 0.5f, 3);
            Assert.Equal(expected.Y, (1f - ndc.Y) * 0.5f, 3);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Near_and_far_planes_map_to_the_ends_of_the_depth_range()
    {
        var host = new GameHost();
        var camera = host.World.Scenes.CreateScene("test").CreateObject("cam").AddComponent(new Camera { NearClip = 1f, FarClip = 100f });
        var projection = CameraMatrices.Projection(camera);

        // The points are given in view space, with depth along positive z, so no view matrix is
        // applied. After the division by w the near plane must give -1 and the far plane 1.
        var near = Vector4.Transform(new Vector4(0f, 0f, 1f, 1f), projection);
        var far = Vector4.Transform(new Vector4(0f, 0f, 100f, 1f), projection);

        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }
}
