namespace Arcspire.Game.Shop;

/// <summary>The shop's settings; its fields come with the issue that builds it (#10 and later).</summary>
public sealed class ShopSettings
{
}
