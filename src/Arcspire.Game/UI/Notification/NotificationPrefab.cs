using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Notification;

/// <summary>The badge: a small red dot in the upper right corner of the element it marks, hidden until shown.</summary>
public static class NotificationPrefab
{
    public static readonly Color BadgeColor = new(0.93f, 0.22f, 0.24f);

    public static Notification Create(RectTransform parent, float size = 34f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = UiFactory.Element(parent, nameof(Notification), new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(size, size));
        var image = rect.SceneObject.AddComponent(new Image { Color = BadgeColor, Shape = ImageShape.Ellipse, RaycastTarget = false });
        var badge = rect.SceneObject.AddComponent(new Notification { Image = image });
        rect.SceneObject.SetActive(false);
        return badge;
    }
}
