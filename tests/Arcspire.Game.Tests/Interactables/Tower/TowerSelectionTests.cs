/*
 * Checks how tower choices are stored and how the carousel on the home screen changes them. The
 * loader tests call the static LoadTowersStatistics on an in-memory store, while the others start
 * a whole game with AtHome and click through ShellDriver. Three states are followed: the kind on
 * show, the tower standing in the scene and the active kind that goes into battle. Browsing onto a
 * locked kind changes the first two and leaves Default active. Purchases and recolours are read
 * back from the game's protected store, which proves they were saved.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Interactables.Tower;

[Collection(GameScenarioCollection.Name)]
public sealed class TowerSelectionTests
{
    /// <summary>
    /// Supplies the colour the loader falls back on when the default tower has no readable one;
    /// records hold it as hex digits without the leading #.
    /// </summary>
    private static readonly TowerSettings Settings = new() { DefaultTowerColor = Color.FromHex("#EBF0FF") };

    [Fact]
    public void A_first_run_has_one_active_default_record_in_the_settings_default_colour()
    {
        var list = TowerSelectionController.LoadTowersStatistics(new MemorySettingsStore(), Settings);

        var record = Assert.Single(list);
        Assert.Equal((TowerType.Default, true, "EBF0FF"), (record.Type, record.IsActive, record.ColorHtml));
    }

    /// <summary>
    /// The stored kinds are numbers, 1 for Default and 4 for Ice. With no record active, Default
    /// becomes active and keeps its own colour. An unreadable colour is replaced by the settings
    /// colour, and an empty list or broken JSON loads like a first run.
    /// </summary>
    [Theory]
    [InlineData("[{\"t\":1,\"a\":false,\"c\":\"FF7373\"},{\"t\":4,\"a\":false,\"c\":\"FFFFFF\"}]", TowerType.Default, "FF7373")]
    [InlineData("[{\"t\":1,\"a\":false,\"c\":\"FF7373\"},{\"t\":4,\"a\":true,\"c\":\"FFFFFF\"}]", TowerType.Ice, "FF7373")]
    [InlineData("[{\"t\":1,\"a\":true,\"c\":\"not a colour\"}]", TowerType.Default, "EBF0FF")]
    [InlineData("[]", TowerType.Default, "EBF0FF")]
    [InlineData("{ broken", TowerType.Default, "EBF0FF")]
    public void Stored_records_load_with_one_active_kind_and_a_readable_default_colour(string stored, TowerType active, string defaultColor)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetString(Constants.KeyTowersStats, stored);

        var list = TowerSelectionController.LoadTowersStatistics(prefs, Settings);

        Assert.Equal(active, TowerSelectionController.GetActiveTower(list));
        Assert.Equal(defaultColor, list.Single(r => r.Type == TowerType.Default).ColorHtml);
    }

    [Fact]
    public void Browsing_onto_a_locked_kind_shows_its_price_and_falls_back_to_default_and_buying_ice_selects_it_for_the_battle()
    {
        using var game = AtHome(gems: 1000f);
        var shell = new ShellDriver(game);
        var carousel = game.Scene<TowerSelectionController>();
        Assert.Equal(TowerType.Default, TowerManager.SpawnedTower!.Type);

        shell.Click(carousel.ButtonNext);
        Assert.Equal(TowerType.Rainbow, carousel.CurrentType);
        Assert.Equal(TowerType.Rainbow, TowerManager.SpawnedTower!.Type);
        Assert.True(carousel.ButtonPurchase.SceneObject.ActiveSelf);
        Assert.Equal((int)TowerType.Default, TowerSelectionController.ActiveTowerType.Value);

        // Two more steps from Rainbow reach Ice; 1000 gems less its price leave the 500 checked
        // below.
        shell.Click(carousel.ButtonNext);
        shell.Click(carousel.ButtonNext);
        Assert.Equal(TowerType.Ice, carousel.CurrentType);
        shell.Click(carousel.ButtonPurchase.Button);

        Assert.Equal(500f, game.Scene<CurrencyManager>().Gems.Value);
        Assert.False(carousel.ButtonPurchase.SceneObject.ActiveSelf);
        Assert.Equal((int)TowerType.Ice, TowerSelectionController.ActiveTowerType.Value);
        var stored = TowerSelectionController.LoadTowersStatistics(game.Project<ProtectedSettingsStore>(), Settings);
        // The locked kinds passed on the way leave no record: buying adds Ice, and activating it
        // clears the flag on Default.
        Assert.Equal([(TowerType.Default, false), (TowerType.Ice, true)], stored.Select(r => (r.Type, r.IsActive)));
        Assert.Equal("FFFFFF", stored[1].ColorHtml);

        // The kind before Ice is still locked, so the active kind falls back to Default; stepping
        // forward selects Ice again without a second purchase.
        shell.Click(carousel.ButtonPrevious);
        Assert.Equal((int)TowerType.Default, TowerSelectionController.ActiveTowerType.Value);
        shell.Click(carousel.ButtonNext);
        Assert.Equal((int)TowerType.Ice, TowerSelectionController.ActiveTowerType.Value);

        game.UI.StartBattle();
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        Assert.Equal(TowerType.Ice, TowerManager.SpawnedTower!.Type);
    }

    [Fact]
    public void Two_recolours_step_the_default_tower_through_two_palette_colours_and_are_kept()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var carousel = game.Scene<TowerSelectionController>();
        var palette = game.Project<TowerSettings>().ColorPalette;
        Assert.False(carousel.AdsIcon.SceneObject.ActiveSelf);

        shell.Click(carousel.ButtonChangeColor);
        var first = TowerManager.SpawnedTower!.GetColor();
        shell.Click(carousel.ButtonChangeColor);
        var second = TowerManager.SpawnedTower!.GetColor();

        Assert.Contains(first, palette);
        Assert.Contains(second, palette);
        Assert.NotEqual(first, second);
        var stored = TowerSelectionController.LoadTowersStatistics(game.Project<ProtectedSettingsStore>(), Settings);
        // Single also proves that recolouring rewrites the existing record and adds none.
        Assert.Equal(TowerSelectionController.ToHtml(second), stored.Single().ColorHtml);
    }

    [Fact]
    public void Unlocking_angel_while_it_is_on_screen_hides_the_quest_and_selects_it()
    {
        using var game = AtHome();
        var shell = new ShellDriver(game);
        var carousel = game.Scene<TowerSelectionController>();
        // One step back from Default, the first kind, wraps round to Angel.
        shell.Click(carousel.ButtonPrevious);
        Assert.Equal(TowerType.Angel, carousel.CurrentType);
        Assert.True(carousel.UnlockQuestText.SceneObject.ActiveSelf);

        // The unlock is called directly while Angel is on show, so the carousel has to refresh
        // itself without another click.
        carousel.UnlockTower(TowerType.Angel);

        Assert.False(carousel.UnlockQuestText.SceneObject.ActiveSelf);
        Assert.Equal((int)TowerType.Angel, TowerSelectionController.ActiveTowerType.Value);
    }

    /// <summary>
    /// Starts a returning player's game with the gems saved in its settings beforehand, then waits
    /// for the main scene and three more frames. The caller disposes the harness.
    /// </summary>
    private static GameHarness AtHome(float gems = 0f)
    {
        var game = ShellDriver.ReturningPlayer(prefs => CurrencyManager.SaveGems(prefs, gems));
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }
}
