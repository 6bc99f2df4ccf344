using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.Shop.RewardedResources;

/// <summary>One free-resource card: its rectangle (where the currency flies from), labels, claim button and advert icon.</summary>
public sealed class RewardedResourceItem
{
    public required RectTransform RootRect { get; init; }

    /// <summary>The countdown, or "now available".</summary>
    public required Label AvailableText { get; init; }

    public required Label ValueText { get; init; }

    public required Button GetButton { get; init; }

    /// <summary>The button's picture.</summary>
    public required Image Image { get; init; }

    public required Image AdsIcon { get; init; }

    /// <summary>The advert icon's colour while an advert is ready.</summary>
    public Color DefaultAdsIconColor { get; init; } = Color.White;
}
