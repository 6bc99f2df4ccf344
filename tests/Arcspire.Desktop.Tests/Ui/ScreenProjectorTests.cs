/*
 * Holds ScreenProjector to the results of the camera it is built from, across perspective and
 * orthographic lenses and full and partial viewports. One projector serves several points, and its
 * near clip distance has to match too. The comparison has no tolerance, so a calculation that is
 * equal on paper but rounds differently fails.
 */
using System.Numerics;
using Arcspire.Desktop.Ui;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Ui;

public sealed class ScreenProjectorTests
{
    public static TheoryData<bool, float, float, float, float> Cameras => new()
    {
        // orthographic, field of view or half height, viewport x, viewport width, turn about x
        { false, 60f, 0f, 1f, 0.6f },
        { false, 35f, 0.25f, 0.5f, 1.2f },
        { true, 12f, 0f, 1f, 1.5707964f },
        { true, 3f, 0.1f, 0.8f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Points_land_where_the_camera_puts_them_to_the_bit(bool orthographic, float lens, float viewportX, float viewportWidth, float turn)
    {
        var host = new GameHost();
        Screen.Of(host.World).SetSize(540, 960);
        var obj = host.World.Scenes.CreateScene("view").CreateObject("Camera");
        obj.Transform.Position = new Vector3(1.5f, 8f, -6f);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        // The lens value fills both lens properties, so one theory column serves both kinds of
        // camera.
        var camera = obj.AddComponent(new Camera
        {
            Orthographic = orthographic,
            FieldOfView = lens,
            OrthographicSize = lens,
            Viewport = new Viewport(viewportX, 0.05f, viewportWidth, 0.9f),
        });
        host.Step();

        var projector = new ScreenProjector(camera);
        // The last point is the camera's own position, where the depth is zero; both sides must
        // agree there as well.
        foreach (var point in new[] { Vector3.Zero, new(3.25f, -1f, 17f), new(-40f, 2f, 90f), new(0.01f, 0.02f, -3f), new(1.5f, 8f, -6f) })
        {
            Assert.Equal(camera.WorldToScreenPoint(point), projector.WorldToScreenPoint(point));
        }

        Assert.Equal(camera.NearClip, projector.NearClip);
    }
}
