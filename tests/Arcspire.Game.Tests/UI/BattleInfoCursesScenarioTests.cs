/*
 * Checks that the pre-battle window follows the chosen difficulty tier while it stays open. The
 * test writes the tier straight into GameStatsManager.DifficultyLevelCurrent, steps one frame and
 * reads the curse rows, first for no curses, then for four, then for two.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class BattleInfoCursesScenarioTests
{
    [Fact]
    public void The_pre_battle_window_lists_the_curses_in_force_at_the_chosen_tier_with_their_chances()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        var window = shell.UI.BattleInfoWindowController;
        try
        {
            shell.Click(shell.UI.StartBattleButton.RootRect);
            game.Host.Step();
            Assert.True(window.IsShown);
            Assert.True(window.EmptyCurseNotification.ActiveSelf);
            Assert.All(window.CurseItems, item => Assert.False(item.SceneObject.ActiveSelf));

            GameStatsManager.DifficultyLevelCurrent.Value = 9;
            game.Host.Step();

            Assert.False(window.EmptyCurseNotification.ActiveSelf);
            // Reads all rows without filtering, so the window must hold exactly these four in this
            // order.
            Assert.Equal(
                ["Curse of Ares: 10%", "Curse of Hades: 10%", "Curse of Hercules: 10%", "Curse of Hermes: 10%"],
                window.CurseItems.Select(item => item.DescriptionText.Text));
            Assert.Equal("icon_curse_ares", window.CurseItems[0].Icon.Sprite);

            // Going down a tier checks that surplus rows are hidden and the remaining ones get new
            // texts, with Hercules now second at 5%.
            GameStatsManager.DifficultyLevelCurrent.Value = 3;
            game.Host.Step();

            Assert.Equal(2, window.CurseItems.Count(item => item.SceneObject.ActiveSelf));
            Assert.Equal("Curse of Hercules: 5%", window.CurseItems[1].DescriptionText.Text);
        }
        finally
        {
            // The tier is static and outlives this game, so it is put back even when an assertion
            // fails, or later scenarios would start at another tier.
            GameStatsManager.DifficultyLevelCurrent.Value = 1;
        }
    }
}
