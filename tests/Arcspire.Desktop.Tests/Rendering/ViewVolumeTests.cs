/*
 * Checks ViewVolume.MayShow, which decides from a ball's camera-space centre and radius whether it
 * may be visible, against points projected through the full view-projection matrix. Random balls
 * test that nothing visible is dropped, and a few fixed balls test that clearly hidden ones are.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class ViewVolumeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_is_left_out_only_when_no_part_of_it_projects_inside_the_view(bool orthographic)
    {
        var camera = TestCamera.LookingDown(orthographic);
        var view = CameraMatrices.View(camera);
        var viewProjection = view * CameraMatrices.Projection(camera);
        var volume = new ViewVolume(camera);
        var random = new Random(7);

        for (var i = 0; i < 2000; i++)
        {
            // The ranges reach beyond the view on all sides, with Z from -30 to 90, so balls fall
            // inside, outside and across the borders.
            var centre = new Vector3((random.NextSingle() * 60f) - 30f, (random.NextSingle() * 40f) - 15f, (random.NextSingle() * 120f) - 30f);
            var radius = random.NextSingle() * 2f;
            // MayShow takes the centre in camera space, whereas Inside takes world points because
            // its matrix already includes the view.
            var shows = volume.MayShow(Vector3.Transform(centre, view), radius);

            // Points on the ball's surface and its centre: any inside the clip volume means the ball shows.
            var inside = Inside(centre);
            for (var p = 0; p < 64 && !inside; p++)
            {
                var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
                inside = Inside(centre + (direction * radius));
            }

            // Only one direction is asserted. Samples can miss a visible sliver, so finding none
            // inside does not prove the ball hidden.
            if (inside)
            {
                Assert.True(shows, $"ball at {centre} r {radius} shows but was left out");
            }
        }

        // Well outside each side, and behind the camera, a ball is left out.
        Assert.False(volume.MayShow(new Vector3(0f, 0f, -5f), 1f));
        // Camera space looks along positive Z here, and 200 lies far past the clip distance of 80.
        Assert.False(volume.MayShow(new Vector3(0f, 0f, 200f), 1f));
        Assert.False(volume.MayShow(new Vector3(80f, 0f, 20f), 1f));
        Assert.False(volume.MayShow(new Vector3(0f, -80f, 20f), 1f));
        // A small ball straight ahead must pass, so a volume that rejects everything cannot
        // satisfy the test.
        Assert.True(volume.MayShow(new Vector3(0f, 0f, 20f), 0.1f));

        bool Inside(Vector3 point)
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
            // W must be positive, since a point behind a perspective camera gets a negative W.
            return clip.W > 0f && MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W && MathF.Abs(clip.Z) <= clip.W;
        }
    }
}
