namespace Arcspire.Engine.UI;

/// <summary>
/// Rebuilds layouts: content size fitters and layout groups, all widths first (top down), then all heights, so
/// wrapped text is measured at its final width. Changes mark layouts dirty by themselves and the UI rebuilds them
/// after the late updates of the frame; call <see cref="ForceRebuild"/> when code must read the new sizes at once.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Rebuilds the layout of <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuild(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    /// <summary>Queues a rebuild of the outermost layout that <paramref name="rt"/> takes part in (nothing when none does).</summary>
    public static void MarkLayoutForRebuild(RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        if (rt.SceneObject is null)
        {
            return;
        }

        var system = UiEventSystem.Of(rt.World);
        if (system.IsRebuildingLayout)
        {
            return;
        }

        RectTransform? root = HasLayout(rt) ? rt : null;
        for (var p = rt.Parent; p is not null && HasLayout(p); p = p.Parent)
        {
            root = p;
        }

        if (root is not null)
        {
            system.MarkLayoutDirty(root);
        }
    }

    internal static void MarkParentLayoutDirty(RectTransform rt)
    {
        if (rt.SceneObject is null)
        {
            return;
        }

        var parent = rt.Parent;
        if (parent is not null && parent.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true })
        {
            MarkLayoutForRebuild(parent);
        }
    }

    internal static void Rebuild(RectTransform root)
    {
        var system = UiEventSystem.Of(root.World);
        var was = system.IsRebuildingLayout;
        system.IsRebuildingLayout = true;
        try
        {
            Pass(root, 0);
            Pass(root, 1);
        }
        finally
        {
            system.IsRebuildingLayout = was;
        }
    }

    private static void Pass(RectTransform rt, int axis)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var fitter = obj.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.Enabled && fitter.GetFit(axis) != FitMode.Unconstrained)
        {
            var size = fitter.GetFit(axis) == FitMode.PreferredSize ? LayoutUtility.GetPreferredSize(rt, axis) : LayoutUtility.GetMinSize(rt, axis);
            rt.SetSizeWithCurrentAnchors(axis, size);
        }

        var group = obj.GetComponent<LayoutGroup>();
        if (group is not null && group.Enabled)
        {
            group.SetLayout(rt, axis);
        }

        var t = rt.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is not null)
            {
                Pass(child, axis);
            }
        }
    }

    private static bool HasLayout(RectTransform rt)
    {
        var obj = rt.SceneObject;
        return obj.GetComponent<LayoutGroup>() is { Enabled: true } || obj.GetComponent<ContentSizeFitter>() is { Enabled: true };
    }
}
