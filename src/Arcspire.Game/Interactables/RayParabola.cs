using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>
/// An arc between two transforms (a healer's or amplifier's link): a quadratic curve through the midpoint raised by
/// <see cref="Height"/>, growing from the start to the end over <see cref="AppearAnimationDuration"/> of physics
/// steps (no physics-step work once grown) and drawn between both ends once a frame, after everything moved
/// (<see cref="RayParabolaDrawing"/>), until its user returns it (a grown arc whose ends stand still is left as drawn).
/// </summary>
public sealed class RayParabola : PoolableBase, IPooledKind<Transform, Transform, Color>, ISlotListItem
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
    private RayParabolaDrawing? _drawing;
    private Transform _transform = null!;

    /// <summary>Points of the curve (template).</summary>
    public int Quality { get; set; } = 12;

    /// <summary>Rise of the arc's control point above the midpoint (template).</summary>
    public float Height { get; set; } = 1.5f;

    /// <summary>Seconds the arc takes to reach its end (template).</summary>
    public float AppearAnimationDuration { get; set; } = 0.4f;

    /// <summary>How much of the arc is drawn, 0 to 1.</summary>
    public float FillAmount => _fillAmount;

    internal LineRenderer Line { get; set; } = null!;

    /// <summary>The arc's place in its world's <see cref="RayParabolaDrawing"/>, -1 while it is not linked.</summary>
    int ISlotListItem.ListSlot { get; set; } = -1;

    /// <summary>Links <paramref name="start"/> to <paramref name="end"/> in <paramref name="color"/>.</summary>
    public void Init(Transform start, Transform end, Color color)
    {
        Relink(start, end, color);
        Draw();
    }

    // Links the ends without drawing the arc yet: an arc in the drawing is drawn by its late pass before it is shown.
    private void Relink(Transform start, Transform end, Color color)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        if (_positions.Length != Quality + 1)
        {
            _positions = new Vector3[Quality + 1];
        }

        _start = start;
        _end = end;
        _transform = Transform;
        _fillAmount = 0f;
        _isDrawnWhole = false;
        _isPlaced = false;
        Line.Color = color;
        WakeFrameCallbacks(FrameCallbacks.FixedUpdate);
        if (IsActiveAndEnabled)
        {
            (_drawing ??= RayParabolaDrawing.For(World)).Add(this);
        }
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
    protected override void OnEnable()
    {
        if (_start is not null)
        {
            (_drawing ??= RayParabolaDrawing.For(World)).Add(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _drawing?.Remove(this);
        _start = null;
        _end = null;
        _fillAmount = 0f;
        _isDrawnWhole = false;
        Line.PositionCount = 0;
    }

    /// <summary>
    /// Stops drawing the arc and lets go of its ends as its return would, its object left active for a quick reuse
    /// (see <see cref="Pool.Park"/>).
    /// </summary>
    private void Park()
    {
        OnDisable();
        Line.Enabled = false;
    }

    /// <summary>Where the ends stand now, read without writing (safe on a worker); false for an arc without ends.</summary>
    internal bool TryReadEnds(out Vector3 start, out Vector3 end)
    {
        if (_start is null || _end is null)
        {
            start = default;
            end = default;
            return false;
        }

        _start.PeekWorld(out start, out _);
        _end.PeekWorld(out end, out _);
        return true;
    }

    /// <summary>Redraws the arc between where its ends stand now.</summary>
    internal void Draw()
    {
        if (TryReadEnds(out var start, out var end))
        {
            Draw(start, end);
        }
    }

    /// <summary>Redraws the arc between <paramref name="start"/> and <paramref name="end"/>, its ends' positions now.</summary>
    internal void Draw(Vector3 start, Vector3 end)
    {
        // The arc's object stands at its start (the line itself is in world space).
        if (DrawPoints(start, end))
        {
            _transform.Position = start;
        }
    }

    /// <summary>
    /// Redraws the arc's points between <paramref name="start"/> and <paramref name="end"/>, writing only the arc and
    /// its own line (safe on a worker); true when its object must then stand at <paramref name="start"/>.
    /// </summary>
    internal bool DrawPoints(Vector3 start, Vector3 end)
    {
        if (_isDrawnWhole && start == _drawnStart && end == _drawnEnd)
        {
            return false;
        }

        var moves = !_isPlaced || start != _drawnStart;
        _isPlaced = true;
        var top = ((start + end) * 0.5f) + (Vector3.UnitY * Height);
        _positions[0] = start;
        HelperMethods.Parabola(_positions.AsSpan(1), start, top, end, _fillAmount);
        Line.SetPositions(_positions);
        _drawnStart = start;
        _drawnEnd = end;
        _isDrawnWhole = _fillAmount >= 1f;
        return moves;
    }

    /// <summary>
    /// The pool of RayParabola objects, under the group object "RayParabola_Pool". Links that end and start in one
    /// physics step's dispatch trade arcs through <see cref="Park"/> and <see cref="Take"/>: a parked arc stops being
    /// drawn at once but keeps its object active, and a take reuses the last one parked, which is the one a spawn
    /// would have taken from the free objects, without the object's round trip through them.
    /// </summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Transform, Transform, Color, RayParabola>(scene, template, initialSize)
    {
        // Parked arcs, the last parked last: they stand above the free objects.
        private readonly List<RayParabola> _parked = [];

        /// <summary>Whether arcs are parked, waiting for <see cref="Flush"/>.</summary>
        public bool HasParked => _parked.Count > 0;

        /// <summary>Links <paramref name="start"/> to <paramref name="end"/> with the arc a spawn would give: the last one parked, else a spawned one.</summary>
        public RayParabola Take(Transform start, Transform end, Color color)
        {
            if (_parked.Count == 0)
            {
                return Spawn(start, end, color);
            }

            var arc = _parked[^1];
            _parked.RemoveAt(_parked.Count - 1);
            if (arc.SceneObject.IsDestroyed)
            {
                Despawn(arc);
                return Take(start, end, color);
            }

            // Its line is listed for drawing again where a spawn's activation lists it. It is in the drawing, which
            // draws it before it is shown, as it draws a spawned one again.
            arc.Line.Enabled = true;
            arc.Relink(start, end, color);
            return arc;
        }

        /// <summary>Returns <paramref name="arc"/> for a reuse by a <see cref="Take"/> before the next <see cref="Flush"/>.</summary>
        public void Park(RayParabola arc)
        {
            ArgumentNullException.ThrowIfNull(arc);
            arc.Park();
            _parked.Add(arc);
        }

        /// <summary>Returns <paramref name="arc"/> to the free objects at once, after the parked ones.</summary>
        public void Return(RayParabola arc)
        {
            Flush();
            this.SafeDespawn(arc);
        }

        /// <summary>Returns the parked arcs to the free objects, in the order they were parked, as their returns would have.</summary>
        public void Flush()
        {
            foreach (var arc in _parked)
            {
                Despawn(arc);

                // Enabled again on the inactive object: its next activation lists it as a spawn's does.
                arc.Line.Enabled = true;
            }

            _parked.Clear();
        }
    }
}
