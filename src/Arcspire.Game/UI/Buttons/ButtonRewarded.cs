using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Buttons;

/// <summary>A button that pays with a rewarded advert and shows the advert marker while one is needed.</summary>
public sealed class ButtonRewarded : ButtonBase
{
    /// <summary>The advert marker's object.</summary>
    public required SceneObject AdsIcon { get; init; }

    /// <summary>The label's stretched rectangle: centred while the marker is hidden, kept clear of it while shown.</summary>
    public RectTransform? TextRect { get; init; }

    /// <summary>The label's right inset while the marker shows.</summary>
    public float MarkerInset { get; init; }

    public void UpdateAdsIconActivity(bool isActive)
    {
        AdsIcon.SetActive(isActive);
        if (TextRect is not null)
        {
            var right = isActive ? MarkerInset : TextRect.OffsetMin.X;
            TextRect.OffsetMax = new Vector2(-right, TextRect.OffsetMax.Y);
        }
    }
}
