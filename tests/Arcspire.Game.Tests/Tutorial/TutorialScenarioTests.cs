/*
 * Plays the tutorial from end to end in the running game, from a new player's first battle to the
 * farm, the drones and a scene reload. Progress lives in the protected store as a list of
 * completed step numbers, together with the attempts count and the highest wave, so tests set up a
 * situation by writing those values. StartBattle and LoseBattle move between home and battle, and
 * AssertHands and AssertLocked check what the player is pointed at and which tabs are closed. The
 * order of clicks matters, because each one completes a step on which the next hint depends.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.Tutorial;

/// <summary>
/// Keeps these scenarios from running beside others of the collection: they use static state such
/// as TowerManager.SpawnedTower and GameStatsManager.IsProbePossessed.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class TutorialScenarioTests
{
    /// <summary>
    /// These are positions in the home screen's toggle list, as IsLocked expects them, so they must
    /// follow the order of the tabs.
    /// </summary>
    private const int Workshop = 1;
    private const int Cards = 2;
    private const int Laboratory = 3;
    private const int Ultimates = 4;
    private const int Probes = 6;

    [Fact]
    public void A_new_player_is_led_from_the_first_battle_through_the_workshop_and_the_cards_as_each_tab_unlocks()
    {
        using var game = NewPlayer();
        game.RunUntil(() => game.InMainScene);
        var shell = new ShellDriver(game);
        var ui = shell.UI;
        var tutorial = game.Scene<TutorialController>();
        game.RunUntil(() => ui.IsGameScreenShown, 1200);

        // First battle: the welcome text, then the hint on the first attack upgrade holds the battle paused.
        Assert.True(tutorial.WelcomeMessage.SceneObject.ActiveSelf);
        Assert.False(tutorial.GameShopButton.ActiveSelf);
        Assert.False(tutorial.GameCardsButton.ActiveSelf);
        Assert.False(tutorial.GameLabButton.ActiveSelf);
        game.RunUntil(() => TutorialSupport.Hands(game).Count == 1, 1200);
        var hint = Assert.Single(TutorialSupport.Hands(game));
        Assert.Same(tutorial.SoftUpgradesList.SpawnedItems[0].TutorialPoint, hint.Target);
        Assert.True(game.Scene<TimeManager>().IsPaused.Value);
        // Clicking the target itself both removes the hand and lets the battle run on.
        shell.Click(hint.Target!);
        Assert.Empty(TutorialSupport.Hands(game));
        Assert.False(game.Scene<TimeManager>().IsPaused.Value);
        LoseBattle(game, shell);

        // Home after the first battle: only the workshop is pointed at; the later tabs are locked.
        AssertHands(game, tutorial.MetaWorkshopScreenButton);
        AssertLocked(ui, Cards, Laboratory, Ultimates, Probes);
        Assert.True(tutorial.GameShopButton.ActiveSelf);
        Assert.False(tutorial.GameRestartButton.Interactable);

        // The workshop pays the first level, explains itself, points at that level, then back at the battle tab.
        var currency = game.Scene<CurrencyManager>();
        // Read before the click, because opening the workshop is what pays the money.
        var coins = currency.Coins.Value;
        shell.Click(tutorial.MetaWorkshopScreenButton);
        var workshop = Assert.IsType<WorkshopScreen>(ui.HomeScreensManager.CurrentScreen);
        var row = workshop.Rows[0];
        // The gift equals the price of the first row exactly, so buying that level below brings
        // the balance back to where it started.
        Assert.Equal(coins + row.Cost, currency.Coins.Value, 3);
        Assert.True(shell.Info.IsShown);
        shell.Click(shell.Info.Background);
        AssertHands(game, row.TutorialPoint);
        shell.Click(row.TutorialPoint);
        Assert.Equal(coins, currency.Coins.Value, 3);
        AssertHands(game, tutorial.MetaBattleScreenButton);
        shell.Click(tutorial.MetaBattleScreenButton);
        AssertHands(game, ui.HomeScreensManager.GetHomeScreen<BattleScreen>(HomeScreenType.Battle)!.ToBattleButton);

        // The second battle ends with the cards tab open and pointed at.
        StartBattle(game, shell);
        LoseBattle(game, shell);
        AssertHands(game, tutorial.MetaCardsScreenButton);
        AssertLocked(ui, Laboratory, Ultimates, Probes);
        // AssertLocked has already covered this tab; it is named again because its unlocking is
        // the point of this battle.
        Assert.False(ui.HomeScreensManager.Toggles.IsLocked(Cards));

        // Cards: the info, the buy button, the card found, then into the deck.
        shell.Click(tutorial.MetaCardsScreenButton);
        var cards = Assert.IsType<CardsScreen>(ui.HomeScreensManager.CurrentScreen);
        shell.Click(shell.Info.Background);
        AssertHands(game, cards.CardUnlockButton!.TutorialPoint);
        shell.Click(cards.CardUnlockButton.TutorialPoint);
        Assert.True(shell.Info.IsShown);
        shell.Click(shell.Info.Background);
        // The hand on the new card does not have to appear at once after the popup closes, so the
        // test waits for it.
        game.RunUntil(() => TutorialSupport.Hands(game).Count == 1, 120);
        AssertHands(game, cards.InventoryCards[0].TutorialPoint);
        shell.Click(cards.InventoryCards[0].TutorialPoint);
        // The deck also holds tiles that are not cards, so only CardItem tiles are counted.
        Assert.Single(cards.DeckTiles.OfType<Arcspire.Game.Cards.CardItem>());
        Assert.Empty(TutorialSupport.Hands(game));

        // After the third battle the cards stay unlocked, the retry and the battle menu's cards button are offered, and the farm is pointed at.
        shell.Click(tutorial.MetaBattleScreenButton);
        StartBattle(game, shell);
        // The cards tab at home is already open, but the button in the battle menu stays hidden
        // throughout this battle and appears only after it.
        Assert.False(tutorial.GameCardsButton.ActiveSelf);
        LoseBattle(game, shell);
        AssertHands(game, tutorial.MetaFarmScreenButton);
        Assert.True(tutorial.GameRestartButton.Interactable);
        Assert.True(tutorial.GameCardsButton.ActiveSelf);
        AssertLocked(ui, Laboratory, Ultimates, Probes);

        // Reaching the laboratory's wave, then the free drone and the probes' wave, unlocks those tabs with a hand each.
        var prefs = game.Project<ProtectedSettingsStore>();
        // Writes the wave straight into the store instead of playing up to it. This has to happen
        // before the next battle ends, as the tabs are checked again on the way home.
        GameStatsManager.SaveHighestWave(prefs, new Dictionary<int, int> { [1] = game.Project<TutorialSettings>().LabWave });
        shell.Click(tutorial.MetaBattleScreenButton);
        StartBattle(game, shell);
        LoseBattle(game, shell);
        // Looks only for the laboratory's hand, since others may be up as well; the farm was
        // pointed at earlier and has not been visited.
        Assert.Contains(tutorial.MetaLaboratoryScreenButton, TutorialSupport.HandTargets(game));
        AssertLocked(ui, Ultimates, Probes);

        shell.Click(tutorial.MetaLaboratoryScreenButton);
        Assert.True(shell.Info.IsShown);
        shell.Click(shell.Info.Background);
        // Marks the drone step as done in the store, so this scenario does not have to play the
        // possession itself.
        TutorialController.CompleteStep(prefs, TutorialStep.ProbePossess);
        GameStatsManager.SaveHighestWave(prefs, new Dictionary<int, int> { [1] = game.Project<TutorialSettings>().ProbeWorkshopUnlockWave });
        shell.Click(tutorial.MetaBattleScreenButton);
        StartBattle(game, shell);
        LoseBattle(game, shell);
        Assert.True(tutorial.GameLabButton.ActiveSelf);
        var targets = TutorialSupport.HandTargets(game);
        Assert.Contains(tutorial.MetaUltimatesScreenButton, targets);
        Assert.Contains(tutorial.MetaProbesScreenButton, targets);
        // The laboratory has been visited by now, so its hand must not return.
        Assert.DoesNotContain(tutorial.MetaLaboratoryScreenButton, targets);
        // With no indices given, every tab must be open.
        AssertLocked(ui);

        shell.Click(tutorial.MetaProbesScreenButton);
        // Opening the tab is enough to complete this step; the popup does not have to be closed
        // first.
        Assert.True(TutorialController.IsStepCompleted(prefs, TutorialStep.ProbeLobbyVisited));
        Assert.True(shell.Info.IsShown);
    }

    [Fact]
    public void The_first_farm_visit_hides_the_modes_not_taught_and_pays_the_first_crystal_of_each_kind()
    {
        using var game = ShellDriver.ReturningPlayer(prefs =>
        {
            TutorialSupport.CompleteAll(prefs);
            var steps = TutorialController.LoadCompletedSteps(prefs);
            // Compares step numbers, so every step numbered from FarmCrystalPurchase upwards is
            // open again. A new step with a higher number would be reopened here too.
            steps.RemoveAll(s => s >= (int)TutorialStep.FarmCrystalPurchase);
            TutorialController.SaveCompletedSteps(prefs, steps);
            // Three attempts match the point in the new player's scenario where the farm is first
            // pointed at.
            prefs.SetInt(Constants.KeyAttemptsCount, 3);
        });
        game.RunUntil(() => game.InMainScene);
        var shell = new ShellDriver(game);
        var tutorial = game.Scene<TutorialController>();
        AssertHands(game, tutorial.MetaFarmScreenButton);

        shell.Click(tutorial.MetaFarmScreenButton);
        var farm = Assert.IsType<FarmScreen>(game.UI.HomeScreensManager.CurrentScreen);
        var toggles = farm.FarmModeToggles.Buttons;
        Assert.True(toggles[0].SceneObject.ActiveSelf);
        Assert.False(toggles[1].SceneObject.ActiveSelf);
        Assert.False(toggles[2].SceneObject.ActiveSelf);
        Assert.True(shell.Info.IsShown);
        shell.Click(shell.Info.Background);
        AssertHands(game, toggles[0].SceneObject.GetComponent<RectTransform>()!);
        var bubble = Assert.Single(TutorialSupport.Hands(game)).TipDown.ScreenRect;
        var screen = Arcspire.Engine.Rendering.Screen.Of(game.Host.World);
        // The hand stands on a button near the screen's edge or not, but its bubble must fit on
        // all four sides to be readable.
        Assert.True(bubble.Y >= 0f && bubble.Max.Y <= screen.Height && bubble.X >= 0f && bubble.Max.X <= screen.Width, $"The bubble {bubble} leaves the screen.");

        var currency = game.Scene<CurrencyManager>();
        // Taken before the purchase window opens, because the gift is paid from there.
        var coins = currency.Coins.Value;
        var farmManager = game.Scene<Arcspire.Game.Farm.FarmManager>();
        var settings = game.Project<Arcspire.Game.Farm.FarmSettings>();
        var bed = FindFlowerbed(game);
        shell.Click(toggles[0].SceneObject.GetComponent<RectTransform>()!);
        // Opens the window for a flowerbed directly, which spares the test a click on an object in
        // the world.
        farmManager.PurchaseWindow.Init(bed);
        game.Host.RunSeconds(0.6f);
        // Adds up the first-level price of each crystal sold for coins. Crystals with another
        // currency are left out, since their gift does not show in the coin balance.
        var paid = settings.Crystals.Where(c => c.Levels[0].CostCurrencyType == CurrencyType.Coins).Sum(c => c.Levels[0].Cost);
        Assert.Equal(coins + paid, currency.Coins.Value, 3);
        AssertHands(game, farmManager.PurchaseWindow.EnergyItemRect);

        shell.Click(farmManager.PurchaseWindow.EnergyItem.Button);
        game.Host.RunSeconds(0.5f);
        Assert.True(TutorialController.IsStepCompleted(game.Project<ProtectedSettingsStore>(), TutorialStep.FarmCrystalUpgrade));
        var hand = Assert.Single(TutorialSupport.Hands(game));
        // The last hand points at an anchor known here only by its object name, so renaming that
        // object breaks this check.
        Assert.Equal("TutorialPointAnchor", hand.Target!.SceneObject.Name);
    }

    /// <summary>
    /// Searches below every root object of the active scene and returns the first bed that is
    /// active together with its parents. First throws if there is none, so the farm screen must be
    /// open already.
    /// </summary>
    private static Arcspire.Game.Farm.Flowerbed FindFlowerbed(GameHarness game)
    {
        var beds = new List<Arcspire.Game.Farm.Flowerbed>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            root.GetComponentsInChildren(beds);
        }

        return beds.First(b => b.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_free_drone_leads_through_the_desktop_possession_controls_and_the_rating_wave_asks_once()
    {
        using var game = ShellDriver.ReturningPlayer(prefs =>
        {
            var steps = TutorialController.LoadCompletedSteps(prefs);
            // Reopens just the three possession steps and leaves the rest of the returning
            // player's list as it was, so that other hints do not join in.
            steps.RemoveAll(s => s is (int)TutorialStep.ProbePossess or (int)TutorialStep.ProbePossessMouse or (int)TutorialStep.ProbeExitPossessKeyboard);
            TutorialController.SaveCompletedSteps(prefs, steps);
        });
        game.RunUntil(() => game.InMainScene);
        var shell = new ShellDriver(game);
        var tutorial = game.Scene<TutorialController>();
        var settings = game.Project<TutorialSettings>();
        var requests = 0;
        game.Project<Arcspire.Engine.Signals.SignalBus>().Subscribe<Arcspire.Game.Common.Signals.RateUsWindowRequestedSignal>(() => requests++);
        StartBattle(game, shell);
        var stats = game.Scene<GameStatsManager>();
        var time = game.Scene<TimeManager>();

        // Reports the wave as finished without playing it. The drone must be there as soon as the
        // call returns, since no frame is run before the checks.
        stats.MarkWaveExhausted(settings.ProbeWave);
        var probes = game.Scene<Arcspire.Game.Interactables.Probes.ProbesManager>();
        Assert.Equal(Arcspire.Game.Interactables.Probes.ProbeType.Ray, Assert.Single(probes.Probes).Type);
        Assert.Single(probes.SpawnedProbes);

        AssertHands(game, tutorial.GameProbePossessButton);
        // The battle stays paused from the first hand to the last: possess button, crosshair, exit
        // button. Only the final click releases it.
        Assert.True(time.IsPaused.Value);
        shell.Click(tutorial.GameProbePossessButton);
        Assert.True(GameStatsManager.IsProbePossessed.Value);
        AssertHands(game, tutorial.GameProbeCrosshair);
        shell.Click(tutorial.GameProbeCrosshair);
        AssertHands(game, tutorial.GameProbeExitButton);
        Assert.True(time.IsPaused.Value);
        shell.Click(tutorial.GameProbeExitButton);

        Assert.Empty(TutorialSupport.Hands(game));
        Assert.False(time.IsPaused.Value);
        var prefs = game.Project<ProtectedSettingsStore>();
        Assert.True(TutorialController.IsStepCompleted(prefs, TutorialStep.ProbePossessMouse));
        Assert.True(TutorialController.IsStepCompleted(prefs, TutorialStep.ProbeExitPossessKeyboard));
        // One wave too early asks nothing, the set wave asks once, and the wave after it must not
        // ask again, so the counter goes 0, 1, 1.
        stats.MarkWaveExhausted(settings.RateUsWave - 1);
        Assert.Equal(0, requests);
        stats.MarkWaveExhausted(settings.RateUsWave);
        stats.MarkWaveExhausted(settings.RateUsWave + 1);
        Assert.Equal(1, requests);
        // The later waves must not hand out a second free drone.
        Assert.Single(probes.Probes);
    }

    // A player who already owns a drone gets the free one beside it, not a second copy of the first.
    [Fact]
    public void The_free_drone_joins_the_drones_already_flying_without_doubling_them()
    {
        using var game = ShellDriver.ReturningPlayer(prefs =>
        {
            var steps = TutorialController.LoadCompletedSteps(prefs);
            // With this single step open again, the free drone is still due although the store
            // below already holds a probe.
            steps.Remove((int)TutorialStep.ProbePossess);
            TutorialController.SaveCompletedSteps(prefs, steps);
            prefs.SetString(Constants.KeyProbes, """[{"t":4,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]}]""");
        });
        game.RunUntil(() => game.InMainScene);
        var shell = new ShellDriver(game);
        StartBattle(game, shell);
        var probes = game.Scene<Arcspire.Game.Interactables.Probes.ProbesManager>();
        // Waits for the owned drone to fly first, so that the rise from 1 to 2 can only come from
        // the wave.
        game.RunUntil(() => probes.SpawnedProbes.Count == 1, 600);

        game.Scene<GameStatsManager>().MarkWaveExhausted(game.Project<TutorialSettings>().ProbeWave);

        Assert.Equal(2, probes.Probes.Count);
        // Spawning the whole list again would add two drones to the one in the air and give 3.
        Assert.Equal(2, probes.SpawnedProbes.Count);
    }

    [Fact]
    public void Completed_steps_come_back_after_a_reload_and_keep_their_hands_away()
    {
        using var game = ShellDriver.ReturningPlayer(prefs =>
        {
            // An empty list with three attempts makes the menu offer the workshop, the farm and
            // the cards at the same time.
            TutorialController.SaveCompletedSteps(prefs, []);
            prefs.SetInt(Constants.KeyAttemptsCount, 3);
        });
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var tutorial = game.Scene<TutorialController>();
        AssertHands(game, tutorial.MetaWorkshopScreenButton, tutorial.MetaFarmScreenButton, tutorial.MetaCardsScreenButton);

        var prefs = game.Project<ProtectedSettingsStore>();
        tutorial.CompleteStep(TutorialStep.WorkshopScreenAvailable);
        tutorial.CompleteStep(TutorialStep.CardsScreenAvailable);
        // Completes the same step twice on purpose, to see how the repeat is stored.
        tutorial.CompleteStep(TutorialStep.CardsScreenAvailable);
        game.Project<Arcspire.Engine.Signals.SignalBus>().Fire(new Arcspire.Game.Common.Signals.SceneReloadSignal());
        // InMainScene can still be true for the old scene, so the test also waits until the
        // controller is a different object.
        game.RunUntil(() => game.InMainScene && game.Scene<TutorialController>() != tutorial, 1200);
        game.Host.RunFrames(3);

        // The old controller belongs to the scene that was unloaded, so button references have to
        // come from the new one.
        var reloaded = game.Scene<TutorialController>();
        // The store holds the numbers of the steps in the order of completion, and a repeat is
        // kept: 50 for the workshop, then 75 twice for the cards. Readers of the list must
        // therefore accept duplicates, and changing an enum value would change the meaning of
        // existing saves.
        Assert.Equal([50, 75, 75], TutorialController.LoadCompletedSteps(prefs));
        AssertHands(game, reloaded.MetaFarmScreenButton);
        Assert.False(game.UI.HomeScreensManager.Toggles.IsLocked(Cards));
        Assert.True(game.UI.HomeScreensManager.Toggles.IsLocked(Laboratory));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restored_battle_gets_no_menu_pass_and_its_menu_buttons_follow_the_steps(bool stepsDone)
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
            // One case stores the two steps that the battle menu's laboratory and cards buttons
            // are expected to follow; the other stores an empty list.
            TutorialController.SaveCompletedSteps(prefs, stepsDone ? [(int)TutorialStep.LabScreenVisited, (int)TutorialStep.CardsScreenPutToDeck] : []);
            // The saved session makes the game offer to continue a battle at wave 7, so the player
            // reaches the battle without the usual pass over the home menu.
            prefs.SetString(Constants.KeySavedBattleSession, JsonSerializer.Serialize(new BattleSessionStorageEntity(
                new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), 80f, 7, 120f, 3f, 0f, 0f, 1.5f, null, new WaveInfo { Number = 7, Difficulty = 1 }, null, EnemyType.BossTurtle, [])));
        });
        game.RunUntil(() => game.InMainScene);
        ShellDriver.DismissRestorePopup(game);
        game.RunUntil(() => game.UI.IsGameScreenShown, 1200);
        var tutorial = game.Scene<TutorialController>();

        // With no steps done and four attempts, the home menu would have its hints due, so their
        // absence shows that the restored battle skipped them.
        Assert.DoesNotContain(tutorial.MetaWorkshopScreenButton, TutorialSupport.HandTargets(game));
        Assert.DoesNotContain(tutorial.MetaCardsScreenButton, TutorialSupport.HandTargets(game));
        // The shop button does not depend on the two steps and is shown in both cases.
        Assert.True(tutorial.GameShopButton.ActiveSelf);
        Assert.Equal(stepsDone, tutorial.GameLabButton.ActiveSelf);
        Assert.Equal(stepsDone, tutorial.GameCardsButton.ActiveSelf);
    }

    /// <summary>
    /// Writes neither attempts nor completed steps, which is what makes this player new, and turns
    /// the tutorial on. The two plain settings are the same as in the restored battle.
    /// </summary>
    private static GameHarness NewPlayer() => new(
        (plain, _) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
        },
        withTutorial: true);

    /// <summary>
    /// Must be called with the battle tab open. The first button only opens the battle info window;
    /// its own start button begins the battle.
    /// </summary>
    private static void StartBattle(GameHarness game, ShellDriver shell)
    {
        shell.Click(shell.UI.StartBattleButton.RootRect);
        shell.Click(shell.UI.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => shell.UI.IsGameScreenShown, 1200);
    }

    /// <summary>
    /// Ends the battle by way of the real screens and leaves the player at home. It needs an enemy
    /// because the tower's fatal hit takes the one that dealt it, so it waits until one has
    /// spawned. The offer to resurrect is refused, since accepting it would not lead to the end
    /// screen.
    /// </summary>
    private static void LoseBattle(GameHarness game, ShellDriver shell)
    {
        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 3000);
        TowerManager.SpawnedTower!.MortalHitReceived(game.Scene<EnemyManager>().SpawnedEnemies[0]);
        shell.Click(shell.Resurrection.CancelButton);
        game.RunUntil(() => shell.EndGame.IsShown, 1200);
        shell.Click(shell.EndGame.HomeButton.RootRect);
        // Gives the home screen and its hints half a second to appear before the caller checks
        // them.
        game.Host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Checks that exactly these targets have a hand, in whatever order they are given. The wait
    /// ends once enough hands are up, and an unexpected extra one then fails the comparison.
    /// </summary>
    private static void AssertHands(GameHarness game, params RectTransform[] targets)
    {
        game.Host.RunSeconds(0.3f);
        game.Host.RunUntil(() => TutorialSupport.HandTargets(game).Count >= targets.Length, 120);
        var shown = TutorialSupport.HandTargets(game);
        // Comparing sorted names first gives a readable failure message; the loop below then makes
        // sure that they are the same objects and do not merely share a name.
        Assert.Equal(targets.Select(Name).Order(), shown.Select(Name).Order());
        foreach (var target in targets)
        {
            Assert.Contains(target, shown);
        }

        static string Name(RectTransform rect) => rect.SceneObject.Name;
    }

    /// <summary>
    /// Checks both directions over the whole list: the given indices must be locked and every other
    /// one open, so a tab that opens too early fails as well as one that stays shut.
    /// </summary>
    private static void AssertLocked(UIManager ui, params int[] locked)
    {
        for (var i = 0; i < ui.HomeScreensManager.Toggles.Buttons.Count; i++)
        {
            Assert.Equal(locked.Contains(i), ui.HomeScreensManager.Toggles.IsLocked(i));
        }
    }
}
