/*
 * Drives the battle HUD with injected mouse input and checks the result in the managers behind it:
 * upgrade purchases, game speed, and the layout of the attack priority menu. Each test calls
 * StartBattle for a fresh game and its HUD, owns that game through a using block, and uses Click
 * to act on a control's screen rectangle. Frames are run after each change because the HUD is read
 * only once the world has stepped.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.Boosters;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class BattleHudScenarioTests
{
    /// <summary>
    /// Returns once the battle screen is shown and 40 more frames have run. The caller must dispose
    /// the returned game, which is why the tests wrap it in a using block.
    /// </summary>
    private static (GameHarness Game, GameScreenManager Hud) StartBattle()
    {
        // With these two settings stored, the game reaches a battle without any click, so the
        // helper only has to wait for it.
        var game = new GameHarness(static (plain, _) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
        });
        game.RunUntil(() => game.InMainScene && ApplicationManager.IsInBattle.Value);
        game.RunUntil(() => game.UI.IsGameScreenShown);
        game.Host.RunFrames(40);
        return (game, game.UI.GameScreensManager);
    }

    private static void Click(GameHarness game, RectTransform rect)
    {
        // Move, press and release go into separate frames, so the pointer is already over the
        // control when the button goes down. The last two frames let the handlers and the HUD
        // react.
        var input = InputSystem.Of(game.Host.World);
        input.InjectMouseMove(rect.ScreenRect.Center);
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, true);
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, false);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void Clicking_a_battle_row_buys_the_upgrade_with_cash_and_raises_the_stat()
    {
        var (game, hud) = StartBattle();
        using (game)
        {
            var currency = game.Scene<CurrencyManager>();
            var stats = game.Scene<EntitiesTracker>();
            var damageRow = hud.UpgradesList.SpawnedItems.Single(r => r.UpgradeType == UpgradeType.Damage);
            // Just enough for one purchase: at a cost of 10 the wallet holds 10.5, and 0.5 is left
            // afterwards. That remainder is what makes the button go inactive and the cost turn to
            // the error colour below.
            currency.Cash.Value = damageRow.Cost + 0.5f;
            game.Host.RunFrames(2);
            var cashBefore = currency.Cash.Value;
            var damageBefore = stats.UpgradeDamage.Value;
            // Taken before the click, so the cash check does not depend on what Cost reads after
            // the purchase.
            var price = damageRow.Cost;
            Assert.True(damageRow.PurchaseButton.Interactable);

            Click(game, damageRow.TutorialPoint);

            Assert.Equal(cashBefore - price, currency.Cash.Value, 3);
            Assert.True(stats.UpgradeDamage.Value > damageBefore);
            Assert.Equal(stats.UpgradeDamage.Value.ToString("0", System.Globalization.CultureInfo.InvariantCulture), damageRow.ValueText.Text);
            Assert.False(damageRow.PurchaseButton.Interactable);
            Assert.Equal(Constants.ErrorTextColor, damageRow.CostText.Color);
        }
    }

    [Fact]
    public void The_speed_panel_steps_the_game_up_and_pauses_it_by_mouse()
    {
        var (game, hud) = StartBattle();
        using (game)
        {
            var time = game.Scene<TimeManager>();
            var changes = new List<float>();
            // Subscribed before the first click, so the list records the whole run: 1.5 on
            // speeding up, 0 on pausing, 1.5 on resuming.
            time.TimeScaleChanged += changes.Add;
            Click(game, hud.TimeControlPanel.IncreaseButton.RootRect);
            Assert.Equal(1.5f, time.CurrentTimeScale);
            Assert.Equal(1.5f, game.Host.World.Time.TimeScale);

            Click(game, hud.TimeControlPanel.PlayPauseButton.RootRect);
            Assert.True(time.IsPaused.Value);
            Assert.Equal(0f, game.Host.World.Time.TimeScale);
            Assert.Equal("0.0", hud.TimeControlPanel.TimeScaleText.Text);

            // Resuming must bring back the chosen 1.5, not the normal speed of 1.
            Click(game, hud.TimeControlPanel.PlayPauseButton.RootRect);
            Assert.False(time.IsPaused.Value);
            Assert.Equal(new[] { 1.5f, 0f, 1.5f }, changes);
            Assert.Equal(1.5f, game.Host.World.Time.TimeScale);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    public void The_open_attack_priority_menu_stays_clear_of_the_challenges_and_booster_buttons(int width, int height)
    {
        var (game, hud) = StartBattle();
        using (game)
        {
            // The size changes while the battle is already on screen, so the layout has to adapt
            // live. The frames that follow give it time before any rectangle is read.
            Screen.Of(game.Host.World).SetSize(width, height);
            game.Host.RunFrames(3);
            var menu = hud.AttackPriorityController;
            Click(game, menu.Root);
            game.Host.RunFrames(30);
            Assert.True(menu.IsShown);

            var boosters = new List<BoosterWithCooldownButton>();
            // Hidden buttons are included so that the count of three does not depend on which
            // boosters are visible.
            hud.PanelsRoot.GetComponentsInChildren(boosters, includeInactive: true);
            Assert.Equal(3, boosters.Count);
            var topLeft = boosters.Select(b => b.Root.ScreenRect)
                .Append(hud.ChallengesWindowController.ButtonOpen.SceneObject.GetComponent<RectTransform>()!.ScreenRect)
                .ToList();
            // Every menu entry is compared with four rectangles, the three boosters and the button
            // that opens the challenges.
            foreach (var child in menu.Children)
            {
                Assert.DoesNotContain(topLeft, r => r.Overlaps(child.Rect.ScreenRect));
            }
        }
    }
}
