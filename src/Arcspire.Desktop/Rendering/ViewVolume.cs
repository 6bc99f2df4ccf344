using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// What a camera's projection (<see cref="CameraMatrices.Projection"/>) takes in, in the space of
/// <see cref="CameraMatrices.View"/>: between the near and far planes and inside the four side planes.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly bool _orthographic;
    private readonly float _near;
    private readonly float _far;
    private readonly float _halfWidth;
    private readonly float _halfHeight;
    private readonly float _slantX;
    private readonly float _slantY;

    public ViewVolume(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        _orthographic = camera.Orthographic;
        _near = MathF.Max(1e-4f, camera.NearClip);
        _far = MathF.Max(_near + 1e-3f, camera.FarClip);
        if (_orthographic)
        {
            _halfHeight = camera.OrthographicSize;
            _halfWidth = _halfHeight * camera.Aspect;
        }
        else
        {
            // Slopes of the side planes through the eye (x = ±halfWidth·z), and how far a unit step across one
            // moves away from it.
            _halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
            _halfWidth = _halfHeight * camera.Aspect;
            _slantX = MathF.Sqrt(1f + (_halfWidth * _halfWidth));
            _slantY = MathF.Sqrt(1f + (_halfHeight * _halfHeight));
        }
    }

    /// <summary>
    /// Whether any of a ball of <paramref name="radius"/> around <paramref name="centre"/> may show: false only when
    /// the ball lies wholly beyond one of the planes.
    /// </summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var z = centre.Z;
        if (z + radius < _near || z - radius > _far)
        {
            return false;
        }

        return _orthographic
            ? MathF.Abs(centre.X) <= _halfWidth + radius && MathF.Abs(centre.Y) <= _halfHeight + radius
            : MathF.Abs(centre.X) - (_halfWidth * z) <= radius * _slantX && MathF.Abs(centre.Y) - (_halfHeight * z) <= radius * _slantY;
    }
}
