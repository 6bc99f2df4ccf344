/*
 * Pins down the camera's projection conventions: how world points map to viewport and screen
 * positions, how screen points turn back into rays, and which layers are drawn. NewCamera gives
 * each camera test its own world with a chosen screen size, and the tests then compare results
 * with values worked out by hand. An unrotated camera looks along +Z, viewport coordinates run
 * from 0 to 1 with y = 0 at the top, and the Z of a screen point is its depth.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Sets the screen size first and runs the setup before attaching the camera, so the component
    /// joins the object already configured.
    /// </summary>
    private static Camera NewCamera(int width, int height, Action<Camera>? setup = null)
    {
        var host = new GameHost();
        Screen.Of(host.World).SetSize(width, height);
        var obj = host.World.Scenes.CreateScene("test").CreateObject("camera");
        var camera = new Camera();
        setup?.Invoke(camera);
        return obj.AddComponent(camera);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Point_ahead_of_the_camera_lands_in_the_screen_centre()
    {
        var camera = NewCamera(800, 600);
        camera.Transform.Position = new Vector3(1f, 2f, 3f);

        // The point is 13 - 3 = 10 units ahead, and that distance comes back as Z beside the pixel
        // centre.
        Near(new Vector3(400f, 300f, 10f), camera.WorldToScreenPoint(new Vector3(1f, 2f, 13f)));
    }

    [Fact]
    public void Screen_y_grows_downwards_and_x_to_the_right()
    {
        var camera = NewCamera(800, 600, c => c.FieldOfView = 90f);

        // With a vertical field of view of 90 degrees, half the height at depth 10 is 10 × tan 45°
        // = 10, so y = 10 touches the top edge. Half the width is that times the aspect ratio,
        // about 13.33, which is the x used next.
        var p = camera.WorldToViewportPoint(new Vector3(0f, 10f, 10f));
        Assert.Equal(0f, p.Y, 4);
        var q = camera.WorldToViewportPoint(new Vector3(10f * 800f / 600f, 0f, 10f));
        Assert.Equal(1f, q.X, 4);
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height()
    {
        var camera = NewCamera(1000, 500, c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
        });

        // The aspect ratio is 2, so a half height of 5 gives a half width of 10. The depths 50 and
        // 1 differ because distance must not change an orthographic result.
        var top = camera.WorldToViewportPoint(new Vector3(0f, 5f, 50f));
        var right = camera.WorldToViewportPoint(new Vector3(10f, 0f, 1f));
        Assert.Equal(0f, top.Y, 4);
        Assert.Equal(1f, right.X, 4);
    }

    [Theory]
    [InlineData(false, 120f, 80f)]
    [InlineData(false, 700f, 500f)]
    [InlineData(true, 10f, 590f)]
    [InlineData(true, 400f, 300f)]
    public void A_screen_point_ray_passes_through_what_projects_there(bool orthographic, float x, float y)
    {
        var camera = NewCamera(800, 600, c => c.Orthographic = orthographic);
        camera.Transform.Position = new Vector3(0f, 8f, -10f);
        camera.Transform.LookAt(Vector3.Zero);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // A round trip: any point along the ray must project to the pixel it came from, so the 7
        // is arbitrary.
        var back = camera.WorldToScreenPoint(ray.GetPoint(7f));

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void Viewport_maps_into_its_part_of_the_screen()
    {
        // The viewport is the right half of the screen, x from 400 to 800, so its centre is pixel
        // 600, not 400.
        var camera = NewCamera(800, 600, c => c.Viewport = new Viewport(0.5f, 0f, 0.5f, 1f));

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.Equal(600f, centre.X, 2);
        Assert.Equal(300f, centre.Y, 2);

        var ray = camera.ScreenPointToRay(new Vector2(600f, 300f));
        Near(Vector3.UnitZ, ray.Direction);
    }

    [Fact]
    public void Point_behind_the_camera_has_negative_depth()
    {
        var camera = NewCamera(800, 600);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -4f)).Z < 0f);
    }

    [Fact]
    public void Culling_mask_selects_layers()
    {
        // Only bit 5 is set. Layer 40 lies beyond 32 bits and must answer false rather than throw.
        var camera = NewCamera(10, 10, c => c.CullingMask = 1 << 5);

        Assert.True(camera.DrawsLayer(5));
        Assert.False(camera.DrawsLayer(0));
        Assert.False(camera.DrawsLayer(40));
    }

    [Fact]
    public void Screen_size_never_drops_below_one_pixel()
    {
        var screen = new Screen();
        // Zero and negative sizes are both raised to 1 instead of being refused.
        screen.SetSize(0, -3);

        Assert.Equal(1, screen.Width);
        Assert.Equal(1, screen.Height);
    }
}
