using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Ads;

/// <summary>The advert banner slot of the main scene.</summary>
public sealed class BannerController : Component
{
}
