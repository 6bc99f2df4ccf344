using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// A view of the scene from its object's transform (looking along +Z, +Y up). The desktop draws every enabled
/// camera each frame in ascending <see cref="Depth"/>. Screen points are pixels of the world's <see cref="Rendering.Screen"/>
/// with the origin at the top-left and y down; viewport points are the same in 0..1 of the camera's viewport.
/// The conversions work headless too (tests set the screen size).
/// </summary>
public sealed class Camera : Component, IRenderListItem
{
    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;

    /// <summary>Orthographic projection (<see cref="OrthographicSize"/>) instead of perspective (<see cref="FieldOfView"/>).</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    /// <summary>Half of the visible height in world units in orthographic mode (at least 0.0001).</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = Math.Max(0.0001f, value);
    }

    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clip plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>What the viewport is cleared to before drawing.</summary>
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;

    /// <summary>Clear colour in <see cref="CameraClearMode.SolidColor"/> mode.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw order: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen this camera draws into.</summary>
    public Viewport Viewport { get; set; } = Viewport.Full;

    /// <summary>Bit mask of the object layers this camera draws (bit n = layer n); all layers by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The screen of the camera's world.</summary>
    public Screen Screen => Screen.Of(World);

    /// <summary>Viewport width over height, in pixels.</summary>
    public float Aspect
    {
        get
        {
            var s = Screen;
            var w = Math.Max(1e-6f, Viewport.Width * s.Width);
            var h = Math.Max(1e-6f, Viewport.Height * s.Height);
            return w / h;
        }
    }

    /// <summary>Whether the camera draws objects of <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// The viewport point of a world point: x and y in 0..1 across the viewport (top-left origin), z the distance
    /// in front of the camera along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        GetHalfExtents(local.Z, out var halfW, out var halfH);
        var nx = halfW <= 0f ? 0f : local.X / halfW;
        var ny = halfH <= 0f ? 0f : local.Y / halfH;
        return new Vector3((nx + 1f) * 0.5f, (1f - ny) * 0.5f, local.Z);
    }

    /// <summary>The screen point (pixels, top-left origin) of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewportPoint(worldPoint);
        var s = Screen;
        return new Vector3(
            (Viewport.X + (v.X * Viewport.Width)) * s.Width,
            (Viewport.Y + (v.Y * Viewport.Height)) * s.Height,
            v.Z);
    }

    /// <summary>The screen point (pixels) of a viewport point.</summary>
    public Vector2 ViewportToScreenPoint(Vector2 viewportPoint)
    {
        var s = Screen;
        return new Vector2(
            (Viewport.X + (viewportPoint.X * Viewport.Width)) * s.Width,
            (Viewport.Y + (viewportPoint.Y * Viewport.Height)) * s.Height);
    }

    /// <summary>The ray from the camera through a screen point (pixels, top-left origin), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var s = Screen;
        var vx = ((screenPoint.X / s.Width) - Viewport.X) / Math.Max(1e-6f, Viewport.Width);
        var vy = ((screenPoint.Y / s.Height) - Viewport.Y) / Math.Max(1e-6f, Viewport.Height);
        return ViewportPointToRay(new Vector2(vx, vy));
    }

    /// <summary>The ray from the camera through a viewport point (0..1, top-left origin), starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var nx = (viewportPoint.X * 2f) - 1f;
        var ny = 1f - (viewportPoint.Y * 2f);
        var rotation = Transform.Rotation;
        var position = Transform.Position;
        if (Orthographic)
        {
            GetHalfExtents(NearClip, out var halfW, out var halfH);
            var origin = position + Vector3.Transform(new Vector3(nx * halfW, ny * halfH, NearClip), rotation);
            return new Ray(origin, Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation)));
        }

        var tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        return new Ray(position + (Vector3.Transform(local, rotation) * NearClip), direction);
    }

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <inheritdoc/>
    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    private void GetHalfExtents(float distance, out float halfWidth, out float halfHeight)
    {
        if (Orthographic)
        {
            halfHeight = OrthographicSize;
        }
        else
        {
            halfHeight = MathF.Abs(distance) * MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        }

        halfWidth = halfHeight * Aspect;
    }
}
