using Arcspire.Engine.Input;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;

namespace Arcspire.Game.Farm;

/// <summary>
/// Turns a tap on the farm into a click on the crystal or flowerbed under it: a ray from the main camera against the
/// farm's layer when a finger lifts close to where it went down (a drag moves the camera instead), never through the
/// interface.
/// </summary>
public sealed class FarmPointer : Component
{
    /// <summary>Pixels a finger may move between down and up and still tap.</summary>
    public const float TapSlop = 24f;

    private const int FarmMask = 1 << Layers.Farm;

    private CameraController _cameraController = null!;
    private Action<Finger> _onFingerUp = null!;

    public void Inject(CameraController cameraController) => _cameraController = cameraController;

    /// <inheritdoc/>
    protected override void Awake() => _onFingerUp = OnFingerUp;

    /// <inheritdoc/>
    protected override void OnEnable() => InputSystem.Of(World).FingerUp += _onFingerUp;

    /// <inheritdoc/>
    protected override void OnDisable() => InputSystem.Of(World).FingerUp -= _onFingerUp;

    private void OnFingerUp(Finger finger)
    {
        if (finger.StartedOverUi || finger.IsOverUi || (finger.ScreenPosition - finger.StartScreenPosition).Length() > TapSlop)
        {
            return;
        }

        if (!PhysicsWorld.For(World).Raycast(_cameraController.MainCamera, finger.ScreenPosition, out var hit, layerMask: FarmMask))
        {
            return;
        }

        var target = hit.Collider.SceneObject;
        if (target.GetComponentInParent<Crystal>() is { } crystal)
        {
            crystal.Click();
        }
        else if (target.GetComponentInParent<Flowerbed>() is { } bed)
        {
            bed.Click();
        }
    }
}
