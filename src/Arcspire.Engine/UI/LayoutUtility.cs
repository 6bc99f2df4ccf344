namespace Arcspire.Engine.UI;

/// <summary>The sizes an element offers to a layout: from its <see cref="LayoutElement"/>, its layout group, its label, or its own size.</summary>
public static class LayoutUtility
{
    /// <summary>Preferred width (axis 0) or height (axis 1).</summary>
    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var element = Element(rt);
        if (element is not null)
        {
            var set = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (set >= 0f)
            {
                return Math.Max(set, Math.Max(0f, axis == 0 ? element.MinWidth : element.MinHeight));
            }
        }

        return ContentSize(rt, axis, min: false);
    }

    /// <summary>Minimum width or height (0 unless set or given by a nested group).</summary>
    public static float GetMinSize(RectTransform rt, int axis)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var element = Element(rt);
        if (element is not null)
        {
            var set = axis == 0 ? element.MinWidth : element.MinHeight;
            if (set >= 0f)
            {
                return set;
            }
        }

        var group = rt.SceneObject.GetComponent<LayoutGroup>();
        return group is not null && group.Enabled ? group.CalculateSize(rt, axis, min: true) : 0f;
    }

    /// <summary>Flexible share of width or height (0 unless set).</summary>
    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var element = Element(rt);
        var set = element is null ? -1f : axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
        return Math.Max(0f, set);
    }

    /// <summary>The size an element ends up with when its parent does not control it: its fitter's size, else its own.</summary>
    public static float GetFittedSize(RectTransform rt, int axis)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var fitter = rt.SceneObject.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.Enabled)
        {
            switch (fitter.GetFit(axis))
            {
                case FitMode.PreferredSize:
                    return GetPreferredSize(rt, axis);
                case FitMode.MinSize:
                    return GetMinSize(rt, axis);
            }
        }

        return LayoutGroup.Along(rt.Size, axis);
    }

    private static float ContentSize(RectTransform rt, int axis, bool min)
    {
        var group = rt.SceneObject.GetComponent<LayoutGroup>();
        if (group is not null && group.Enabled)
        {
            return group.CalculateSize(rt, axis, min);
        }

        var label = rt.SceneObject.GetComponent<Label>();
        if (label is not null && label.Enabled)
        {
            return axis == 0 ? label.PreferredWidth : label.GetPreferredHeight(rt.Size.X);
        }

        return LayoutGroup.Along(rt.Size, axis);
    }

    private static LayoutElement? Element(RectTransform rt)
    {
        var e = rt.SceneObject.GetComponent<LayoutElement>();
        return e is not null && e.Enabled ? e : null;
    }
}
