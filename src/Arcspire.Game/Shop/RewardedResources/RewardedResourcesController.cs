using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Shop.RewardedResources;

/// <summary>Free coins and gems for rewarded adverts.</summary>
public sealed class RewardedResourcesController : Component
{
}
