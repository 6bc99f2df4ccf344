namespace Arcspire.Game.UI;

/// <summary>Popups reported by the visibility signal.</summary>
public enum UIElementType
{
    GiftPopup = 1,
    RateUsPopup = 2,
    ShopCommercialsPopup = 3,
}
