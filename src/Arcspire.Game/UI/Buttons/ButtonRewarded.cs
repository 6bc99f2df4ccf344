using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI.Buttons;

/// <summary>A button that pays with a rewarded advert and shows the advert marker while one is needed.</summary>
public sealed class ButtonRewarded : ButtonBase
{
    /// <summary>The advert marker's object.</summary>
    public required SceneObject AdsIcon { get; init; }

    public void UpdateAdsIconActivity(bool isActive) => AdsIcon.SetActive(isActive);
}
