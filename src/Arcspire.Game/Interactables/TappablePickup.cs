using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Cameras;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>
/// A pickup on the field that the player taps: while it is out, a finger or click that lands on its collider (a ray
/// from the main camera against the pickups' layer, not through the interface) calls <see cref="OnTapped"/>.
/// </summary>
public abstract class TappablePickup : PoolableBase
{
    private static readonly int PickupsMask = 1 << Layers.Pickups;

    private CameraController _cameraController = null!;
    private Action<Finger> _onFingerDown = null!;

    public void Inject(CameraController cameraController) => _cameraController = cameraController;

    /// <summary>The tower's position on the field.</summary>
    protected Vector3 TowerPosition => _cameraController.RotationPivot;

    /// <summary>Whether a tap could reach <paramref name="worldPoint"/>: it shows on the screen, in front of the main camera, and not under the interface.</summary>
    protected bool IsTappableAt(Vector3 worldPoint)
    {
        var camera = _cameraController.MainCamera;
        var screen = camera.WorldToScreenPoint(worldPoint);
        var size = Screen.Of(World);
        if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > size.Width || screen.Y > size.Height)
        {
            return false;
        }

        return InputSystem.Of(World).UiHitTester?.IsOverUi(new Vector2(screen.X, screen.Y)) != true;
    }

    /// <summary>The player tapped it.</summary>
    protected abstract void OnTapped();

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onFingerDown = OnFingerDown;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => InputSystem.Of(World).FingerDown += _onFingerDown;

    /// <inheritdoc/>
    protected override void OnDisable() => InputSystem.Of(World).FingerDown -= _onFingerDown;

    private void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverUi)
        {
            return;
        }

        var physics = PhysicsWorld.For(World);
        if (physics.Raycast(_cameraController.MainCamera, finger.ScreenPosition, out var hit, layerMask: PickupsMask)
            && hit.Collider.SceneObject.GetComponentInParent<TappablePickup>() == this)
        {
            OnTapped();
        }
    }
}
