/*
 * Checks a world-space canvas from placement to pointer hits. One frame lets the follower move the
 * canvas to its target plus offset and face the camera; the fill's screen rectangle is then
 * compared with hand-computed perspective numbers.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class WorldSpaceCanvasTests
{
    [Fact]
    public void World_canvas_follows_its_target_faces_the_camera_and_projects_to_the_screen()
    {
        var ui = new UiFixture(1000, 1000);
        var cameraObject = ui.Scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent(new Camera { FieldOfView = 90f });
        var target = ui.Scene.CreateObject("Enemy");
        target.Transform.Position = new Vector3(0, -1, 0);

        var canvas = Canvas.Create(ui.Scene, "Bar", CanvasRenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(200, 50);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        canvas.SceneObject.AddComponent(new CanvasFollower { Target = target.Transform, Offset = new Vector3(0, 1, 0), FaceCamera = cameraObject.Transform });
        var fill = canvas.RectTransform.CreateChild("Fill");
        fill.Stretch();
        fill.SceneObject.AddComponent(new Image());
        ui.Host.Step();

        // Target (0, -1, 0) plus offset (0, 1, 0) gives the origin, 10 units in front of the
        // camera.
        Assert.Equal(Vector3.Zero, canvas.Transform.Position);
        Assert.True(fill.TryGetLocalToScreen(out _));
        var r = fill.ScreenRect;
        Assert.Equal(500, r.Center.X, 1);
        Assert.Equal(500, r.Center.Y, 1);
        // At 90 degrees and distance 10 the view is 20 units high, so 1000 pixels give 50 per
        // unit: 200 x 0.01 = 2 units = 100 pixels, and 50 x 0.01 = 0.5 units = 25.
        Assert.Equal(100, r.Width, 1);
        Assert.Equal(25, r.Height, 1);
        Assert.False(canvas.Interactive);
        Assert.False(ui.Ui.IsOverUi(new Vector2(500, 500)));

        canvas.Interactive = true;
        Assert.True(ui.Ui.IsOverUi(new Vector2(500, 500)));

        // Behind the camera at z = -10 there is no projection.
        target.Transform.Position = new Vector3(0, 0, -20);
        ui.Host.Step();
        Assert.False(fill.TryGetLocalToScreen(out _));
    }
}
