using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>Display bars: a rounded track with a fill that grows from the left, not taking presses.</summary>
public static class SliderFactory
{
    public static Slider AddBar(RectTransform rt, Color fill, Color track, float maxValue = 1f)
    {
        ArgumentNullException.ThrowIfNull(rt);
        UiFactory.AddPanel(rt, track, rt.SizeDelta.Y * 0.5f, raycastTarget: false);
        var fillRect = UiFactory.Stretched(rt, "Fill", 4f, 4f, 4f, 4f);
        UiFactory.AddPanel(fillRect, fill, (rt.SizeDelta.Y * 0.5f) - 4f, raycastTarget: false);
        return rt.SceneObject.AddComponent(new Slider
        {
            FillRect = fillRect,
            MaxValue = maxValue,
            Interactable = false,
            Direction = SliderDirection.LeftToRight,
        });
    }
}
