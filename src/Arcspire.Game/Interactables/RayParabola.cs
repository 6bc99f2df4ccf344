using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>
/// An arc between two transforms (a healer's or amplifier's link): a quadratic curve through the midpoint raised by
/// <see cref="Height"/>, growing from the start to the end over <see cref="AppearAnimationDuration"/> of physics
/// steps (no physics-step work once grown) and drawn between both ends once a frame, after everything moved, until its
/// user returns it (a grown arc whose ends stand still is left as drawn).
/// </summary>
public sealed class RayParabola : PoolableBase, IPooledKind<Transform, Transform, Color>
{
    // The line's points: the start, then the curve.
    private Vector3[] _positions = [];
    private Transform? _start;
    private Transform? _end;
    private float _fillAmount;
    private Vector3 _drawnStart;
    private Vector3 _drawnEnd;
    private bool _isDrawnWhole;
    private bool _isPlaced;

    /// <summary>Points of the curve (template).</summary>
    public int Quality { get; set; } = 12;

    /// <summary>Rise of the arc's control point above the midpoint (template).</summary>
    public float Height { get; set; } = 1.5f;

    /// <summary>Seconds the arc takes to reach its end (template).</summary>
    public float AppearAnimationDuration { get; set; } = 0.4f;

    /// <summary>How much of the arc is drawn, 0 to 1.</summary>
    public float FillAmount => _fillAmount;

    internal LineRenderer Line { get; set; } = null!;

    /// <summary>Links <paramref name="start"/> to <paramref name="end"/> in <paramref name="color"/>.</summary>
    public void Init(Transform start, Transform end, Color color)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        if (_positions.Length != Quality + 1)
        {
            _positions = new Vector3[Quality + 1];
        }

        _start = start;
        _end = end;
        _fillAmount = 0f;
        _isDrawnWhole = false;
        _isPlaced = false;
        Line.Color = color;
        WakeFrameCallbacks(FrameCallbacks.FixedUpdate);
        Draw();
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (_fillAmount < 1f)
        {
            _fillAmount = AppearAnimationDuration <= 0f ? 1f : MathF.Min(1f, _fillAmount + (World.Time.FixedDeltaTime / AppearAnimationDuration));
        }

        if (_fillAmount >= 1f)
        {
            SleepFrameCallbacks(FrameCallbacks.FixedUpdate);
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Draw();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _start = null;
        _end = null;
        _fillAmount = 0f;
        _isDrawnWhole = false;
        Line.PositionCount = 0;
    }

    private void Draw()
    {
        if (_start is null || _end is null)
        {
            return;
        }

        var start = _start.Position;
        var end = _end.Position;
        if (_isDrawnWhole && start == _drawnStart && end == _drawnEnd)
        {
            return;
        }

        // The arc's object stands at its start (the line itself is in world space).
        if (!_isPlaced || start != _drawnStart)
        {
            Transform.Position = start;
            _isPlaced = true;
        }

        var top = ((start + end) * 0.5f) + (Vector3.UnitY * Height);
        _positions[0] = start;
        HelperMethods.Parabola(_positions.AsSpan(1), start, top, end, _fillAmount);
        Line.SetPositions(_positions);
        _drawnStart = start;
        _drawnEnd = end;
        _isDrawnWhole = _fillAmount >= 1f;
    }

    /// <summary>The pool of RayParabola objects, under the group object "RayParabola_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, Transform, Color, RayParabola>(scene, template, initialSize);
}
