namespace Arcspire.Game.Currency;

/// <summary>Currencies. Cash is battle money and never saved; Ads is never held.</summary>
public enum CurrencyType
{
    Cash = 0,
    Coins = 1,
    Gems = 2,
    Fuel = 3,
    Ads = 10,
}
