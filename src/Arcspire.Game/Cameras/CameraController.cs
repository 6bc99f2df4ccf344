using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Cameras;

/// <summary>
/// The one camera rig. Its rotation pivot marks the tower position. The scene builder gives it its cameras and
/// pivot before the object is activated.
/// </summary>
public sealed class CameraController : Component
{
    private Transform? _rotationPivot;
    private Camera? _mainCamera;

    /// <summary>The root canvas, set by the main installer when the container creates the rig.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The camera that draws the arena.</summary>
    public Camera MainCamera => _mainCamera ?? throw new InvalidOperationException("The camera rig has no main camera.");

    /// <summary>The tower position.</summary>
    public Vector3 RotationPivot => (_rotationPivot ?? Transform).Position;

    public void SetUp(Transform rotationPivot, Camera mainCamera)
    {
        ArgumentNullException.ThrowIfNull(rotationPivot);
        ArgumentNullException.ThrowIfNull(mainCamera);
        _rotationPivot = rotationPivot;
        _mainCamera = mainCamera;
    }
}
