using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Extensions;

/// <summary>Screen and world points of a camera.</summary>
public static class CameraExtensions
{
    /// <summary>The camera's screen point of <paramref name="worldPosition"/>, divided by the canvas's scale factor.</summary>
    public static Vector2 GetScreenPosition(this Camera camera, Vector3 worldPosition, Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(canvas);
        var screen = camera.WorldToScreenPoint(worldPosition);
        return new Vector2(screen.X, screen.Y) / canvas.ScaleFactor;
    }

    /// <summary>The world point under the mouse at depth <paramref name="mouseZCoord"/> in front of the camera.</summary>
    public static Vector3 GetMouseWorldPosition(this Camera camera, float mouseZCoord)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(InputSystem.Of(camera.World).MousePosition);
        return ray.Origin + (ray.Direction * mouseZCoord);
    }
}
