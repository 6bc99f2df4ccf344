using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>Builds an enemy's health bar: a small world-space canvas above its owner with a coloured bar and the value on it.</summary>
public static class HealthBarWithTextPrefab
{
    public static readonly Vector2 Size = new(160f, 40f);

    /// <summary>A bar of <paramref name="fill"/> <paramref name="height"/> world units above <paramref name="owner"/>; canvas units are hundredths of a world unit.</summary>
    public static HealthBarWithText Create(SceneObject owner, float height, Color fill)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var obj = owner.CreateChild(nameof(HealthBarWithText));
        obj.Transform.LocalPosition = new Vector3(0f, height, 0f);
        obj.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var rect = obj.AddComponent(new RectTransform { SizeDelta = Size });
        obj.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, Interactive = false });
        var group = obj.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
        var barRect = UiFactory.Stretched(rect, "Bar");
        var bar = SliderFactory.AddBar(barRect, fill, UiTheme.BarBack);
        var text = UiFactory.AddLabel(UiFactory.Stretched(rect, "CurrentHealth"), string.Empty, 30f, style: FontStyle.Bold);
        text.Color = Color.White;
        return obj.AddComponent(new HealthBarWithText { CurrentHealth = text, Bar = bar, Group = group });
    }
}
