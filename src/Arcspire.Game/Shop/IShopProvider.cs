namespace Arcspire.Game.Shop;

/// <summary>The store purchase provider.</summary>
public interface IShopProvider
{
}
