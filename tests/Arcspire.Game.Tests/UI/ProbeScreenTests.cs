/*
 * Tests buying, previewing and taking apart probes through the probe screen of a running game.
 * Home starts a game and waits for the main scene; each test then prepares the wallet and the
 * owned probes before calling Init on the screen, so the cards are built from that state. Buttons
 * are pressed by invoking OnClick directly, and the host runs on so that the windows can open and
 * close. Balances are read just before the action and compared with those after it.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class ProbeScreenTests
{
    [Fact]
    public void Buying_pays_fuel_by_the_number_owned_and_the_card_shows_a_still_preview_outside_the_battle_drones()
    {
        using var game = Home();
        var screen = game.UI.HomeScreensManager.HomeScreens.OfType<ProbeScreen>().Single();
        var currency = game.Scene<CurrencyManager>();
        var manager = game.Scene<ProbesManager>();
        // Fuel is added and the balance read afterwards, so the starting amount does not matter.
        currency.Add(100f, CurrencyType.Fuel);
        var fuel = currency.GetCurrencyProperty(CurrencyType.Fuel).Value;
        screen.Init(0);

        Assert.Empty(screen.ProbeItems);
        Assert.NotNull(screen.PurchaseItem);
        screen.PurchaseItem!.PurchaseButton.OnClick.Invoke();
        game.Host.RunSeconds(0.5f);
        var ray = screen.ProbeSelectWindow.Items.Single(i => i.Type == ProbeType.Ray);
        // This is the price with no probe owned yet.
        Assert.Equal(5f, ray.CostValue);
        ray.Button.OnClick.Invoke();
        game.Host.RunSeconds(1f);

        Assert.Equal(fuel - 5f, currency.GetCurrencyProperty(CurrencyType.Fuel).Value);
        var card = Assert.Single(screen.ProbeItems);
        Assert.Equal(ProbeType.Ray, card.Probe!.Type);
        // The purchase slot must stay behind the cards. With one card and the slot there are 2
        // children, so its index is 1.
        Assert.Equal(screen.Content.Transform.ChildCount - 1, screen.PurchaseItem!.Transform.SiblingIndex);
        var preview = card.Preview!;
        Assert.True(preview.IsPreview);
        // The preview is a probe object of its own but must not be counted among the spawned ones,
        // and its collider and sensor are off.
        Assert.Empty(manager.SpawnedProbes);
        Assert.False(preview.Collider.Enabled);
        Assert.False(preview.Sensor.Cl.Enabled);
        // Two more seconds give the preview a chance to drift; it must still sit exactly at its
        // parent's origin.
        game.Host.RunSeconds(2f);
        Assert.Equal(System.Numerics.Vector3.Zero, preview.Transform.LocalPosition);
        Assert.False(preview.IsWandering);
        screen.Dispose();
    }

    [Fact]
    public void Disassembling_pays_the_price_refunds_the_upgrades_and_brings_the_slot_back_last()
    {
        using var game = Home();
        var screen = game.UI.HomeScreensManager.HomeScreens.OfType<ProbeScreen>().Single();
        var currency = game.Scene<CurrencyManager>();
        var manager = game.Scene<ProbesManager>();
        var settings = game.Project<ProbeSettings>();
        // Filling every slot makes the purchase item disappear. The 3 expected after one is taken
        // apart holds only while ProbesCountMax is 4.
        for (var i = 0; i < ProbesManager.ProbesCountMax; i++)
        {
            manager.Purchase(ProbeType.Plasma);
        }

        var probe = manager.Probes[0];
        // The upgrade is bought before the balances are read, so its cost is no part of the
        // expected sums, only its refund.
        manager.Upgrade(probe, probe.Upgrades[0], 2);
        currency.Add(1000f, settings.DisassembleCurrency);
        screen.Init(0);
        Assert.Null(screen.PurchaseItem);
        var coins = currency.GetCurrencyProperty(CurrencyType.Coins).Value;
        var price = currency.GetCurrencyProperty(settings.DisassembleCurrency).Value;

        screen.ProbeItems[0].DisassembleButton.OnClick.Invoke();
        game.Host.RunSeconds(0.5f);
        screen.ProbeDisassembleWindow.DisassembleButton.OnClick.Invoke();
        game.Host.RunSeconds(0.5f);

        Assert.Equal(3, manager.Probes.Count);
        Assert.Equal(3, screen.ProbeItems.Count);
        // The probe taken before it was disassembled still carries its upgrades, so the refund can
        // be worked out from it.
        Assert.Equal(coins + ProbesManager.CalculateTotalUpgradesCost(probe), currency.GetCurrencyProperty(CurrencyType.Coins).Value, 1);
        Assert.Equal(price - settings.DisassembleCost, currency.GetCurrencyProperty(settings.DisassembleCurrency).Value, 1);
        Assert.NotNull(screen.PurchaseItem);
        Assert.Equal(screen.Content.Transform.ChildCount - 1, screen.PurchaseItem!.Transform.SiblingIndex);
        screen.Dispose();
    }

    [Fact]
    public void A_select_card_turns_its_button_and_price_off_while_the_wallet_is_short_and_back_on_once_it_covers_the_price()
    {
        using var game = Home();
        var screen = game.UI.HomeScreensManager.HomeScreens.OfType<ProbeScreen>().Single();
        var currency = game.Scene<CurrencyManager>();
        // The whole balance is taken away, which leaves the wallet at zero whatever the game
        // started with.
        currency.Subtract(currency.GetCurrencyProperty(CurrencyType.Fuel).Value, CurrencyType.Fuel, allowChallenge: false);
        screen.Init(0);
        screen.PurchaseItem!.PurchaseButton.OnClick.Invoke();
        game.Host.RunSeconds(0.5f);
        var card = screen.ProbeSelectWindow.Items.Single(i => i.Type == ProbeType.Ray);

        Assert.False(card.Button.Interactable);
        Assert.Equal(Constants.ErrorTextColor, card.CostText.Color);
        Assert.Equal("5", card.CostText.Text);

        // Exactly the price is added to an empty wallet, so this also checks that a balance equal
        // to the price is enough.
        currency.Add(card.CostValue, CurrencyType.Fuel);
        game.Host.RunFrames(2);

        Assert.True(card.Button.Interactable);
        Assert.NotEqual(Constants.ErrorTextColor, card.CostText.Color);
        screen.Dispose();
    }

    private static GameHarness Home()
    {
        // The callback gets two separate stores: the terms and first launch marks go into one, the
        // attempts count into the other.
        var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
        });
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }
}
