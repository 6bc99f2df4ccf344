using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>Reads the canvas-group settings that apply to an object.</summary>
public static class UiHierarchy
{
    /// <summary>The product of the alphas of the enabled canvas groups on <paramref name="obj"/> and above it.</summary>
    public static float GroupAlpha(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var canvas = ScanLevel(t.SceneObject, out var g);
            if (g is not null && g.Enabled)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }

            if (canvas)
            {
                break;
            }
        }

        return alpha;
    }

    /// <summary>Whether every enabled canvas group on <paramref name="obj"/> and above it is interactable.</summary>
    public static bool GroupsInteractable(SceneObject obj) => AllGroups(obj, static g => g.Interactable);

    /// <summary>Whether every enabled canvas group on <paramref name="obj"/> and above it blocks raycasts.</summary>
    public static bool GroupsBlockRaycasts(SceneObject obj) => AllGroups(obj, static g => g.BlocksRaycasts);

    private static bool AllGroups(SceneObject obj, Func<CanvasGroup, bool> flag)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var canvas = ScanLevel(t.SceneObject, out var g);
            if (g is not null && g.Enabled)
            {
                if (!flag(g))
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }

            if (canvas)
            {
                break;
            }
        }

        return true;
    }

    /// <summary>
    /// Fills <paramref name="groups"/> with the first canvas group of each level from <paramref name="obj"/> up to its
    /// canvas, nearest first: what <see cref="GroupsInteractable"/> reads, kept by callers until the hierarchy changes.
    /// </summary>
    public static void CollectGroups(SceneObject obj, List<CanvasGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(groups);
        groups.Clear();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var canvas = ScanLevel(t.SceneObject, out var g);
            if (g is not null)
            {
                groups.Add(g);
            }

            if (canvas)
            {
                break;
            }
        }
    }

    // One scan of an object's components: its first canvas group, and whether a canvas ends the walk there.
    private static bool ScanLevel(SceneObject obj, out CanvasGroup? group)
    {
        group = null;
        var canvas = false;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g:
                    group ??= g;
                    break;
                case Canvas:
                    canvas = true;
                    break;
            }
        }

        return canvas;
    }
}
