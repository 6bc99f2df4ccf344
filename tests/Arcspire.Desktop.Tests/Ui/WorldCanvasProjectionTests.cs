using System.Numerics;
using Arcspire.Desktop.Ui;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Desktop.Tests.Ui;

public sealed class WorldCanvasProjectionTests
{
    [Theory]
    [InlineData(0f, 0f, 12f)]
    [InlineData(6f, -3f, 25f)]
    [InlineData(-9f, 4f, 40f)]
    public void Elements_placed_through_their_canvas_land_where_their_own_projection_puts_them(float x, float y, float z)
    {
        var host = new GameHost();
        Screen.Of(host.World).SetSize(540, 960);
        var scene = host.World.Scenes.CreateScene("ui");
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 8f, -6f);
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f);
        cameraObject.AddComponent(new Camera { FieldOfView = 60f });

        // A health bar: 160 x 40 units at a hundredth of a unit each, turned a little towards the camera.
        var canvas = Canvas.Create(scene, "Bar", CanvasRenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(160f, 40f);
        canvas.Transform.Position = new Vector3(x, y, z);
        canvas.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var fill = canvas.RectTransform.CreateChild("Fill");
        fill.Stretch(4f, 4f, 60f, 4f);
        var label = canvas.RectTransform.CreateChild("Text");
        label.AnchoredPosition = new Vector2(30f, -8f);
        label.SizeDelta = new Vector2(70f, 20f);
        host.Step();

        Assert.True(UiRenderer.TryCanvasToScreen(canvas, out var canvasToScreen));
        foreach (var element in new[] { canvas.RectTransform, fill, label })
        {
            Assert.True(element.TryGetLocalToScreen(out var own));
            var viaCanvas = element.LocalToCanvas * canvasToScreen;
            var r = element.Rect;
            foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y) })
            {
                var distance = Vector2.Distance(Vector2.Transform(corner, own), Vector2.Transform(corner, viaCanvas));
                Assert.True(distance < 0.1f, $"{element.SceneObject.Name} corner {corner}: {distance} px apart");
            }
        }
    }

    [Fact]
    public void A_canvas_behind_the_camera_or_without_one_is_not_projected()
    {
        var host = new GameHost();
        Screen.Of(host.World).SetSize(540, 960);
        var scene = host.World.Scenes.CreateScene("ui");
        var canvas = Canvas.Create(scene, "Bar", CanvasRenderMode.WorldSpace);
        canvas.Transform.Position = new Vector3(0f, 0f, -5f);
        host.Step();

        Assert.False(UiRenderer.TryCanvasToScreen(canvas, out _));

        scene.CreateObject("Camera").AddComponent(new Camera());
        host.Step();

        Assert.False(UiRenderer.TryCanvasToScreen(canvas, out _));
        canvas.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.True(UiRenderer.TryCanvasToScreen(canvas, out _));
    }
}
