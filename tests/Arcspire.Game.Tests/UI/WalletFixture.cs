using Arcspire.Engine.Rendering;
using Arcspire.Game.Currency;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.UI;

/// <summary>A wallet with a descriptor for every currency, saving to the fixture's store.</summary>
public sealed class WalletFixture
{
    public WalletFixture(HudFixture hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        Settings = new CurrencySettings
        {
            Currency =
            [
                new CurrencyDescriptor { Type = CurrencyType.Cash, IconSprite = "cash", IconColor = Color.Green },
                new CurrencyDescriptor { Type = CurrencyType.Coins, IconSprite = "coin", IconColor = Color.Yellow },
                new CurrencyDescriptor { Type = CurrencyType.Gems, IconSprite = "gem", IconColor = Color.Cyan },
                new CurrencyDescriptor { Type = CurrencyType.Fuel, IconSprite = "fuel", IconColor = Color.Magenta },
            ],
        };
        Currency = new CurrencyManager(new HomeCurrencyBar(), new GameCurrencyBar(), Settings, hud.Upgrades.Prefs);
    }

    public CurrencySettings Settings { get; }

    public CurrencyManager Currency { get; }
}
