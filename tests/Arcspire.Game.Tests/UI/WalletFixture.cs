/*
 * Builds a real `CurrencyManager` for UI tests on top of a `HudFixture`. The scene, canvases,
 * sound, world and settings store all come from that fixture, so it has to exist first and outlive
 * the wallet.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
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
        // Flying icons get a canvas of their own, apart from the one made for the bar below.
        var visuals = new CurrencyAddVisual.Pool(hud.Scene, CurrencyAddVisual.CreatePrefab(), 0, hud.Canvas("Flying icons"));
        var camera = new CameraController(CameraRig.Create(hud.Scene));
        // Balances are saved through the same `Prefs` as the fixture's upgrades, so a test can
        // read both from one store. The fixed seed makes the random part repeat from run to run.
        Currency = new CurrencyManager(visuals, Settings, camera, CurrencyBarPrefabs.CreateHomeBar(hud.Scene, 0), CurrencyBarPrefabs.CreateGameBar(hud.Canvas("Bar").RectTransform, 0f), hud.Upgrades.Prefs, hud.SoundManager, hud.World, new GameRandom(2));
    }

    public CurrencySettings Settings { get; }

    public CurrencyManager Currency { get; }
}
