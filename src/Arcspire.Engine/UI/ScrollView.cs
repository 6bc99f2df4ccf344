using System.Numerics;

namespace Arcspire.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> (a child of <see cref="Viewport"/>) by dragging and by the mouse wheel, kept
/// inside the viewport's edges; the viewport should carry a <see cref="RectMask"/> to clip what lies outside. Normalized
/// positions are 0 at the top/left and 1 at the bottom/right. With <see cref="Inertia"/> the content glides on after
/// a drag, slowing by <see cref="DecelerationRate"/> per second, on real time.
/// </summary>
public sealed class ScrollView : Scenes.Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastContentPosition;
    private bool _dragging;

    /// <summary>The scrolled rectangle (usually with a layout group and a content size fitter).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window (the scroll view's own rectangle when not set).</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Glide velocity in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Listeners of position changes (the normalized position).</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Scroll position on both axes, 0..1.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 with the content's top at the viewport's top, 1 with its bottom at the viewport's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 with the content's left at the viewport's left, 1 with its right at the viewport's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    private RectTransform ViewRect => Viewport ?? SceneObject.GetComponent<RectTransform>()!;

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, not from where the threshold was crossed, so the content stays under the finger.
        if (Content is null || !TryToViewLocal(eventData.PressPosition, out _pointerStart))
        {
            return;
        }

        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !TryToViewLocal(eventData.Position, out var local))
        {
            return;
        }

        var delta = local - _pointerStart;
        var target = _contentStart + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        MoveContentTo(target);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc/>
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var d = eventData.ScrollDelta;
        var offset = Vertical ? new Vector2(Horizontal ? -d.X : 0f, d.Y) : new Vector2(d.Y - d.X, 0f);
        Velocity = Vector2.Zero;
        MoveContentTo(Content.AnchoredPosition + (offset * ScrollSensitivity));
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = World.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (dt > 0f)
            {
                Velocity = Vector2.Lerp(Velocity, (position - _lastContentPosition) / dt, Math.Min(1f, dt * 10f));
            }
        }
        else if (Inertia && Velocity != Vector2.Zero && dt > 0f)
        {
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.LengthSquared() < 1f)
            {
                Velocity = Vector2.Zero;
            }

            var before = position;
            MoveContentTo(position + (Velocity * dt));
            var moved = Content.AnchoredPosition - before;
            Velocity = new Vector2(MathF.Abs(moved.X) < 1e-4f ? 0f : Velocity.X, MathF.Abs(moved.Y) < 1e-4f ? 0f : Velocity.Y);
        }
        else if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }

        ClampContent();
        _lastContentPosition = Content.AnchoredPosition;
    }

    private void MoveContentTo(Vector2 anchoredPosition)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = anchoredPosition;
        ClampContent();
        if (content.AnchoredPosition != before)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void ClampContent()
    {
        var content = Content;
        if (content is null)
        {
            return;
        }

        GetBounds(out var view, out var bounds);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var viewMin = LayoutGroup.Along(view.Min, axis);
            var viewMax = LayoutGroup.Along(view.Max, axis);
            var min = LayoutGroup.Along(bounds.Min, axis);
            var max = LayoutGroup.Along(bounds.Max, axis);
            float o;
            if (max - min <= viewMax - viewMin)
            {
                o = viewMin - min;
            }
            else if (min > viewMin)
            {
                o = viewMin - min;
            }
            else if (max < viewMax)
            {
                o = viewMax - max;
            }
            else
            {
                o = 0f;
            }

            if (axis == 0)
            {
                offset.X = o;
            }
            else
            {
                offset.Y = o;
            }
        }

        if (MathF.Abs(offset.X) > 1e-4f || MathF.Abs(offset.Y) > 1e-4f)
        {
            content.AnchoredPosition += offset;
        }
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        GetBounds(out var view, out var bounds);
        var range = LayoutGroup.Along(bounds.Size, axis) - LayoutGroup.Along(view.Size, axis);
        return range <= 0f ? 0f : Math.Clamp((LayoutGroup.Along(view.Min, axis) - LayoutGroup.Along(bounds.Min, axis)) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        GetBounds(out var view, out var bounds);
        var range = LayoutGroup.Along(bounds.Size, axis) - LayoutGroup.Along(view.Size, axis);
        if (range <= 0f)
        {
            return;
        }

        var wantedMin = LayoutGroup.Along(view.Min, axis) - (Math.Clamp(value, 0f, 1f) * range);
        var shift = wantedMin - LayoutGroup.Along(bounds.Min, axis);
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The viewport's rectangle and the content's box, both in the viewport's own space.</summary>
    private void GetBounds(out Rect view, out Rect content)
    {
        var viewport = ViewRect;
        view = viewport.Rect;
        var c = Content!;
        var toView = Matrix3x2.Invert(viewport.LocalToCanvas, out var inverse) ? c.LocalToCanvas * inverse : Matrix3x2.Identity;
        var r = c.Rect;
        var a = Vector2.Transform(r.Min, toView);
        var b = Vector2.Transform(r.Max, toView);
        content = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private bool TryToViewLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(ViewRect.LocalToScreen, out var inverse))
        {
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }
}
