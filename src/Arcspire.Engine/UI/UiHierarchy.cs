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
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }

            if (t.SceneObject.GetComponent<Canvas>() is not null)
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
            var g = t.SceneObject.GetComponent<CanvasGroup>();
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

            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return true;
    }
}
