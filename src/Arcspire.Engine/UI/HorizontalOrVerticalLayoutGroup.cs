namespace Arcspire.Engine.UI;

/// <summary>
/// Lays children out in a row (<see cref="HorizontalLayoutGroup"/>) or a column (<see cref="VerticalLayoutGroup"/>)
/// with <see cref="Spacing"/> between them. With child control on an axis the group sets the children's sizes
/// from their preferred sizes (shrinking toward their minimum sizes when short of room, growing by their flexible
/// shares when there is room); without it children keep their own sizes. Force-expand gives every child a flexible
/// share of at least 1 on that axis.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth;
    private bool _expandHeight;

    /// <summary>Gap between neighbours along the main axis.</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Whether the group sets the children's widths.</summary>
    public bool ChildControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }

    /// <summary>Whether the group sets the children's heights.</summary>
    public bool ChildControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>Whether children share spare width (or spread over it when their width is not controlled).</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }

    /// <summary>Whether children share spare height.</summary>
    public bool ChildForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    internal override float CalculateSize(RectTransform self, int axis, bool min)
    {
        var children = CollectChildren();
        var controlled = Controls(axis);
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var size = controlled ? (min ? LayoutUtility.GetMinSize(c, axis) : LayoutUtility.GetPreferredSize(c, axis)) : LayoutUtility.GetFittedSize(c, axis);
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
        }

        if (axis == MainAxis && children.Count > 1)
        {
            total += _spacing * (children.Count - 1);
        }

        return total + PaddingTotal(axis);
    }

    internal override void SetLayout(RectTransform self, int axis)
    {
        var children = CollectChildren();
        var inner = LayoutGroup.Along(self.Size, axis) - PaddingTotal(axis);
        var start = PaddingStart(axis);
        var align = AlignmentFraction(axis);
        var controlled = Controls(axis);
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        if (axis != MainAxis)
        {
            foreach (var c in children)
            {
                float size;
                if (controlled)
                {
                    var flexible = expand ? 1f : LayoutUtility.GetFlexibleSize(c, axis);
                    var preferred = LayoutUtility.GetPreferredSize(c, axis);
                    size = Math.Max(LayoutUtility.GetMinSize(c, axis), Math.Min(inner, flexible > 0f ? Math.Max(inner, preferred) : preferred));
                }
                else
                {
                    size = LayoutUtility.GetFittedSize(c, axis);
                }

                SetChildAlongAxis(c, axis, start + ((inner - size) * align), size);
            }

            return;
        }

        var totalMin = 0f;
        var totalPreferred = 0f;
        var totalFlexible = 0f;
        foreach (var c in children)
        {
            var preferred = controlled ? LayoutUtility.GetPreferredSize(c, axis) : LayoutUtility.GetFittedSize(c, axis);
            totalPreferred += preferred;
            totalMin += controlled ? LayoutUtility.GetMinSize(c, axis) : preferred;
            totalFlexible += expand ? Math.Max(1f, LayoutUtility.GetFlexibleSize(c, axis)) : LayoutUtility.GetFlexibleSize(c, axis);
        }

        var spacing = children.Count > 1 ? _spacing * (children.Count - 1) : 0f;
        totalMin += spacing;
        totalPreferred += spacing;
        var shrink = inner < totalPreferred && totalPreferred > totalMin
            ? Math.Clamp((inner - totalMin) / (totalPreferred - totalMin), 0f, 1f)
            : 1f;
        var extra = Math.Max(0f, inner - totalPreferred);
        var position = start + (totalFlexible > 0f ? 0f : extra * align);
        foreach (var c in children)
        {
            var preferred = controlled ? LayoutUtility.GetPreferredSize(c, axis) : LayoutUtility.GetFittedSize(c, axis);
            var minimum = controlled ? LayoutUtility.GetMinSize(c, axis) : preferred;
            var flexible = expand ? Math.Max(1f, LayoutUtility.GetFlexibleSize(c, axis)) : LayoutUtility.GetFlexibleSize(c, axis);
            var allotted = Scenes.MathUtil.LerpUnclamped(minimum, preferred, shrink);
            if (totalFlexible > 0f)
            {
                allotted += extra * flexible / totalFlexible;
            }

            if (controlled)
            {
                SetChildAlongAxis(c, axis, position, allotted);
            }
            else
            {
                SetChildAlongAxis(c, axis, position + ((allotted - preferred) * align), preferred);
            }

            position += allotted + _spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private void Set<T>(ref T field, T value)
    {
        field = value;
        MarkDirty();
    }
}
