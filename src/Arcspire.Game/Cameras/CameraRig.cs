using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Cameras;

/// <summary>
/// The scene objects of the camera rig: the rotation pivot at the arena centre turns the whole rig, the pivot under
/// it frames the view, and the main camera hangs under the pivot; the probe camera is handed the view while a probe
/// is possessed. Build it with <see cref="Create"/>.
/// </summary>
public sealed class CameraRig
{
    private CameraRig(Transform rotationPivot, Transform pivot, Transform probeAnimationPoint, Camera mainCamera, Camera probeCamera)
    {
        RotationPivot = rotationPivot;
        Pivot = pivot;
        ProbeAnimationPoint = probeAnimationPoint;
        MainCamera = mainCamera;
        ProbeCamera = probeCamera;
        MainCameraSkybox = mainCamera.SceneObject.AddComponent(new CameraSkybox());
        ProbeCameraSkybox = probeCamera.SceneObject.AddComponent(new CameraSkybox());
    }

    /// <summary>At the arena centre; its yaw turns the rig. Its position is the tower's.</summary>
    public Transform RotationPivot { get; }

    /// <summary>Moved and turned to frame each view.</summary>
    public Transform Pivot { get; }

    /// <summary>What the main camera looks at while it hands the view to a probe.</summary>
    public Transform ProbeAnimationPoint { get; }

    public Camera MainCamera { get; }

    public Camera ProbeCamera { get; }

    public CameraSkybox MainCameraSkybox { get; }

    public CameraSkybox ProbeCameraSkybox { get; }

    /// <summary>Creates the rig's objects in <paramref name="scene"/>, the rotation pivot at the origin, the probe camera disabled.</summary>
    public static CameraRig Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rotationPivot = scene.CreateObject("RotationPivot");
        var pivot = rotationPivot.CreateChild("Pivot");
        var main = pivot.CreateChild("MainCamera").AddComponent(new Camera { Depth = 0f, FarClip = 500f });
        var probe = pivot.CreateChild("ProbeCamera").AddComponent(new Camera { Depth = 1f, FarClip = 500f, Enabled = false });
        var probeAnimationPoint = rotationPivot.CreateChild("ProbeAnimationPoint");
        probeAnimationPoint.Transform.LocalPosition = new System.Numerics.Vector3(0f, 2.5f, 0f);
        return new CameraRig(rotationPivot.Transform, pivot.Transform, probeAnimationPoint.Transform, main, probe);
    }
}
