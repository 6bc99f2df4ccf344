/*
 * Drives a CameraController through a headless game world and checks what the rig's cameras and
 * pivots show afterwards. The constructor builds the world, signal bus, settings and rig anew for
 * each test, since xUnit creates one instance per test. A test then fires battle signals, injects
 * mouse, key or touch input, or calls the controller directly, and steps the host so that the
 * input and tweens take effect. Results are read from the rig's position, the enabled cameras and
 * the yaw computed by Yaw and Wrap.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Cameras;

/// <summary>
/// Classes that share this xUnit collection do not run in parallel with one another, which keeps
/// tests that touch shared battle state apart.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class CameraControllerTests
{
    /// <summary>
    /// Each step is a 0.02 s frame, so RunSeconds(1f) amounts to about 50 frames.
    /// </summary>
    private readonly GameHost _host = new(0.02f);
    private readonly SignalBus _bus = new();
    private readonly InputSystem _input;
    /// <summary>
    /// Loaded from the content folder, so the expectations below compare with these settings
    /// instead of literals and keep holding when the camera values are tuned.
    /// </summary>
    private readonly CameraSettings _settings = SettingsFile.Load<CameraSettings>(SettingsFile.DefaultContentFolder, "cameraSettings");
    private readonly UserSettings _userSettings;
    private readonly CameraRig _rig;
    private readonly CameraController _controller;

    public CameraControllerTests()
    {
        var world = _host.World;
        _input = world.AddSystem(new InputSystem(world));
        world.AddSystem(new TweenSystem(world, new Random(1)));
        // The signals are declared before the bus is handed to UserSettings and the controller,
        // which are the ones that work with it here.
        _bus.DeclareSignal<UpgradesListToggledSignal>();
        _bus.DeclareSignal<BattleStartedSignal>();
        _bus.DeclareSignal<BattleFinishedSignal>();
        _bus.DeclareSignal<SettingsUpdatedSignal>();
        var store = new ProtectedSettingsStore(new MemorySettingsStore(), "test-key"u8);
        _userSettings = new UserSettings(_bus, new CommonSettings(), _settings, store);
        var scene = world.Scenes.CreateScene("Main");
        var light = scene.CreateObject("Light").AddComponent(new DirectionalLight());
        light.Transform.Position = new Vector3(0f, 10f, 0f);
        _rig = CameraRig.Create(scene);
        // The pivot object is inactive while the controller is added, so that Inject can supply
        // its dependencies before the object is activated. Activating it earlier would start the
        // controller without its bus, light and settings.
        _rig.RotationPivot.SceneObject.SetActive(false);
        _controller = _rig.RotationPivot.SceneObject.AddComponent(new CameraController(_rig));
        _controller.Inject(_bus, light, _settings, _userSettings);
        _rig.RotationPivot.SceneObject.SetActive(true);
        // One frame lets the controller start and frame the home screens, so each test begins from
        // a settled menu view.
        _host.Step();
    }

    [Fact]
    public void The_rotation_pivot_is_the_tower_position_and_the_start_frames_the_home_screens()
    {
        Assert.Equal(Vector3.Zero, _controller.RotationPivot);
        Assert.Equal(_settings.CameraMenuPosition, _rig.Pivot.LocalPosition);
        Assert.False(_rig.MainCamera.Orthographic);
        // The setting is a focal length while the camera holds a field of view, so the expected
        // value goes through the controller's own conversion and is compared to three decimals.
        Assert.Equal(CameraController.FocalLengthToFieldOfView(_settings.CameraMenuFocalLengthPortrait), _rig.MainCamera.FieldOfView, 3);
    }

    [Fact]
    public void The_battle_orbit_turns_the_rig_on_real_time_even_while_paused()
    {
        _bus.Fire(new BattleStartedSignal());
        Assert.Equal(_settings.Camera3dPositionZoomedOut, _rig.Pivot.LocalPosition);

        // With the time scale at zero, game time stands still; a turn measured over the next
        // second can only come from real time.
        _host.World.Time.TimeScale = 0f;
        _host.RunSeconds(1f);
        _host.World.Time.TimeScale = 1f;

        // The speed is in degrees per second, so one second of orbit from yaw 0 gives a yaw equal
        // to the speed itself.
        var expected = _userSettings.Settings.CameraRotationSpeed;
        Assert.Equal(expected, Yaw(), 1);
    }

    [Fact]
    public void A_mouse_drag_speeds_the_orbit_up_and_stops_pushing_on_release()
    {
        _bus.Fire(new BattleStartedSignal());
        var start = new Vector2(270f, 480f);
        // The pointer is placed before the button goes down, so the press itself carries no
        // movement from an earlier position.
        _input.InjectMouseMove(start);
        _input.InjectMouseButton(MouseButton.Left, true);
        _host.Step();
        // Five moves of 10 units, one per frame, make a drag of 50 units over 0.1 s. The step
        // after each move lets the controller see it as a separate delta.
        for (var i = 1; i <= 5; i++)
        {
            _input.InjectMouseMove(start + new Vector2(10f * i, 0f));
            _host.Step();
        }

        _input.InjectMouseButton(MouseButton.Left, false);
        _host.Step();
        var afterRelease = Yaw();
        // The idle orbit would turn half of CameraRotationSpeed in this half second, which is the
        // threshold the assertion uses: a larger turn means the drag's extra speed is still there.
        _host.RunSeconds(0.5f);
        var turnedAfterRelease = Yaw() - afterRelease;

        // Faster than the idle orbit, easing back towards it once the button is up.
        Assert.True(turnedAfterRelease > _userSettings.Settings.CameraRotationSpeed * 0.5f);
        // Ten seconds give the speed time to ease back. The following second is then measured on
        // its own, to the nearest whole degree, because the easing only approaches the idle speed.
        _host.RunSeconds(10f);
        var before = Yaw();
        _host.RunSeconds(1f);
        Assert.Equal(_userSettings.Settings.CameraRotationSpeed, Wrap(Yaw() - before), 0);
    }

    [Fact]
    public void The_wheel_zooms_in_and_out_in_battle()
    {
        _bus.Fire(new BattleStartedSignal());
        _input.InjectMouseWheel(new Vector2(0f, 1f));
        // The zoom is a movement over time; a second is enough for it to arrive, which the exact
        // comparison of positions relies on.
        _host.RunSeconds(1f);
        Assert.Equal(_settings.Camera3dPositionZoomedIn, _rig.Pivot.LocalPosition);

        _input.InjectMouseWheel(new Vector2(0f, -1f));
        _host.RunSeconds(1f);
        Assert.Equal(_settings.Camera3dPositionZoomedOut, _rig.Pivot.LocalPosition);
    }

    [Fact]
    public void The_top_view_is_orthographic_and_does_not_orbit()
    {
        _bus.Fire(new BattleStartedSignal());
        // The key is held for one frame and then released, so the view is switched by a single
        // press.
        _input.InjectKey(Key.V, true);
        _host.Step();
        _input.InjectKey(Key.V, false);
        _host.RunSeconds(1f);

        Assert.False(_userSettings.Settings.CameraMode3dEnabled);
        Assert.True(_controller.IsTopViewMode);
        Assert.True(_rig.MainCamera.Orthographic);
        Assert.Equal(_settings.Camera2dOrthographicSize, _rig.MainCamera.OrthographicSize);
        // The orbit would have turned the rig during the second above, so a yaw of zero shows that
        // the top view holds it still.
        Assert.Equal(0f, Yaw(), 3);
        Assert.False(_rig.MainCameraSkybox.Enabled);
    }

    [Fact]
    public void The_battle_end_frames_the_home_screens_again()
    {
        _bus.Fire(new BattleStartedSignal());
        // The orbit turns the rig away from zero first; otherwise the final yaw check would pass
        // without any reset.
        _host.RunSeconds(1f);
        _bus.Fire(new BattleFinishedSignal());
        _host.RunSeconds(1f);

        Assert.Equal(_settings.CameraMenuPosition, _rig.Pivot.LocalPosition);
        Assert.Equal(0f, Yaw(), 3);
    }

    [Fact]
    public void The_farm_drag_ignores_short_drags_and_stops_when_the_finger_lifts()
    {
        _controller.SetFarmMode(false);
        var height = _rig.Pivot.Position.Y;
        var start = new Vector2(270f, 480f);
        _input.InjectTouch(1, TouchPhase.Began, start);
        _host.Step();

        // A scaled delta of about 1.5 (squared length under 10) moves nothing.
        _input.InjectTouch(1, TouchPhase.Moved, start + new Vector2(0f, 0.7f));
        _host.Step();
        Assert.Equal(height, _rig.Pivot.Position.Y, 4);

        // The offset counts from the start point, so this move is 20 units beyond the last one. At
        // the ratio given above (0.7 to about 1.5) that is a scaled delta of about 43, far over
        // the limit.
        _input.InjectTouch(1, TouchPhase.Moved, start + new Vector2(0f, 20.7f));
        _host.Step();
        _host.Step();
        var dragged = _rig.Pivot.Position.Y;
        Assert.NotEqual(height, dragged);

        // The finger lifts where it last was, so the release adds no movement of its own.
        _input.InjectTouch(1, TouchPhase.Ended, start + new Vector2(0f, 20.7f));
        _host.Step();
        // The height is taken after the release frame; an unchanged value a second later shows
        // that no drag or glide is left running.
        var released = _rig.Pivot.Position.Y;
        _host.RunSeconds(1f);
        Assert.Equal(released, _rig.Pivot.Position.Y, 4);
    }

    [Fact]
    public void Leaving_a_probe_in_3d_resumes_the_orbit_when_the_move_ends()
    {
        _bus.Fire(new BattleStartedSignal());
        var done = 0;
        _controller.FromTowerToProbeView(() => done++);
        // The extra 0.1 s carries the clock past the end of the move, so the callback has run and
        // the cameras have been swapped.
        _host.RunSeconds(_settings.CameraProbeActivateDuration + 0.1f);
        Assert.Equal(1, done);
        Assert.True(_rig.ProbeCamera.Enabled);
        Assert.False(_rig.MainCamera.Enabled);
        // While the probe camera is on, the orbit must hold still; an equal yaw after half a
        // second proves it.
        var frozen = Yaw();
        _host.RunSeconds(0.5f);
        Assert.Equal(frozen, Yaw(), 3);

        _controller.FromProbeToTowerView(() => done++);
        // The main camera is back on as soon as the return starts, before any frame is stepped,
        // while the callback waits for the end of the move.
        Assert.True(_rig.MainCamera.Enabled);
        _host.RunSeconds(_settings.CameraProbeActivateDuration);
        Assert.Equal(2, done);
        // Measured only after the second callback, because the orbit resumes when the move ends.
        var resumed = Yaw();
        _host.RunSeconds(0.5f);
        Assert.NotEqual(resumed, Yaw());
    }

    /// <summary>
    /// Heading of the rotation pivot in degrees, wrapped so that a small turn to the left reads as
    /// -5 rather than 355.
    /// </summary>
    private float Yaw() => Wrap(MathUtil.ToEulerDegrees(_rig.RotationPivot.Rotation).Y);

    /// <summary>
    /// Brings an angle into -180 to 180 by at most one full turn, which is enough for one yaw or
    /// the difference of two. From 175 to -175 the difference is -350, which becomes 10.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
}
