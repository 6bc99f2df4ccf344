using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>Display bars: a rounded track with a fill that grows from the left, not taking presses.</summary>
public static class SliderFactory
{
    public static Slider AddBar(RectTransform rt, Color fill, Color track, float maxValue = 1f, SliderDirection direction = SliderDirection.LeftToRight)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var radius = MathF.Min(rt.SizeDelta.X, rt.SizeDelta.Y) * 0.5f;
        UiFactory.AddPanel(rt, track, radius, raycastTarget: false);
        var fillRect = UiFactory.Stretched(rt, "Fill", 4f, 4f, 4f, 4f);
        UiFactory.AddPanel(fillRect, fill, radius - 4f, raycastTarget: false);
        // The direction comes before the range: setting the range lays the fill out along the direction's axis.
        return rt.SceneObject.AddComponent(new Slider
        {
            Direction = direction,
            FillRect = fillRect,
            MaxValue = maxValue,
            Interactable = false,
        });
    }
}
