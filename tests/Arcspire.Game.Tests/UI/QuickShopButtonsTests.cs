/*
 * Clicks the pack buttons on the battle tab and in the pre-battle window, and checks that each
 * brings up the same popup. Titles are collected from the signal bus, so the subscription is made
 * before the first click, and the list is compared with the localized text at the end.
 * FindQuickShop finds the battle tab's buttons by searching the scene.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class QuickShopButtonsTests
{
    // Without a store every pack button, on the battle tab and in the pre-battle window, only says it is unavailable.
    [Fact]
    public void Every_pack_button_of_the_battle_tab_and_the_pre_battle_window_shows_the_store_is_unavailable()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        var titles = new List<string>();
        // The title of each page is kept, so a click that sent two pages or none would break the
        // final comparison.
        game.Project<SignalBus>().Subscribe<InfoPopupRequestedSignal>(s => titles.AddRange(s.InfoQueue.Select(p => p.Title)));
        var quick = FindQuickShop(game);
        var battleInfo = shell.UI.BattleInfoWindowController;

        Button[] home = [quick.StarterPackButton, quick.EpicPackButton];
        foreach (var button in home)
        {
            shell.Click(button);
            Assert.True(shell.Info.IsShown);
            // The popup is closed and given half a second, so it is out of the way before the next
            // button is clicked.
            shell.Click(shell.Info.Background);
            game.Host.RunSeconds(0.5f);
        }

        shell.Click(shell.UI.StartBattleButton.RootRect);
        Button[] packs = [battleInfo.ButtonStarterPack, battleInfo.ButtonEpicPack, battleInfo.ButtonTrophyRoad, battleInfo.ButtonNoAds];
        foreach (var button in packs)
        {
            shell.Click(button);
            Assert.True(shell.Info.IsShown);
            shell.Click(shell.Info.Background);
            game.Host.RunSeconds(0.5f);
            // Closing the popup must not close the window beneath it, which the next click needs.
            Assert.True(battleInfo.IsShown);
        }

        var unavailable = game.Scene<Localization>().Get("Shop/IAPNotAvailable/Title");
        // Two buttons on the tab and four in the window make six equal titles.
        Assert.Equal(Enumerable.Repeat(unavailable, home.Length + packs.Length), titles);
    }

    private static QuickShopButtons FindQuickShop(GameHarness game)
    {
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            // Inactive children are searched too, so the buttons are found even when their tab is
            // hidden.
            if (root.GetComponentInChildren<QuickShopButtons>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No quick shop buttons in the scene.");
    }
}
