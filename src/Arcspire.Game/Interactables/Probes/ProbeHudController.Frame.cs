/*
 * Runs the possessed view from frame to frame. Update advances the reload and notification timers
 * first, then, while the view is active, turns the mouse into yaw and pitch, handles Tab and the
 * fire button, and refreshes the aim point. LateUpdate then puts the camera where yaw and pitch
 * say. The stat helpers at the end fill the rows that TypeStats later reveals. State such as
 * _isActive, _isGunReady and _gun is set by the hand-over code of the same class.
 */
using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes.Guns;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The view's work every frame: look, fire, leave, the hit point, the reload masks and the stat rows.</summary>
public sealed partial class ProbeHudController
{
    /// <summary>
    /// Seconds between refreshes of the beam power text, so it is formatted about four times a
    /// second and not on every frame.
    /// </summary>
    private const float BeamPowerInterval = 0.25f;

    /// <inheritdoc/>
    protected override void Update()
    {
        var delta = World.Time.UnscaledDeltaTime;
        // Both timers run ahead of the active check and idle by their own values: a negative
        // _reloadElapsed, or a _notificationLeft of zero or less.
        UpdateReloadMasks(delta);
        UpdateNotification(delta);
        if (!_isActive || _services is not { } s)
        {
            return;
        }

        var input = InputSystem.Of(World);
        if (_isGunReady)
        {
            Look(input, s, delta);
            if (input.GetKeyDown(Key.Tab))
            {
                MoveToTowerView();
                // The view has just been left, so the rest of the frame must not fire or aim for
                // it.
                return;
            }

            Fire(input.GetMouseButton(MouseButton.Left), input);
        }

        if (_isShooting)
        {
            UpdateHitPoint(s);
        }

        _beamPowerElapsed += delta;
        if (_beamPowerElapsed >= BeamPowerInterval)
        {
            // Subtracting keeps the remainder: 0.26 s elapsed leaves 0.01 s towards the next
            // refresh, where a reset to zero would drift.
            _beamPowerElapsed -= BeamPowerInterval;
            UpdateBeamPower();
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // Placing the camera here lets it use the yaw and pitch that Look set in this frame's
        // Update.
        if (_isActive && _isGunReady && _services is { } s)
        {
            PlaceCamera(s);
        }
    }

    /// <summary>Holding fire aims and starts the gun; letting go stops it.</summary>
    public void Fire(bool held, InputSystem? input = null)
    {
        if (_gun is null || _services is not { } s)
        {
            return;
        }

        if (held)
        {
            // The aim point is refreshed before StartShooting, so the gun does not start on a
            // stale one. While the button stays held, later calls refresh the aim and return
            // below.
            UpdateHitPoint(s);
            if (_isShooting || !_isGunReady)
            {
                return;
            }

            // With a free cursor, a press over the UI belongs to the UI and must not start the
            // gun. Without an input the check is skipped.
            if (input is not null && !input.CursorLocked && input.UiHitTester?.IsOverUi(input.MousePosition) == true)
            {
                return;
            }

            _isShooting = true;
            _gun.StartShooting();
        }
        else if (_isShooting)
        {
            _isShooting = false;
            _gun.StopShooting();
        }
    }

    // The mouse turns the view on real time, so it looks the same at any game speed and while paused.
    private void Look(InputSystem input, Services s, float delta)
    {
        var sensitivity = s.UserSettings.Settings.JoystickSensitivity;
        var h = input.GetAxis(InputAxis.MouseX);
        var v = input.GetAxis(InputAxis.MouseY);
        // The remainder keeps its sign, so yaw stays between -360 and 360: -370 becomes -10.
        // Sideways turning is three times as fast as vertical for the same mouse movement.
        _yaw = (_yaw + (h * sensitivity * 3f * delta)) % 360f;
        // Pitch counts downwards, so a positive mouse Y is subtracted to look up. The clamp keeps
        // the view within the limits set in Parts.
        _pitch = Math.Clamp(_pitch - (v * sensitivity * delta), Parts.VerticalAngleMin, Parts.VerticalAngleMax);
        Parts.Swayer.Sway(h, v, delta);
    }

    /// <summary>
    /// Turns the view towards the last entry of the enemy list, so that possession starts facing a
    /// target; with no enemies it looks along yaw 0 at DefaultPitch.
    /// </summary>
    private void AimAtLastEnemy(Services s)
    {
        var enemies = s.EnemyManager.SpawnedEnemies;
        if (enemies.Count == 0)
        {
            _yaw = 0f;
            _pitch = DefaultPitch;
            return;
        }

        var direction = enemies[^1].Transform.Position - s.CameraController.ProbeAnimationPoint;
        // Yaw is zero along +Z and grows towards +X. A direction of (10, -10, 0) gives yaw 90 and,
        // as Y is negated below, a downward pitch of 45 before the clamp.
        _yaw = MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;
        _pitch = Math.Clamp(MathF.Atan2(-direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z))) * MathUtil.Rad2Deg, Parts.VerticalAngleMin, Parts.VerticalAngleMax);
    }

    // The probe camera sits at the drone's point and takes its rotation from the view's own yaw and pitch.
    private void PlaceCamera(Services s)
    {
        var camera = s.CameraController.ProbeCamera.Transform;
        camera.Position = s.CameraController.ProbeAnimationPoint;
        camera.Rotation = Quaternion.CreateFromYawPitchRoll(_yaw * MathUtil.Deg2Rad, _pitch * MathUtil.Deg2Rad, 0f);
    }

    /// <summary>
    /// Casts a ray from the camera along its view and stores the point hit. On a miss it stores the
    /// point at full weapon range on that ray, so the gun has a target even when facing open sky.
    /// </summary>
    private void UpdateHitPoint(Services s)
    {
        var camera = s.CameraController.ProbeCamera.Transform;
        var origin = camera.Position;
        var forward = camera.Forward;
        _hitPoint.Value = PhysicsWorld.For(World).Raycast(origin, forward, out var hit, Constants.ProbeWeaponRangeMax, RayMask)
            ? hit.Point
            : origin + (forward * Constants.ProbeWeaponRangeMax);
    }

    /// <summary>
    /// Fills both masks from 0 to 1 over the reload: 0.5 s into a 2 s reload gives 0.25. At the end
    /// the reloading text gives way to the probe's current round count.
    /// </summary>
    private void UpdateReloadMasks(float delta)
    {
        if (_reloadElapsed < 0f)
        {
            return;
        }

        _reloadElapsed += delta;
        var t = _reloadDuration <= 0f ? 1f : Math.Clamp(_reloadElapsed / _reloadDuration, 0f, 1f);
        Parts.ReloadMask.FillAmount = t;
        Parts.ReloadIconMask.FillAmount = t;
        if (t >= 1f)
        {
            _reloadElapsed = -1f;
            if (_gun?.Probe is { } probe)
            {
                ShowRounds(probe.CurrentAmmoAmount);
            }
        }
    }

    private void UpdateNotification(float delta)
    {
        if (_notificationLeft <= 0f)
        {
            return;
        }

        _notificationLeft -= delta;
        if (_notificationLeft <= 0f)
        {
            Parts.ReloadNotificationText.SceneObject.SetActive(false);
        }
    }

    private void UpdateBeamPower()
    {
        if (_gun is RayGun ray)
        {
            // "x" and one decimal, through the text cache: the boost repeats the same few values.
            Span<char> chars = stackalloc char[32];
            // The number is written from index 1, behind the "x", so the slice taken below is one
            // longer than the reported length: 2.5 has length 3 and yields the four characters
            // "x2.5". If the number does not fit the buffer, a plain string is built instead.
            chars[0] = 'x';
            Parts.BeamPowerValueText.Text = ray.GetDamageBoost().TryFormat(chars[1..], out var length, "0.0", CultureInfo.InvariantCulture)
                ? TextCache.Get(chars[..(length + 1)])
                : "x" + ray.GetDamageBoost().ToString("0.0", CultureInfo.InvariantCulture);
        }
    }

    private void SetStatsVisible(bool visible)
    {
        foreach (var row in Parts.StatRows)
        {
            row.Label.SceneObject.SetActive(visible);
            row.Value.SceneObject.SetActive(visible);
        }
    }

    /// <summary>
    /// Writes texts without touching visibility. Rows 0 to 3 are common to all kinds and rows 4 and
    /// 5 depend on the gun. _statsFilled tells TypeNextStat where to stop, so it must match the
    /// rows set here; an unknown kind keeps the four common rows and is reported.
    /// </summary>
    private void FillStats()
    {
        if (_gun is null || _services is not { } s)
        {
            return;
        }

        SetStat(0, RewardType.ProbeDamage, s);
        SetStat(1, RewardType.ProbeAttackSpeed, s);
        SetStat(2, RewardType.ProbeAmmoAmount, s);
        SetStat(3, RewardType.ProbeReloadSpeed, s);
        _statsFilled = 4;
        switch (_gun.GetProbeType())
        {
            case ProbeType.Plasma:
                SetStat(4, RewardType.ProbeCriticalChance, s);
                SetStat(5, RewardType.ProbeRicochetChance, s);
                _statsFilled = 6;
                break;
            case ProbeType.Cannon:
                SetStat(4, RewardType.ProbeStunChance, s);
                SetStat(5, RewardType.ProbeKnockbackChance, s);
                _statsFilled = 6;
                break;
            case ProbeType.Mortar:
                SetStat(4, RewardType.ProbeAoeIncrease, s);
                SetStat(5, RewardType.ProbeMultishotChance, s);
                _statsFilled = 6;
                break;
            case ProbeType.Ray:
                SetStat(4, RewardType.ProbeBeamPowerIncrease, s);
                SetStat(5, RewardType.ProbeBeamPowerDecrease, s);
                _statsFilled = 6;
                break;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to show stats for probe type {_gun.GetProbeType()}");
                break;
        }
    }

    private void SetStat(int index, RewardType type, Services s)
    {
        // A layout with fewer rows simply shows fewer stats; TypeNextStat applies the same limit.
        if (index >= Parts.StatRows.Count)
        {
            return;
        }

        var row = Parts.StatRows[index];
        row.Label.Text = s.Localization.Get(s.RewardSettings.GetRewardDescriptor(type).NameAlias);
        row.Value.Text = RewardsManager.GetRewardValue(type).FormatValue(type);
    }
}
