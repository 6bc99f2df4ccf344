/*
 * Scales a viewport point, 0 to 1 on each axis, by the size of the canvas rectangle; world points
 * first pass through the camera and screen points are divided by the screen size, so all three
 * conversions share one formula.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Extensions;

/// <summary>Viewport, world and screen points turned into canvas coordinates (centre at the origin, z 0).</summary>
public static class CanvasPositioningExtensions
{
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector2 viewportPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = canvas.RectTransform.Size;
        // Taking off 0.5 puts the origin at the centre: on an 800 wide canvas X 0.75 gives 200.
        // Nothing is clamped.
        return new Vector3((viewportPoint.X - 0.5f) * size.X, (viewportPoint.Y - 0.5f) * size.Y, 0f);
    }

    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Camera camera, Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var viewport = camera.WorldToViewportPoint(worldPoint);
        return canvas.ViewportToCanvasPosition(new Vector2(viewport.X, viewport.Y));
    }

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var screen = canvas.ScreenSize;
        return canvas.ViewportToCanvasPosition(new Vector2(screenPoint.X / screen.X, screenPoint.Y / screen.Y));
    }
}
