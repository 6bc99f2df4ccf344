using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// The rectangle of a UI element, a companion of its object's <see cref="Scenes.Transform"/>: the transform gives the
/// parent, the sibling order (later siblings draw on top), the local scale (x, y) and the rotation (about z, applied
/// around the pivot); this component gives the anchors, pivot, anchored position and size delta. UI space is y
/// down: anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right. Every object between a
/// <see cref="Canvas"/> and an element needs one. Create children with <see cref="CreateChild"/>.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The UI components beside this one, looked up again only after a component joins the object (they never leave).
    private int _componentsSeen = -1;
    private Canvas? _ownCanvas;
    private Graphic? _graphic;
    private CanvasGroup? _group;
    private Mask? _mask;
    private RectMask? _rectMask;

    // The canvas above, found again after the world's hierarchy changed.
    private Canvas? _canvas;
    private int _canvasFoundAt = -1;

    /// <summary>Top-left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Bottom-right anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the element is positioned, scaled and rotated about, in fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchor reference point (the anchors' box at the pivot's fraction).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Size added to the anchors' box: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value)
            {
                return;
            }

            Set(ref _sizeDelta, value);
            LayoutRebuilder.MarkParentLayoutDirty(this);
        }
    }

    /// <summary>Distance of the rectangle's top-left corner from the anchor box's top-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + (_sizeDelta * _pivot);
        }
    }

    /// <summary>Distance of the rectangle's bottom-right corner from the anchor box's bottom-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + (_sizeDelta * _pivot);
        }
    }

    /// <summary>The canvas on this element's own object (a canvas root), or null.</summary>
    public Canvas? OwnCanvas
    {
        get
        {
            FindParts();
            return _ownCanvas;
        }
    }

    /// <summary>The graphic (image or label) on this element's object, or null.</summary>
    public Graphic? Graphic
    {
        get
        {
            FindParts();
            return _graphic;
        }
    }

    /// <summary>The canvas group on this element's object, or null.</summary>
    public CanvasGroup? Group
    {
        get
        {
            FindParts();
            return _group;
        }
    }

    /// <summary>The mask on this element's object, or null.</summary>
    public Mask? Mask
    {
        get
        {
            FindParts();
            return _mask;
        }
    }

    /// <summary>The rectangle mask on this element's object, or null.</summary>
    public RectMask? RectMask
    {
        get
        {
            FindParts();
            return _rectMask;
        }
    }

    /// <summary>Incremented on every change of the rectangle's own values (not the parent's).</summary>
    public int Version { get; private set; }

    /// <summary>The parent element's rectangle, or null at a canvas root or outside any canvas.</summary>
    public RectTransform? Parent => IsCanvasRoot ? null : Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The canvas this element belongs to (its own or the nearest one above), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The rectangle in its own space: relative to the pivot, before scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            GetFrame(out var rect, out _);
            return rect;
        }
    }

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Maps points of <see cref="Rect"/> into the canvas's space (its centre at the origin, y down).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            GetFrame(out _, out var toCanvas);
            return toCanvas;
        }
    }

    /// <summary>
    /// Maps points of <see cref="Rect"/> to screen pixels (top-left origin, y down). On a world-space canvas this is
    /// the camera's projection linearised at the pivot (exact for orthographic views, close for small elements in
    /// perspective); it is all zeros when the element is behind the camera or no camera is found.
    /// </summary>
    public Matrix3x2 LocalToScreen => TryGetLocalToScreen(out var m) ? m : default;

    /// <summary>The mapping of <see cref="LocalToScreen"/>; false when the element cannot be on screen now.</summary>
    public bool TryGetLocalToScreen(out Matrix3x2 matrix)
    {
        var m = LocalToCanvas;
        var canvas = Canvas;
        if (canvas is null)
        {
            matrix = m;
            return true;
        }

        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            matrix = m * canvas.CanvasToScreen;
            return true;
        }

        var camera = canvas.ResolveWorldCamera();
        matrix = default;
        if (camera is null)
        {
            return false;
        }

        var o = camera.WorldToScreenPoint(CanvasToWorld(canvas, Vector2.Transform(Vector2.Zero, m)));
        var x = camera.WorldToScreenPoint(CanvasToWorld(canvas, Vector2.Transform(Vector2.UnitX, m)));
        var y = camera.WorldToScreenPoint(CanvasToWorld(canvas, Vector2.Transform(Vector2.UnitY, m)));
        if (o.Z <= camera.NearClip || x.Z <= camera.NearClip || y.Z <= camera.NearClip)
        {
            return false;
        }

        matrix = new Matrix3x2(x.X - o.X, x.Y - o.Y, y.X - o.X, y.Y - o.Y, o.X, o.Y);
        return true;
    }

    /// <summary>The screen-aligned box around the element, in pixels.</summary>
    public Rect ScreenRect => Bounds(Rect, LocalToScreen);

    /// <summary>The canvas-aligned box around the element, in canvas units.</summary>
    public Rect CanvasRect => Bounds(Rect, LocalToCanvas);

    /// <summary>Creates a child object holding a rectangle (centred, 100 × 100) under this element.</summary>
    public RectTransform CreateChild(string name)
    {
        var child = SceneObject.CreateChild(name);
        return child.AddComponent(new RectTransform());
    }

    /// <summary>Moves the element under <paramref name="parent"/>, keeping its anchors, position and size (local values).</summary>
    public void SetParent(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        LayoutRebuilder.MarkParentLayoutDirty(this);
        Transform.SetParent(parent.Transform, keepWorld: false);
        LayoutRebuilder.MarkParentLayoutDirty(this);
    }

    /// <summary>Stretches the element over its parent with the given edge insets (left, top, right, bottom).</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
    }

    /// <summary>Anchors both corners at <paramref name="anchor"/> with the pivot there too, then places and sizes the element.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) of the rectangle, whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().Size;
        var anchorSpan = (axis == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * (axis == 0 ? parentSize.X : parentSize.Y);
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - anchorSpan;
        }
        else
        {
            delta.Y = size - anchorSpan;
        }

        SizeDelta = delta;
    }

    /// <summary>The world position of a point of <see cref="Rect"/> (world-space canvases; overlay canvases give canvas units).</summary>
    public Vector3 GetWorldPoint(Vector2 localPoint)
    {
        var p = Vector2.Transform(localPoint, LocalToCanvas);
        var canvas = Canvas;
        return canvas is null || canvas.RenderMode != CanvasRenderMode.WorldSpace ? new Vector3(p, 0f) : CanvasToWorld(canvas, p);
    }

    /// <summary>Whether a screen point (pixels) lies inside the element, honouring scale and rotation.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!TryGetLocalToScreen(out var m) || !Matrix3x2.Invert(m, out var inverse))
        {
            return false;
        }

        return Rect.Contains(Vector2.Transform(screenPoint, inverse));
    }

    private static Vector3 CanvasToWorld(Canvas canvas, Vector2 p) => canvas.Transform.TransformPoint(new Vector3(p.X, -p.Y, 0f));

    internal bool IsCanvasRoot => OwnCanvas is not null;

    internal Rect ParentRect() => Parent?.Rect ?? default;

    /// <summary>
    /// This element's rectangle and its mapping into the parent's space, given the parent's rectangle: the step
    /// of <see cref="Rect"/> and <see cref="LocalToCanvas"/> for code that walks a tree top-down (renderers), so
    /// each level is computed once. At a canvas root the parent rectangle is ignored and the mapping is identity.
    /// </summary>
    public void ComputeLocal(in Rect parentRect, out Rect rect, out Matrix3x2 toParent)
    {
        var canvas = OwnCanvas;
        if (canvas is not null)
        {
            var size = canvas.Size;
            rect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
            toParent = Matrix3x2.Identity;
            return;
        }

        var anchorMin = parentRect.PointAt(_anchorMin);
        var anchorMax = parentRect.PointAt(_anchorMax);
        var span = anchorMax - anchorMin;
        var ownSize = span + _sizeDelta;
        var pivotPosition = anchorMin + (span * _pivot) + _anchoredPosition;
        rect = new Rect(-_pivot.X * ownSize.X, -_pivot.Y * ownSize.Y, ownSize.X, ownSize.Y);
        var q = Transform.LocalRotation;
        var scale = Transform.LocalScale;
        toParent = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (q.Z != 0f)
        {
            // A positive turn about z is counter-clockwise on screen, which is a negative angle in y-down space.
            toParent *= Matrix3x2.CreateRotation(-2f * MathF.Atan2(q.Z, q.W));
        }

        toParent *= Matrix3x2.CreateTranslation(pivotPosition);
    }

    private void GetFrame(out Rect rect, out Matrix3x2 toCanvas)
    {
        var parent = Parent;
        if (parent is null)
        {
            ComputeLocal(default, out rect, out toCanvas);
            return;
        }

        parent.GetFrame(out var parentRect, out var parentToCanvas);
        ComputeLocal(parentRect, out rect, out var local);
        toCanvas = local * parentToCanvas;
    }

    private static Rect Bounds(Rect rect, Matrix3x2 m)
    {
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(rect.Max, m);
        var c = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private void FindParts()
    {
        var obj = SceneObject;
        var count = obj.ComponentList.Count;
        if (count == _componentsSeen)
        {
            return;
        }

        _componentsSeen = count;
        _ownCanvas = obj.GetComponent<Canvas>();
        _graphic = obj.GetComponent<Graphic>();
        _group = obj.GetComponent<CanvasGroup>();
        _mask = obj.GetComponent<Mask>();
        _rectMask = obj.GetComponent<RectMask>();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Version++;
        NoteCanvasChange();
    }

    /// <inheritdoc/>

    protected internal override void OnEnable() => NoteCanvasChange();

    /// <inheritdoc/>
    protected internal override void OnDisable() => NoteCanvasChange();

    /// <summary>Counts a change of this element's drawing in its canvas' <see cref="Canvas.Changes"/>.</summary>
    internal void NoteCanvasChange()
    {
        var obj = SceneObject;
        if (obj is null)
        {
            return;
        }

        var changes = obj.World.HierarchyChanges;
        if (_canvasFoundAt != changes)
        {
            _canvasFoundAt = changes;
            _canvas = Canvas;
        }

        _canvas?.NoteChange();
    }

    /// <summary>Counts a change of <paramref name="part"/> in the <see cref="Canvas.Changes"/> of its element's canvas.</summary>
    internal static void NoteCanvasChange(Component part) => part.SceneObject?.GetComponent<RectTransform>()?.NoteCanvasChange();
}
