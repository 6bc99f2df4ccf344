using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop.Ui;

/// <summary>
/// A camera's <see cref="Camera.WorldToScreenPoint"/> with the camera's pose, lens and screen read once: the same
/// arithmetic in the same order, so the same points to the bit, without the per-point transform reads, screen lookups
/// and tangent a crowd of world-space canvases would otherwise pay three times each.
/// </summary>
internal readonly struct ScreenProjector
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly bool _orthographic;
    private readonly float _orthographicSize;
    private readonly float _tan;
    private readonly float _aspect;
    private readonly Viewport _viewport;
    private readonly int _screenWidth;
    private readonly int _screenHeight;

    public ScreenProjector(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Camera = camera;
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        _orthographic = camera.Orthographic;
        _orthographicSize = camera.OrthographicSize;
        _tan = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        _aspect = camera.Aspect;
        _viewport = camera.Viewport;
        var screen = camera.Screen;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        NearClip = camera.NearClip;
    }

    /// <summary>The camera read.</summary>
    public Camera Camera { get; }

    /// <summary>The camera's near clip distance.</summary>
    public float NearClip { get; }

    /// <summary>The screen point (pixels, top-left origin) of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - _position, _inverseRotation);
        var halfH = _orthographic ? _orthographicSize : MathF.Abs(local.Z) * _tan;
        var halfW = halfH * _aspect;
        var nx = halfW <= 0f ? 0f : local.X / halfW;
        var ny = halfH <= 0f ? 0f : local.Y / halfH;
        var vx = (nx + 1f) * 0.5f;
        var vy = (1f - ny) * 0.5f;
        return new Vector3(
            (_viewport.X + (vx * _viewport.Width)) * _screenWidth,
            (_viewport.Y + (vy * _viewport.Height)) * _screenHeight,
            local.Z);
    }
}
