using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Currency;

namespace Arcspire.Game.UI;

/// <summary>The home screens' currency bar.</summary>
public sealed class HomeCurrencyBar : Component
{
    public RectTransform? CoinsValueRect { get; set; }

    public RectTransform? GemsValueRect { get; set; }

    public RectTransform? FuelValueRect { get; set; }

    /// <summary>Where flying icons of <paramref name="type"/> land; another type is reported and lands on the coins.</summary>
    public RectTransform? GetCurrencyValueRect(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Coins:
                return CoinsValueRect;
            case CurrencyType.Gems:
                return GemsValueRect;
            case CurrencyType.Fuel:
                return FuelValueRect;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to get value rect for currency {type}");
                return CoinsValueRect;
        }
    }
}
