/*
 * Advances two separate timers, one that scales the model in or out and one that flies the drone
 * to a point, through UpdateDissolve and UpdatePossessMove, which Update calls in that order.
 * Unscaled time keeps both running while game time is slowed or stopped. The end of a materialise
 * sets the drone wandering and allows shooting, except for a preview; the end of a flight hides
 * the model.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The drone's timed motions on real time: materialising, dissolving and the flight to the possessed point.</summary>
public abstract partial class ProbeBase
{
    private float _dissolveFrom;
    private float _dissolveTo;
    /// <summary>
    /// Seconds since the start; a negative value means that no dissolve is running.
    /// </summary>
    private float _dissolveElapsed = -1f;
    private float _dissolveValue = 1f;
    private Action? _dissolveCompleted;
    private bool _isPossessMoving;
    private float _possessElapsed;
    private Vector3 _possessFrom;
    private Vector3 _possessTo;
    private Quaternion _possessFromRotation;
    private Quaternion _possessToRotation;

    /// <summary>0 when the model is fully shown, 1 when it is gone.</summary>
    public float DissolveValue => _dissolveValue;

    /// <summary>Whether it is flying to the possessed point.</summary>
    public bool IsMovingToPossessedPoint => _isPossessMoving;

    private void Materialise()
    {
        StartDissolve(1f, 0f, null);
    }

    private void Dissolve(Action? onCompleted) => StartDissolve(0f, 1f, onCompleted);

    private void StartDissolve(float from, float to, Action? onCompleted)
    {
        // Drops a dissolve in progress together with its callback, which is then never called.
        StopDissolve();
        _dissolveFrom = from;
        _dissolveTo = to;
        _dissolveElapsed = 0f;
        _dissolveCompleted = onCompleted;
        SetDissolve(from);
    }

    private void StopDissolve()
    {
        _dissolveElapsed = -1f;
        _dissolveCompleted = null;
    }

    private void UpdateDissolve()
    {
        if (_dissolveElapsed < 0f)
        {
            return;
        }

        _dissolveElapsed += World.Time.UnscaledDeltaTime;
        // A duration of 0 finishes at once instead of dividing by zero. At 0.2 s of 0.8 s, t is
        // 0.25: materialising gives 0.75, a model at a quarter of its size.
        var t = _dissolveDuration <= 0f ? 1f : Math.Clamp(_dissolveElapsed / _dissolveDuration, 0f, 1f);
        SetDissolve(MathUtil.LerpUnclamped(_dissolveFrom, _dissolveTo, t));
        if (t < 1f)
        {
            return;
        }

        // Copied before StopDissolve clears it, and called last, so the callback can start another
        // dissolve.
        var completed = _dissolveCompleted;
        var materialised = _dissolveTo == 0f;
        StopDissolve();
        if (materialised && !_isPreview)
        {
            Exhaust.Play();
            Wander();
            _isShootingAllowed = true;
        }

        completed?.Invoke();
    }

    private void SetModelVisible(bool visible)
    {
        StopDissolve();
        SetDissolve(visible ? 0f : 1f);
    }

    private void SetDissolve(float value)
    {
        _dissolveValue = value;
        Model.LocalScale = _defaultModelScale * (1f - value);
        Model.SceneObject.SetActive(value < 1f);
    }

    private void StartPossessMove(Vector3 point)
    {
        _isPossessMoving = true;
        _possessElapsed = 0f;
        _possessFrom = Transform.Position;
        _possessTo = point;
        _possessFromRotation = Transform.Rotation;
        var direction = point - _possessFrom;
        // A point closer than 0.0001 units gives no usable direction, so the rotation is kept.
        _possessToRotation = direction.LengthSquared() < 1e-8f ? _possessFromRotation : MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    private void UpdatePossessMove()
    {
        if (!_isPossessMoving)
        {
            return;
        }

        _possessElapsed += World.Time.UnscaledDeltaTime;
        var t = _possessDuration <= 0f ? 1f : Math.Clamp(_possessElapsed / _possessDuration, 0f, 1f);
        // The turn takes the first quarter of the flight: at t = 0.25 the factor is already 1.
        Transform.Rotation = Quaternion.Slerp(_possessFromRotation, _possessToRotation, Math.Min(1f, t * 4f));
        Transform.Position = Vector3.Lerp(_possessFrom, _possessTo, t);
        if (t < 1f)
        {
            return;
        }

        _isPossessMoving = false;
        SetModelVisible(false);
        Exhaust.Stop();
        Exhaust.Clear();
    }
}
