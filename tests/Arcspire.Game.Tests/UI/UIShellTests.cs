/*
 * Drives the game's UI shell through whole scenarios: tabs, home screens over a battle, popups,
 * the battle HUD and the leaderboard. Each test builds its own harness with `AtHome`, or with
 * `InBattle`, which starts a battle on top of it, then acts by direct calls on the UI or by clicks
 * through `ShellDriver`. Results are read from the live screens and from `game.Lifecycle`, a
 * running log of step names. Because start-up also writes to that log, tests that check it clear
 * it just before the step of interest.
 */
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

/// <summary>
/// Sharing one xUnit collection keeps these classes from running in parallel with each other.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class UIShellTests
{
    [Fact]
    public void The_game_opens_on_the_battle_tab_with_the_header_and_every_tab_opens_a_titled_screen()
    {
        using var game = AtHome();
        var home = game.UI.HomeScreensManager;

        Assert.Equal(HomeScreenType.Battle, home.CurrentScreen!.GetScreenType());
        game.Host.RunSeconds(1f);
        Assert.Equal("Battle", home.ScreenHeaderText.Text);

        var shell = new ShellDriver(game);
        // The index is a position in the tab bar; position 3 has to be the laboratory for the
        // checks below to hold.
        shell.Click(home.Toggles.Buttons[3].Button);
        game.Host.RunSeconds(1f);

        Assert.Equal(HomeScreenType.Laboratory, home.CurrentScreen!.GetScreenType());
        Assert.True(home.CurrentScreen.IsActive());
        Assert.False(home.HomeScreens[0].IsActive());
        Assert.Equal("Laboratory", home.ScreenHeaderText.Text);
        // A single tab switch since start-up leaves this stored counter at 1, so an extra switch
        // added above may change the expected number.
        Assert.Equal(1, game.Project<ProtectedSettingsStore>().GetInt(Constants.KeyPackCommercialsTrigger));
    }

    [Fact]
    public void Leaving_the_battle_tab_at_home_removes_the_tower_and_saves_and_coming_back_only_saves()
    {
        using var game = AtHome();
        var home = game.UI.HomeScreensManager;
        game.ClearLifecycle();

        home.ForceSwitch(1, 0);
        // The copy is needed because the log is cleared before the second switch; without it the
        // entries for leaving the tab would be lost before they are checked.
        var away = game.Lifecycle.ToList();
        game.ClearLifecycle();
        home.ForceSwitch(0, 0);

        Assert.Contains("TowerManager.Dispose", away);
        Assert.Contains("CloudSaveManager.Save", away);
        // Only leaving the battle tab may dispose the tower. Coming back still saves, so the two
        // directions are checked against separate logs.
        Assert.DoesNotContain("TowerManager.Dispose", game.Lifecycle);
        Assert.Contains("CloudSaveManager.Save", game.Lifecycle);
    }

    [Fact]
    public void Home_screens_opened_in_a_battle_pause_it_under_the_mask_bar_and_closing_resumes_it_once()
    {
        using var game = InBattle();
        var ui = game.UI;
        var time = game.Scene<TimeManager>();
        game.ClearLifecycle();

        // Two screens are opened in a row but closed with one click. If each opening added its own
        // pause, the single close would leave the battle paused and the check after the click
        // would fail.
        ui.ForceShowHomeScreen(HomeScreenType.Cards, 0);
        ui.ForceShowHomeScreen(HomeScreenType.Laboratory, 0);

        Assert.True(time.IsPaused.Value);
        Assert.True(ui.MenuButtonsMaskBar.SceneObject.ActiveSelf);
        var mask = ui.MenuButtonsMaskBar.SceneObject;
        var tabBar = ui.HomeScreensManager.Toggles.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        var maskRect = mask.GetComponent<RectTransform>()!.ScreenRect;
        // Two opposite corners are enough: a rectangle that contains both the top left and the
        // bottom right corner of the tab bar covers all of it.
        Assert.True(maskRect.Contains(new(tabBar.X, tabBar.Y)) && maskRect.Contains(new(tabBar.X + tabBar.Width, tabBar.Y + tabBar.Height)));
        // Full alpha means that nothing of the covered tab bar shows through the mask.
        Assert.Equal(1f, mask.GetComponent<Image>()!.Color.A);
        Assert.False(ui.GameScreensManager.RootCanvas.Enabled);
        Assert.Equal(HomeScreenType.Laboratory, ui.HomeScreensManager.CurrentScreen!.GetScreenType());
        // The same kind of tab change saves and removes the tower at home. During a battle it must
        // do neither, since the tower is still in play.
        Assert.DoesNotContain("CloudSaveManager.Save", game.Lifecycle);
        Assert.DoesNotContain("TowerManager.Dispose", game.Lifecycle);

        new ShellDriver(game).Click(ui.MenuButtonsMaskBar.CloseButton.RootRect);

        Assert.False(time.IsPaused.Value);
        Assert.False(ui.MenuButtonsMaskBar.SceneObject.ActiveSelf);
        Assert.False(ui.HomeScreensManager.IsOpen);
        Assert.True(ui.GameScreensManager.RootCanvas.Enabled);
    }

    [Fact]
    public void The_shop_button_of_the_battle_without_a_store_shows_the_not_available_popup_and_opens_nothing()
    {
        using var game = InBattle();
        var shell = new ShellDriver(game);

        // The shop button belongs to the battle menu, so the menu is opened before the click.
        shell.OpenBattleMenu();
        shell.Click(game.UI.ForceShowShopButton);

        Assert.False(game.UI.AreHomeScreensOpenInBattle);
        Assert.True(shell.Info.IsShown);
        Assert.Equal("Shop unavailable", shell.Info.HeaderText.Text);
    }

    [Fact]
    public void A_force_close_outside_a_battle_reports_the_attempt_and_changes_nothing()
    {
        using var game = AtHome();

        game.UI.ForceCloseHomeScreen();

        // A refused close is reported as a problem and does not throw, so the test looks for the
        // message and then checks that the home screens are still open.
        Assert.Contains(game.Problems, p => p.Contains("Attempt to force close home screen when battle not started.", StringComparison.Ordinal));
        Assert.True(game.UI.HomeScreensManager.IsOpen);
    }

    [Fact]
    public void A_locked_tab_shows_its_lock_reason_and_keeps_the_current_tab()
    {
        using var game = AtHome();
        var home = game.UI.HomeScreensManager;
        // Only the laboratory is left unvisited, so the refusal below can come from that tab's
        // lock alone.
        home.LockMenuButtons(isProbesVisited: true, isCardsVisited: true, isLabVisited: false, isUltimatesVisited: true);
        var shell = new ShellDriver(game);

        // Even the forced route respects the lock: the request ends in the info popup and the
        // battle tab stays current.
        game.UI.ForceShowHomeScreen(HomeScreenType.Laboratory, 0);

        Assert.Equal(HomeScreenType.Battle, home.CurrentScreen!.GetScreenType());
        Assert.True(shell.Info.IsShown);
        Assert.Equal("Reach wave 20 to unlock the laboratory.", shell.Info.DescriptionText.Text);
    }

    [Fact]
    public void The_battle_hud_opens_and_closes_its_panels_in_their_fixed_orders()
    {
        using var game = AtHome();
        game.ClearLifecycle();
        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        // `HudSteps` returns a new list, so the opening order survives the clearing of the log on
        // the next line.
        var opened = HudSteps(game, "Init(");
        game.ClearLifecycle();

        game.UI.FinishBattle();

        // Panels close in the order in which they open, not in reverse. The one difference is
        // `EndGameStatisticsWindow`, which has no opening step and is disposed right after
        // `EnemyStatisticsPanel`, giving 12 steps in and 13 out.
        Assert.Equal(
            ["UpgradesList", "GameCurrencyBar", "PlayerStatisticsPanel", "ChallengesWindowController", "EnemyStatisticsPanel",
             "TimeControlPanel", "AttackPriorityController", "GameMenuButtonsController", "ResurrectionWindowController", "ExitBattlePopupController",
             "ProbeHudController", "ProbesCameraViewButtonsController"],
            opened);
        Assert.Equal(
            ["UpgradesList", "GameCurrencyBar", "PlayerStatisticsPanel", "ChallengesWindowController", "EnemyStatisticsPanel", "EndGameStatisticsWindow",
             "TimeControlPanel", "AttackPriorityController", "GameMenuButtonsController", "ResurrectionWindowController",
             "ExitBattlePopupController", "ProbeHudController", "ProbesCameraViewButtonsController"],
            HudSteps(game, "Dispose("));
        Assert.True(game.UI.HomeScreensManager.IsOpen);
    }

    [Fact]
    public void Leaderboard_names_are_shown_as_plain_text()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        // The row is written straight into the table in the harness's data folder, under the
        // manager's own id, before sign-in and before the leaderboard is opened, so the screen
        // finds it as stored data.
        new LocalLeaderboardTable(game.DataFolder, LeaderboardManager.LeaderboardId, TimeProvider.System).Add("rival", "<color=red>Eve</color>", 400);
        shell.Click(shell.SignIn.SignInButton);
        game.Host.Step();

        shell.Click(shell.SignIn.LeaderboardButton.GetComponent<Button>()!);

        var row = Assert.Single(shell.Leaderboard.Rows);
        // With rich text off the tags stay visible characters. The text check alone would not show
        // this, since the raw string is the same either way.
        Assert.False(row.NameText.RichText);
        Assert.Equal("<color=red>Eve</color>", row.NameText.Text);
    }

    private static List<string> HudSteps(GameHarness game, string step)
    {
        var prefix = "GameScreenManager." + step;
        // Keeps the entries of one step in log order and cuts them down to the panel name:
        // "GameScreenManager.Init(UpgradesList)" with the step "Init(" becomes "UpgradesList". The
        // `^1` drops the closing bracket, so `step` has to include the opening one.
        return [.. game.Lifecycle.Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l[prefix.Length..^1])];
    }

    private static GameHarness AtHome()
    {
        var game = ShellDriver.ReturningPlayer();
        // The main scene has to be reached before its managers and screens can be used; the extra
        // frames let the UI settle. The caller owns the harness and disposes it.
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }

    private static GameHarness InBattle()
    {
        var game = AtHome();
        game.UI.StartBattle();
        // Starting a battle does not show the HUD at once, so this waits for the game screen
        // before a test touches it.
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        return game;
    }
}
