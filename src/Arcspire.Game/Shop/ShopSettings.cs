namespace Arcspire.Game.Shop;

/// <summary>The shop's settings.</summary>
public sealed class ShopSettings
{
}
