using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables.Enemy;

public abstract partial class EnemyBase
{
    /// <summary>Points of a bud's throw.</summary>
    public const int FlightPoints = 8;

    /// <summary>Seconds a bud's throw takes.</summary>
    public const float FlightDuration = 1f;

    private readonly Vector3[] _flightPath = new Vector3[FlightPoints + 1];
    private float _flightTime = -1f;
    private Ease _flightEase;
    private bool _showShadowAfterFlight;

    /// <summary>Whether it is being thrown (a bud in the air).</summary>
    public bool IsFlying => _flightTime >= 0f;

    /// <summary>
    /// Throws the enemy from <paramref name="start"/> over <paramref name="apex"/> to <paramref name="landing"/> along
    /// the 8 points of the quadratic curve, in one second with <paramref name="ease"/>: movement off (and, when
    /// <paramref name="hideShadow"/>, the shadow hidden) until it lands.
    /// </summary>
    public void Throw(Vector3 start, Vector3 apex, Vector3 landing, Ease ease, bool hideShadow)
    {
        SetMovementEnabled(false);
        StopSpawnParticles();
        if (hideShadow)
        {
            _shadow.SetActive(false);
        }

        Transform.Rotation = Quaternion.Identity;
        _flightPath[0] = start;
        HelperMethods.Parabola(_flightPath.AsSpan(1), start, apex, landing, 1f);
        _flightEase = ease;
        _showShadowAfterFlight = hideShadow;
        _flightTime = 0f;
        WakeFrameCallbacks(FrameCallbacks.Update);
        Transform.Position = start;
    }

    /// <summary>The point at <paramref name="t"/> (0 to 1) along <paramref name="path"/>, walked at an even pace from point to point.</summary>
    internal static Vector3 PointOnPath(ReadOnlySpan<Vector3> path, float t)
    {
        var segments = path.Length - 1;
        var x = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)x, segments - 1);
        return Vector3.Lerp(path[i], path[i + 1], x - i);
    }

    private void StepFlight()
    {
        _flightTime += World.Time.DeltaTime;
        var t = MathF.Min(_flightTime / FlightDuration, 1f);
        Transform.Position = PointOnPath(_flightPath, Easing.Evaluate(_flightEase, t));
        if (t < 1f)
        {
            return;
        }

        _flightTime = -1f;
        SetMovementEnabled(true);
        if (_showShadowAfterFlight)
        {
            SetShadowVisible(true);
        }
    }

    private void StopFlight() => _flightTime = -1f;
}
