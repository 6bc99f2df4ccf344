/*
 * Drives the farm tab the way a player does, with clicks on shell buttons and mouse taps at the
 * screen position of beds and crystals, then checks windows, wallet and scene. The toggle sets
 * what a tap means: index 0 constructs, 1 harvests and 2 recharges. OpenFarmTab brings a game to
 * the tab and Tap turns a world point into mouse input, while the small counting helpers search
 * the active scene or the render registry for leftovers. The animation test needs no tab click and
 * calls the animator's ticks directly.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Cameras;
using Arcspire.Game.Currency;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.Farm;

/// <summary>
/// FarmManager.FarmMode is static and so shared by games in the same process; xUnit does not run
/// the tests of one collection in parallel with each other.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class FarmTabTests
{
    [Fact]
    public void A_tap_on_a_bed_acts_by_mode_and_the_windows_buy_upgrade_and_sell_a_crystal()
    {
        using var game = ShellDriver.ReturningPlayer(prefs =>
        {
            CurrencyManager.SaveCoins(prefs, 50_000f);
            CurrencyManager.SaveGems(prefs, 2_000f);
        });
        var driver = new ShellDriver(game);
        var screen = OpenFarmTab(game, driver);
        var farm = game.Scene<FarmManager>();
        var currency = game.Scene<CurrencyManager>();
        Assert.True(screen.IsActive());
        Assert.Equal(FarmMode.Construct, FarmManager.FarmMode);
        // There is one bed per grid cell, planted or not.
        Assert.Equal(farm.Settings.GridSize[0] * farm.Settings.GridSize[1], farm.Flowerbeds.Count);
        var bed = farm.FindFlowerbed(new FarmCoordinates(0, 1))!;

        // Harvest and recharge modes ignore an empty bed.
        foreach (var mode in new[] { 1, 2 })
        {
            screen.FarmModeToggles.ManualSwitch(mode);
            Tap(game, bed.Transform.Position);
            Assert.False(farm.PurchaseWindow.IsOpen);
        }

        screen.FarmModeToggles.ManualSwitch(0);
        // The mode text changes over ModeTextChangeDuration, so the test waits slightly longer
        // before comparing the final text.
        game.Host.RunSeconds(screen.ModeTextChangeDuration + 0.1f);
        Assert.Equal(game.Project<Localization>().Get("Farm/ModeConstruction"), screen.ModeText.Text);
        Tap(game, bed.Transform.Position);
        Assert.True(farm.PurchaseWindow.IsOpen);
        Assert.Same(bed, farm.PurchaseWindow.Flowerbed);
        game.Host.RunSeconds(0.6f);
        // The show-pieces exist while the window is open and must be gone once a purchase closes
        // it, which is checked further down.
        Assert.All(farm.PurchaseWindow.Items, item => Assert.NotNull(item.ShowPiece));
        var coins = currency.Coins.Value;
        driver.Click(farm.PurchaseWindow.EnergyItem.Button);
        game.Host.RunSeconds(0.6f);

        var crystal = Assert.Single(farm.SpawnedCrystals);
        Assert.False(farm.PurchaseWindow.IsOpen);
        Assert.Same(crystal, bed.AttachedCrystal);
        Assert.Equal(coins - farm.PurchaseWindow.EnergyItem.CostValue, currency.Coins.Value, 1);
        // A level 0 crystal has one bud out, so of the first two only the first is active; the
        // upgrade to level 1 brings out the second.
        Assert.Equal([true, false], crystal.Buds.Take(2).Select(b => b.IsActive));
        // The count covers the whole scene, so a show-piece crystal left active would push it
        // above the one that was planted.
        Assert.Equal(1, ActiveCrystals(game));
        Assert.All(farm.PurchaseWindow.Items, item => Assert.Null(item.ShowPiece));
        // Closing the window must also give back the preview slots and turn their cameras off.
        Assert.DoesNotContain(game.Scene<ProbePreviewStage>().Slots, slot => slot.IsInUse || slot.Camera.Enabled);
        Assert.Equal(0, DrawnInactiveMeshes(game));

        // A tap on the crystal in construction opens its window; its price button raises the level and grows a bud.
        Tap(game, crystal.Transform.Position + new Vector3(0f, 0.6f, 0f));
        game.Host.RunSeconds(0.6f);
        Assert.True(farm.UpgradeWindow.IsOpen);
        // The window lists one row per level of the crystal's descriptor, with the current level
        // marked; at level 0 that is the first row.
        Assert.Equal(crystal.Descriptor.Levels.Count, farm.UpgradeWindow.LevelRows.Count);
        Assert.True(farm.UpgradeWindow.LevelRows[0].IsCurrent);
        driver.Click(farm.UpgradeWindow.UpgradeButton.Button);
        game.Host.RunSeconds(0.6f);
        Assert.Equal(1, crystal.Entity.Level.Value);
        Assert.True(crystal.Buds[1].IsActive);
        Assert.False(farm.UpgradeWindow.IsOpen);

        // Sell: the upgrade window hands over to the sell window; every level comes back in its own currency.
        Tap(game, bed.Transform.Position);
        // This tap was aimed at the bed and not at the crystal, yet it opens the same upgrade
        // window, whose sell button is clicked next.
        game.Host.RunSeconds(0.6f);
        driver.Click(farm.UpgradeWindow.SellButton.Button);
        game.Host.RunSeconds(0.8f);
        Assert.True(farm.SellWindow.IsOpen);
        // Closing without selling leads back to the upgrade window for the same crystal, so the
        // sale has to be started again from there.
        driver.Click(farm.SellWindow.CloseButton);
        game.Host.RunSeconds(0.8f);
        Assert.False(farm.SellWindow.IsOpen);
        Assert.True(farm.UpgradeWindow.IsOpen);
        Assert.Same(crystal, farm.UpgradeWindow.Crystal);
        driver.Click(farm.UpgradeWindow.SellButton.Button);
        game.Host.RunSeconds(0.8f);
        // Refund and balance are read before the click: the sale empties the bed, and the earlier
        // purchase and upgrade have already changed the coins.
        var refund = farm.SellWindow.Refund;
        coins = currency.Coins.Value;
        driver.Click(farm.SellWindow.SellButton);
        game.Host.RunSeconds(0.8f);
        Assert.Empty(farm.SpawnedCrystals);
        Assert.Null(bed.AttachedCrystal);
        Assert.Empty(farm.Entities);
        Assert.Equal(coins + refund[CurrencyType.Coins], currency.Coins.Value, 1);
        Assert.False(farm.SellWindow.IsOpen);
        Assert.Equal(0, ActiveCrystals(game));

        // Leaving for another tab takes the farm out of the scene and the mode back to disabled.
        var manager = game.UI.HomeScreensManager;
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Workshop)].Button);
        game.Host.RunFrames(3);
        Assert.Equal(FarmMode.Disabled, FarmManager.FarmMode);
        Assert.False(farm.IsShown);
    }

    [Fact]
    public void Harvest_and_recharge_taps_pay_the_checkpoint_and_restore_the_efficiency()
    {
        var now = DateTime.Now;
        // 40 hours is long enough for the crystal to have gems to harvest and for its efficiency
        // to sink to the medium limit or below. The dates are relative to the real clock because
        // this game gets no test clock.
        var planted = now.AddHours(-40);
        using var game = ShellDriver.ReturningPlayer(prefs =>
            FarmManager.SaveFarmEntities(prefs, [new FarmEntity(new FarmCoordinates(1, 0), Vector3.Zero, CrystalType.Gem, 0, planted, 0f, planted)]));
        var driver = new ShellDriver(game);
        var screen = OpenFarmTab(game, driver);
        var farm = game.Scene<FarmManager>();
        var crystal = Assert.Single(farm.SpawnedCrystals);
        // The closed hours were counted while the game started, so the checkpoint already holds
        // the gems that the harvest tap must pay.
        var produced = crystal.Entity.CheckpointAmount.Value;
        Assert.True(produced > 0f);
        Assert.True(crystal.CalculateEfficiency01(farm.Now) <= farm.Settings.EfficiencyMediumLowerLimit);
        Assert.True(screen.Notification!.IsActive);
        var gems = game.Scene<CurrencyManager>().Gems.Value;
        screen.FarmModeToggles.ManualSwitch(1);
        Tap(game, crystal.Transform.Position + new Vector3(0f, 0.6f, 0f));
        Assert.Equal(gems + produced, game.Scene<CurrencyManager>().Gems.Value, 2);
        Assert.Equal(0f, crystal.Entity.CheckpointAmount.Value);
        // In harvest mode the tap pays out and must not open the upgrade window, as it would in
        // construct mode.
        Assert.False(farm.UpgradeWindow.IsOpen);

        screen.FarmModeToggles.ManualSwitch(2);
        Tap(game, crystal.Transform.Position + new Vector3(0f, 0.6f, 0f));
        // Recharging puts the crystal back to full efficiency; as it is the one gem crystal on the
        // farm, the farm's gem efficiency is full too, and the tab's notification goes off.
        Assert.Equal(1f, crystal.CalculateEfficiency01(farm.Now));
        Assert.Equal(1f, farm.FarmInfo.GemsEfficiency);
        Assert.False(screen.Notification.IsActive);
    }

    [Fact]
    public void The_shown_farm_jitters_its_beds_and_runs_lightning_down_the_grid_until_post_processing_goes_off()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var farm = game.Scene<FarmManager>();
        Assert.True(farm.Animator.IsAnimating);

        // Calling the ticks by hand gives a jittering bed and a bolt at once, without waiting for
        // the animator to reach them.
        farm.Animator.RotationTick();
        Assert.Contains(farm.Flowerbeds, bed => bed.IsJitter);
        farm.Animator.LightningTick();
        var bolt = ActiveLightning(game);
        Assert.NotNull(bolt);
        // The bolt needs at least as many points as the grid's second dimension, and each point
        // must be the grow point of some bed.
        Assert.True(bolt.Path.Count >= farm.Settings.GridSize[1]);
        Assert.All(bolt.Path, point => Assert.Contains(farm.Flowerbeds, bed => bed.GrowPoint.SceneObject == point));

        var userSettings = game.Scene<UserSettings>();
        var settings = userSettings.Settings;
        settings.PostProcessingEnabled = false;
        userSettings.UpdateSettings(settings);
        // Switching post-processing off stops the animation but leaves the beds in place, still
        // one per cell.
        Assert.False(farm.Animator.IsAnimating);
        Assert.Equal(farm.Settings.GridSize[0] * farm.Settings.GridSize[1], farm.Flowerbeds.Count);
    }

    /// <summary>
    /// Expects a game that is still starting: waits for the main scene, clicks the farm button
    /// found through IndexOf, and gives the tab 1.5 seconds to come in before returning its screen.
    /// </summary>
    private static FarmScreen OpenFarmTab(GameHarness game, ShellDriver driver)
    {
        game.RunUntil(() => game.InMainScene);
        var manager = game.UI.HomeScreensManager;
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Farm)].Button);
        game.Host.RunSeconds(1.5f);
        return manager.GetHomeScreen<FarmScreen>(HomeScreenType.Farm)!;
    }

    /// <summary>
    /// Returns the first bolt whose object and parents are active, or null when there is none, so a
    /// bolt lying inactive in the scene is not mistaken for a strike.
    /// </summary>
    private static ChainLightning? ActiveLightning(GameHarness game)
    {
        var bolts = new List<ChainLightning>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            root.GetComponentsInChildren(bolts);
        }

        return bolts.Find(b => b.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Counts crystals by activity in the hierarchy, so one that is switched off, or sits under a
    /// parent that is, does not count.
    /// </summary>
    private static int ActiveCrystals(GameHarness game)
    {
        var crystals = new List<Crystal>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            root.GetComponentsInChildren(crystals);
        }

        return crystals.Count(c => c.SceneObject.ActiveInHierarchy);
    }

    // A returned show-piece must leave nothing drawn behind.
    private static int DrawnInactiveMeshes(GameHarness game)
    {
        // The registry is read directly: a mesh still listed there while its object is inactive is
        // a leftover, and the expected count is zero.
        var meshes = RenderRegistry.Of(game.Host.World).Meshes;
        var count = 0;
        for (var i = 0; i < meshes.Count; i++)
        {
            if (!meshes[i].SceneObject.ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Projects the point through the main camera, then moves, presses and releases the left button
    /// with one step after each. The separate steps let the game see the pointer arrive before the
    /// press, and the press before the release.
    /// </summary>
    private static void Tap(GameHarness game, Vector3 world)
    {
        var camera = game.Scene<CameraController>().MainCamera;
        var point = camera.WorldToScreenPoint(world);
        var input = InputSystem.Of(game.Host.World);
        input.InjectMouseMove(new Vector2(point.X, point.Y));
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, true);
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, false);
        game.Host.Step();
    }
}
