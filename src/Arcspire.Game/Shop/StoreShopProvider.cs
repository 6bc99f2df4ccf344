namespace Arcspire.Game.Shop;

/// <summary>ShopProvider of the desktop stand-in: no platform service behind it, so it answers as a signed-out, offline platform.</summary>
public sealed class StoreShopProvider : IShopProvider
{
}
