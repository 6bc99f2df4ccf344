using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Extensions;

/// <summary>Small helpers on scene objects and sequences.</summary>
public static class ObjectExtensions
{
    /// <summary>True for null and for a scene object or component whose object was destroyed.</summary>
    public static bool IsNullOrDestroyed(object? value) => value switch
    {
        null => true,
        SceneObject obj => obj.IsDestroyed,
        Component component => component.SceneObject is null || component.SceneObject.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Destroys every child of <paramref name="transform"/>, last to first.</summary>
    public static void ClearChildren(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.SceneObject.DestroyChildren();
    }

    /// <summary>Calls <paramref name="action"/> for every element in order; the enumerator is disposed also when it throws.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in source)
        {
            action(item);
        }
    }
}
