/*
 * Checks the shorter ways UiRenderer finds where world-space canvas elements lie against the
 * elements' own results. TryCanvasToScreen gives one matrix for a whole canvas, which is combined
 * with an element's LocalToCanvas and compared with TryGetLocalToScreen. ChildFrame derives
 * rectangle and frame from the parent's and is compared with Rect and LocalToCanvas. The remaining
 * test covers the cases in which a canvas cannot be projected.
 */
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
            // System.Numerics multiplies row vectors, so the left matrix applies first: element to
            // canvas, then canvas to screen. Swapping the factors would give another place.
            var viaCanvas = element.LocalToCanvas * canvasToScreen;
            var r = element.Rect;
            // Min and Max give two opposite corners, the other two are put together here; a skewed
            // or turned frame could agree on one pair and miss the other.
            foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y) })
            {
                // The product is a 3 x 2 matrix, which is affine and cannot hold a perspective
                // divide. On a tilted canvas it only approximates, hence the tolerance of a tenth
                // of a pixel.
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

        // There is no camera in the scene yet, so the projection fails whatever the canvas'
        // position.
        Assert.False(UiRenderer.TryCanvasToScreen(canvas, out _));

        scene.CreateObject("Camera").AddComponent(new Camera());
        host.Step();

        // Now a camera exists but looks along positive z, which leaves the canvas at z = -5 behind
        // it.
        Assert.False(UiRenderer.TryCanvasToScreen(canvas, out _));
        canvas.Transform.Position = new Vector3(0f, 0f, 5f);
        // Moving the canvas to z = 5 takes effect at once, without another step.
        Assert.True(UiRenderer.TryCanvasToScreen(canvas, out _));
    }

    [Fact]
    public void Frames_kept_down_the_tree_equal_each_element_s_own()
    {
        var host = new GameHost();
        var scene = host.World.Scenes.CreateScene("ui");
        var canvas = Canvas.Create(scene, "Bar", CanvasRenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(160f, 40f);
        var panel = canvas.RectTransform.CreateChild("Panel");
        panel.Stretch(4f, 6f, 30f, 2f);
        // An off-centre pivot, uneven scale and a turn make the frame depend on each of these
        // inputs; with defaults, a forgotten one could go unnoticed.
        panel.Pivot = new Vector2(0.2f, 0.7f);
        panel.Transform.LocalScale = new Vector3(1.5f, 0.75f, 1f);
        panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var fill = panel.CreateChild("Fill");
        fill.AnchorMin = new Vector2(0.1f, 0f);
        fill.AnchorMax = new Vector2(0.6f, 1f);
        fill.AnchoredPosition = new Vector2(3f, -2f);
        var inner = fill.CreateChild("Inner");
        // A canvas nested inside the tree makes the loop below pass true for an element that is
        // not the root.
        inner.SceneObject.AddComponent(new Canvas());
        var text = inner.CreateChild("Text");
        text.SizeDelta = new Vector2(20f, 8f);
        text.AnchoredPosition = new Vector2(-5f, 1f);
        host.Step();

        var rect = default(Arcspire.Engine.UI.Rect);
        var toCanvas = Matrix3x2.Identity;
        // Ordered from parent to child along a single chain, because each turn feeds its results
        // to the next. A sibling in this list would wrongly receive its neighbour's frame as its
        // parent's.
        foreach (var element in new[] { canvas.RectTransform, panel, fill, inner, text })
        {
            UiRenderer.ChildFrame(element, element.SceneObject.GetComponent<Canvas>() is not null, rect, toCanvas, out rect, out toCanvas);
            // Compared without tolerance: the frames passed down must equal those the element
            // computes for itself.
            Assert.Equal(element.Rect, rect);
            Assert.Equal(element.LocalToCanvas, toCanvas);
        }
    }
}
