/*
 * Holds the default numbers for the camera views, zoom moves, orbit, probe hand-over, shake and
 * sky as init-only properties, so an instance keeps its values once its initializer has run. It
 * computes and checks nothing, so an override of one end of a range has to be weighed against the
 * other end. Each portrait focal length defaults to 0.8 of its landscape partner, for example 28
 * against 35, which widens the field of view.
 */
using System.Numerics;
using Arcspire.Engine.Tweens;

namespace Arcspire.Game.Cameras;

/// <summary>Framing, zoom, orbit and hand-over values of the camera rig.</summary>
public sealed class CameraSettings
{
    public Vector3 Camera3dPositionZoomedOut { get; init; } = new(0f, 14f, -16f);

    /// <summary>
    /// Differs from the zoomed-out default by (0, -5, 5), so the zoom moves equally down and
    /// forward; Camera3dRotation has no zoomed-in counterpart.
    /// </summary>
    public Vector3 Camera3dPositionZoomedIn { get; init; } = new(0f, 9f, -11f);

    public Vector3 Camera3dRotation { get; init; } = new(35f, 0f, 0f);

    public float Camera3dFocalLengthLandscape { get; init; } = 35f;

    public float Camera3dFocalLengthPortrait { get; init; } = 28f;

    /// <summary>Seconds of a zoom move.</summary>
    public float CloseFarAnimationSpeed { get; init; } = 0.5f;

    public Ease CloseFarAnimationEase { get; init; } = Ease.OutCubic;

    public float AutoRotationSpeedMax { get; init; } = 20f;

    /// <summary>
    /// CameraOrbit.Swipe uses such a limit by magnitude: with 180, a speed of 170 pushed by 30
    /// stops at 180.
    /// </summary>
    public float RotationSpeedMax { get; init; } = 180f;

    /// <summary>
    /// As the rate in CameraOrbit.Step, 2 gives t = 0.2 for a 0.1 second step, which moves the
    /// speed 0.104 of the way to the default; a step of 0.5 seconds or more reaches it at once.
    /// </summary>
    public float RotationSpeedReduce { get; init; } = 2f;

    public Vector3 Camera2dPositionZoomedOut { get; init; } = new(0f, 30f, 0f);

    public Vector3 Camera2dPositionZoomedIn { get; init; } = new(0f, 22f, 0f);

    public Vector3 Camera2dRotation { get; init; } = new(90f, 0f, 0f);

    public float Camera2dOrthographicSize { get; init; } = 14f;

    /// <summary>Seconds of the hand-over to a probe; the way back takes half.</summary>
    public float CameraProbeActivateDuration { get; init; } = 0.6f;

    public Ease CameraProbeActivateEase { get; init; } = Ease.InOutCubic;

    public Ease CameraProbeDeactivateEase { get; init; } = Ease.OutCubic;

    public float CameraProbeFocalLengthLandscape { get; init; } = 30f;

    public float CameraProbeFocalLengthPortrait { get; init; } = 24f;

    public Vector3 CameraMenuPosition { get; init; } = new(0f, 8f, -12f);

    public Vector3 CameraMenuRotation { get; init; } = new(25f, 0f, 0f);

    public float CameraMenuFocalLengthLandscape { get; init; } = 40f;

    public float CameraMenuFocalLengthPortrait { get; init; } = 32f;

    public float CameraFarmSensitivity { get; init; } = 0.1f;

    public float CameraFarmHeightMin { get; init; } = 6f;

    public float CameraFarmHeightMax { get; init; } = 20f;

    public float CameraFarmRotationMin { get; init; } = -60f;

    public float CameraFarmRotationMax { get; init; } = 60f;

    /// <summary>
    /// The height of 12 lies within the default farm range of 6 to 20.
    /// </summary>
    public Vector3 CameraFarmMenuPosition { get; init; } = new(0f, 12f, -10f);

    public Vector3 CameraFarmMenuRotation { get; init; } = new(45f, 0f, 0f);

    public float CameraFarmMenuFocalLengthLandscape { get; init; } = 35f;

    public float CameraFarmMenuFocalLengthPortrait { get; init; } = 28f;

    public float CameraFarmMenuSwitchDuration { get; init; } = 0.75f;

    public Ease CameraFarmMenuSwitchEase { get; init; } = Ease.InOutCubic;

    public float ShakeDuration { get; init; } = 0.3f;

    public float ShakeStrength { get; init; } = 0.4f;

    public float ShakeRandomness { get; init; } = 90f;

    public int ShakeVibrato { get; init; } = 10;

    /// <summary>Skybox material names.</summary>
    public string SkyboxDefault { get; init; } = "skybox_default";

    public string SkyboxSimple { get; init; } = "skybox_simple";

    public string SkyboxSimpleProbe { get; init; } = "skybox_simple_probe";
}
