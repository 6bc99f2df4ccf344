/*
 * Checks what the battle tab switches on when it opens and off when another tab takes over: the
 * farm preview, the title fade and the daily gift notification. One game is taken from the battle
 * tab to the next tab and back by clicking the toggles.
 */
using Arcspire.Game.Farm;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class BattleScreenTests
{
    [Fact]
    public void The_battle_tab_previews_the_farm_fades_its_title_in_and_lets_both_go_when_another_tab_opens()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var home = game.UI.HomeScreensManager;
        var battle = (BattleScreen)home.CurrentScreen!;
        var farm = game.Scene<FarmManager>();
        Assert.True(farm.IsShown);
        // Only a few frames have passed, so the fade must still be in its first half.
        Assert.True(battle.HeaderText.Alpha < 0.5f);
        // The extra 0.2 seconds carry the fade past its end, where alpha must rest at exactly 1.
        game.Host.RunSeconds(battle.HeaderFadeInTime + 0.2f);
        Assert.Equal(1f, battle.HeaderText.Alpha);
        Assert.True(battle.DailyGiftsWindow.IsGiftNotificationActive);

        var shell = new ShellDriver(game);
        shell.Click(home.Toggles.Buttons[1].Button);
        game.Host.RunSeconds(0.5f);
        Assert.False(farm.IsShown);
        Assert.False(battle.DailyGiftsWindow.IsGiftNotificationActive);
        Assert.False(battle.IsActive());

        shell.Click(home.Toggles.Buttons[0].Button);
        game.Host.RunFrames(3);
        Assert.True(farm.IsShown);
        Assert.True(battle.DailyGiftsWindow.IsGiftNotificationActive);
    }
}
