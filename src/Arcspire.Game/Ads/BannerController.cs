using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Ads;

/// <summary>The advert banner slot of the main scene. The desktop shows no banner, so the slot stays closed.</summary>
public sealed class BannerController : Component
{
    /// <summary>Height of the strip a banner would take, in canvas units.</summary>
    public const float BannerHeight = 168f;

    /// <summary>The height kept free for a banner: none on the desktop.</summary>
    public float GetBannerRectHeight() => 0f;
}
