using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// Draws a polyline through its points (beams, lightning, aim lines). Points are in world space, or in the object's
/// local space when <see cref="UseWorldSpace"/> is false. Set them with <see cref="SetPositions"/> or
/// <see cref="SetPosition"/>; the point buffer grows as needed and is reused, so updating the points every frame
/// allocates nothing once it has reached its size.
/// </summary>
public sealed class LineRenderer : Component, IRenderListItem
{
    private Vector3[] _points = new Vector3[2];
    private int _count;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Line colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Points in world space (true, the default) or in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Whether the line is drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Number of points; raising it keeps the existing points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            EnsureCapacity(value);
            if (value > _count)
            {
                Array.Clear(_points, _count, value - _count);
            }

            _count = value;
        }
    }

    /// <summary>The points, as set (local or world space per <see cref="UseWorldSpace"/>).</summary>
    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, _count);

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        EnsureCapacity(points.Length);
        points.CopyTo(_points);
        _count = points.Length;
    }

    /// <summary>Sets point <paramref name="index"/> (below <see cref="PositionCount"/>).</summary>
    public void SetPosition(int index, Vector3 point)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        _points[index] = point;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    private void EnsureCapacity(int count)
    {
        if (count > _points.Length)
        {
            Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
        }
    }
}
