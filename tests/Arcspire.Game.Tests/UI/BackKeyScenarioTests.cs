/*
 * Walks one game session through what the Escape key does in each state: on the home screen, over
 * the pre-battle window, in a running battle, over the leave popup and over the resurrection
 * window. The steps build on each other, since each press acts on the state the previous part left
 * behind. The scenario collection keeps it from running in parallel with the other scenarios,
 * which share static state such as ApplicationManager.IsInBattle.
 */
using Arcspire.Engine.Input;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class BackKeyScenarioTests
{
    [Fact]
    public void Esc_closes_the_top_window_opens_the_leave_popup_in_a_battle_and_leaves_closeless_windows_alone()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        var ui = shell.UI;

        // With no window open, Escape must leave the home screens as they are.
        Escape(game);
        Assert.True(ui.HomeScreensManager.IsOpen);

        shell.Click(ui.StartBattleButton.RootRect);
        Assert.True(ui.BattleInfoWindowController.IsShown);
        shell.WaitForInput();
        Escape(game);
        game.Host.RunFrames(30);
        Assert.False(ui.BattleInfoWindowController.IsShown);
        Assert.False(ApplicationManager.IsInBattle.Value);

        shell.Click(ui.StartBattleButton.RootRect);
        shell.Click(ui.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => ui.IsGameScreenShown, 1200);
        shell.WaitForInput();
        Escape(game);
        Assert.True(shell.ExitPopup.Canvas.Enabled);
        shell.WaitForInput();
        // The same key now closes the popup it opened, and the battle goes on.
        Escape(game);
        game.Host.RunFrames(30);
        Assert.False(shell.ExitPopup.Canvas.Enabled);
        Assert.True(ApplicationManager.IsInBattle.Value);

        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);
        // Calling the hit directly brings up the resurrection window without waiting for the tower
        // to lose. It needs a living enemy as its argument, hence the wait above.
        Arcspire.Game.Interactables.Tower.TowerManager.SpawnedTower!.MortalHitReceived(game.Scene<EnemyManager>().SpawnedEnemies[0]);
        Assert.True(shell.Resurrection.IsShown);
        game.Host.RunFrames(20);
        Escape(game);
        Assert.True(shell.Resurrection.IsShown);
    }

    private static void Escape(GameHarness game)
    {
        // Press and release get a frame each, so the game sees a full key stroke and the next call
        // counts as a new press.
        var input = InputSystem.Of(game.Host.World);
        input.InjectKey(Key.Escape, true);
        game.Host.Step();
        input.InjectKey(Key.Escape, false);
        game.Host.Step();
    }
}
