using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// Base of the layout groups: positions (and, where asked, sizes) the active children of its element, in sibling
/// order, inside <see cref="Padding"/>. Children with <see cref="LayoutElement.IgnoreLayout"/> are left alone.
/// A group drives its children's anchors (top-left), positions and sizes; do not animate those on a child.
/// The layout is redone when the layout is rebuilt: automatically in the frame after a setting, a child's size, a
/// label's text or the set of active children changed, or at once with <see cref="LayoutRebuilder.ForceRebuild"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<SceneObject> _lastChildren = [];
    private readonly List<RectTransform> _children = [];
    private RectOffset _padding;
    private Alignment _childAlignment = Alignment.UpperLeft;

    /// <summary>Space kept free inside the element's edges.</summary>
    public RectOffset Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            MarkDirty();
        }
    }

    /// <summary>Where the children sit when they do not fill the element.</summary>
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            MarkDirty();
        }
    }

    /// <summary>The content size along axis 0 (width) or 1 (height), padding included; the minimum size when <paramref name="min"/>.</summary>
    internal abstract float CalculateSize(RectTransform self, int axis, bool min);

    /// <summary>Places the children along axis 0 (x and width) or 1 (y and height).</summary>
    internal abstract void SetLayout(RectTransform self, int axis);

    /// <summary>Queues a rebuild of the layout this group belongs to.</summary>
    protected void MarkDirty()
    {
        var rt = SceneObject?.GetComponent<RectTransform>();
        if (rt is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rt);
        }
    }

    /// <summary>The children the group lays out, in sibling order (a reused list: do not keep it).</summary>
    internal List<RectTransform> CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var obj = t.GetChild(i).SceneObject;
            if (!obj.ActiveSelf)
            {
                continue;
            }

            var rt = obj.GetComponent<RectTransform>();
            var element = obj.GetComponent<LayoutElement>();
            if (rt is not null && (element is null || !element.Enabled || !element.IgnoreLayout))
            {
                _children.Add(rt);
            }
        }

        return _children;
    }

    /// <summary>Padding before the content on an axis (left or top).</summary>
    internal float PaddingStart(int axis) => axis == 0 ? _padding.Left : _padding.Top;

    /// <summary>Padding on both sides of an axis.</summary>
    internal float PaddingTotal(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    /// <summary>The child alignment as a fraction on an axis.</summary>
    internal float AlignmentFraction(int axis) => axis == 0 ? _childAlignment.Horizontal() : _childAlignment.Vertical();

    /// <summary>Puts a child's rectangle at <paramref name="position"/> (from the element's top-left) with <paramref name="size"/> on an axis.</summary>
    internal static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var anchored = child.AnchoredPosition;
        var delta = child.SizeDelta;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            anchorMin.X = 0f;
            anchorMax.X = 0f;
            anchored.X = position + (size * pivot.X);
            delta.X = size;
        }
        else
        {
            anchorMin.Y = 0f;
            anchorMax.Y = 0f;
            anchored.Y = position + (size * pivot.Y);
            delta.Y = size;
        }

        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.AnchoredPosition = anchored;
        child.SizeDelta = delta;
    }

    /// <summary>The component of a vector on an axis.</summary>
    internal static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <inheritdoc/>
    protected internal override void OnEnable() => MarkDirty();

    /// <inheritdoc/>
    protected internal override void OnDisable() => MarkDirty();

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        // Children added, removed, reordered, shown or hidden since the last look change the layout.
        var t = Transform;
        var index = 0;
        var changed = false;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var obj = t.GetChild(i).SceneObject;
            if (!obj.ActiveSelf)
            {
                continue;
            }

            if (index >= _lastChildren.Count)
            {
                _lastChildren.Add(obj);
                changed = true;
            }
            else if (_lastChildren[index] != obj)
            {
                _lastChildren[index] = obj;
                changed = true;
            }

            index++;
        }

        if (index < _lastChildren.Count)
        {
            _lastChildren.RemoveRange(index, _lastChildren.Count - index);
            changed = true;
        }

        if (changed)
        {
            MarkDirty();
        }
    }
}
