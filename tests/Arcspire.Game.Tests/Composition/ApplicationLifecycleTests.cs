/*
 * Runs the game through loading, battle, restore, finish and reload, and compares the lifecycle
 * lines it logs with the expected sequences in LifecycleOrders. Each test seeds the stores before
 * the game starts, which decides whether it waits for the terms, goes into a first battle,
 * restores a saved one or stays at home. RunUntil then steps frames until a state is reached, and
 * ClearLifecycle narrows the log to the action under test. Battle state is partly static, so only
 * one game should be alive at a time.
 */
using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Signals;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.Composition;

/// <summary>
/// Sharing a collection keeps these tests from running in parallel with other scenarios, which
/// would write to the same static battle and application state.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class ApplicationLifecycleTests
{
    [Fact]
    public void A_first_run_waits_for_the_terms_then_loads_the_main_scene_and_goes_straight_into_a_battle()
    {
        using var game = new GameHarness();

        // Thirty frames without a click prove that loading really waits for the terms: progress
        // stays at 0% and the main scene is not entered.
        game.Host.RunFrames(30);
        var loading = game.LoadingScene;
        Assert.NotNull(loading);
        Assert.NotNull(loading.Panel);
        Assert.Equal("0%", loading.ProgressLabel);
        Assert.False(game.InMainScene);

        var input = Arcspire.Engine.Input.InputSystem.Of(game.Host.World);
        // Move, press and release are separated by frames so that the interface sees them as
        // distinct events. The release needs no step of its own because RunUntil goes on stepping.
        input.InjectMouseMove(loading.Panel.AcceptButton.SceneObject.GetComponent<Arcspire.Engine.UI.RectTransform>()!.ScreenRect.Center);
        game.Host.Step();
        input.InjectMouseButton(Arcspire.Engine.Input.MouseButton.Left, true);
        game.Host.Step();
        input.InjectMouseButton(Arcspire.Engine.Input.MouseButton.Left, false);
        game.RunUntil(() => game.InMainScene);
        // Both flags belong to the plain settings store, not the protected one, which is why
        // TermsAccepted seeds them there.
        Assert.Equal(1, game.Project<Arcspire.Engine.Storage.ISettingsStore>().GetInt(Constants.KeyTermsAccepted));
        Assert.Equal(1, game.Project<Arcspire.Engine.Storage.ISettingsStore>().GetInt(Constants.KeyFirstLaunch));

        game.RunUntil(() => ApplicationManager.IsInBattle.Value);
        RunUntilLanded(game);
        var lines = game.LifecycleFrom("ProductValidator.Init");
        // The spread lists form one expected sequence: services initialise, PerformanceManager
        // follows, the battle starts, and the landing steps come last.
        LifecycleOrders.AssertInOrder([.. LifecycleOrders.Init, "PerformanceManager.Init", .. LifecycleOrders.BattleStart, .. LifecycleOrders.TowerLanded], lines);
        Assert.Equal(1, game.Scene<GameStatsManager>().GetAttemptsCount());
        Assert.True(game.UI.IsGameScreenShown);
        Assert.Equal(1, GameStatsManager.CurrentWaveNumber.Value);
        // Going straight into a battle skips the home screen, so no music track may have been
        // requested on the way.
        Assert.DoesNotContain(game.Lifecycle, l => l.StartsWith("SoundManager.PlayMusicTrack", StringComparison.Ordinal));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_privacy_button_opens_the_policy_through_the_desktop_url_opener()
    {
        // Records the address instead of opening a browser, so the click can be checked without
        // leaving the test.
        var opener = new RecordingUrlOpener();
        using var game = new GameHarness(urlOpener: opener);
        game.Host.RunFrames(30);
        var button = game.LoadingScene!.Panel!.PrivacyButton;

        var input = Arcspire.Engine.Input.InputSystem.Of(game.Host.World);
        input.InjectMouseMove(button.SceneObject.GetComponent<Arcspire.Engine.UI.RectTransform>()!.ScreenRect.Center);
        game.Host.Step();
        input.InjectMouseButton(Arcspire.Engine.Input.MouseButton.Left, true);
        game.Host.Step();
        input.InjectMouseButton(Arcspire.Engine.Input.MouseButton.Left, false);
        // Nothing steps the host after the release here, so the click needs this last frame to
        // take effect before the assertions.
        game.Host.Step();

        Assert.Equal([new Uri(Constants.PrivacyPolicyUrl)], opener.Opened);
        Assert.False(game.InMainScene);
    }

    private sealed class RecordingUrlOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }

    [Fact]
    public void The_first_battle_starts_one_frame_after_the_first_frame_of_the_main_scene()
    {
        using var game = new GameHarness(TermsAccepted);

        // The frame that builds the main scene is its first frame: its components start in it.
        game.RunUntil(() => game.InMainScene);
        Assert.False(ApplicationManager.IsInBattle.Value);
        game.Host.Step();
        Assert.True(ApplicationManager.IsInBattle.Value);
    }

    [Fact]
    public void A_returning_player_starts_at_home_with_the_home_music()
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            TermsAccepted(plain, prefs);
            // A stored attempt marks a returning player; with the terms alone accepted, the game
            // would enter its first battle by itself.
            prefs.SetInt(Constants.KeyAttemptsCount, 3);
        });

        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(5);

        Assert.False(ApplicationManager.IsInBattle.Value);
        Assert.Equal(SoundType.MusicTrack1, game.Scene<SoundManager>().CurrentMusicTrack);
        LifecycleOrders.AssertInOrder([.. LifecycleOrders.Init, "PerformanceManager.Init", "SoundManager.PlayMusicTrack(MusicTrack1, fade)"], game.Lifecycle);
    }

    /// <summary>
    /// Four stored attempts would by themselves leave the player at home, so the battle that starts
    /// here comes from the snapshot.
    /// </summary>
    [Fact]
    public void A_stored_snapshot_restores_its_battle_one_frame_later_with_the_restore_popup_and_without_starting_the_store_twice()
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            TermsAccepted(plain, prefs);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
            prefs.SetString(Constants.KeySavedBattleSession, JsonSerializer.Serialize(new BattleSessionStorageEntity(
                new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), 80f, 7, 120f, 3f, 0f, 0f, 1.5f, null, new WaveInfo { Number = 7, Difficulty = 1 }, new BattleStats { BasicKills = 31, TankKills = 4, BossTurtleKills = 1 }, Arcspire.Game.Interactables.Enemy.EnemyType.BossTurtle)));
        });

        game.RunUntil(() => game.InMainScene);
        var init = game.LifecycleFrom("ProductValidator.Init");
        LifecycleOrders.AssertInOrder([.. LifecycleOrders.Init, "BattleSessionStoreManager.Init"], init);
        // The snapshot is already read during start-up, before the battle it belongs to has begun.
        Assert.True(BattleSessionStoreManager.IsRestored);

        game.RunUntil(() => ApplicationManager.IsInBattle.Value, 3);
        var shell = new ShellDriver(game);
        Assert.True(shell.Info.IsShown);
        Assert.Equal("Battle restored", shell.Info.HeaderText.Text);
        // Both sides format the time with the current culture, so the test holds whatever regional
        // settings the machine has.
        Assert.Equal("Your battle goes on where it stopped. Saved at " + new DateTime(2026, 1, 2, 3, 4, 5).ToString("g", CultureInfo.CurrentCulture), shell.Info.DescriptionText.Text);
        shell.Click(shell.Info.Background);
        var skipped = new List<int>();
        // Subscribed before the tower lands, so that a jump from wave 1 to the restored wave 7
        // would be caught if it were treated as skipping waves.
        game.Scene<Arcspire.Game.Interactables.Enemy.EnemyManager>().WaveClock.WaveSkipped += skipped.Add;
        RunUntilLanded(game);
        game.Host.RunFrames(5);
        Assert.Empty(skipped);
        // The store was initialised during start-up to read the snapshot, so the battle start must
        // not do it again. That is also why this step is filtered out of the expected order below.
        Assert.Single(game.Lifecycle, l => l == "BattleSessionStoreManager.Init");
        Assert.Equal(7, GameStatsManager.CurrentWaveNumber.Value);
        Assert.Equal((31, 4, 1), (GameStatsManager.BattleStatistics.BasicKills, GameStatsManager.BattleStatistics.TankKills, GameStatsManager.BattleStatistics.BossTurtleKills));
        LifecycleOrders.AssertInOrder(LifecycleOrders.BattleStart.Where(l => l != "BattleSessionStoreManager.Init"), game.LifecycleFrom("UIManager.StartBattle"));
    }

    [Fact]
    public void A_snapshot_saved_while_the_resurrection_offer_was_open_restores_the_tower_at_full_health()
    {
        // The block disposes the first game before the second is created, as both would use the
        // same static state.
        using (var first = InBattle())
        {
            var stats = first.Scene<GameStatsManager>();
            stats.HealthCurrent.Value = 0f;
            GameStatsManager.IsResurrecting.Value = true;
            // Saving with zero health while the offer is open must leave the previous snapshot in
            // place. The static flag is cleared right after, so that it does not reach the second
            // game.
            first.Scene<BattleSessionStoreManager>().Save();
            GameStatsManager.IsResurrecting.Value = false;
            var kept = JsonSerializer.Deserialize<BattleSessionStorageEntity>(first.Project<Arcspire.Engine.Storage.ProtectedSettingsStore>().GetString(Constants.KeySavedBattleSession))!;
            Assert.True(kept.HealthCurrent > 0f, "the offer's zero health replaced the last snapshot");
        }

        using var game = new GameHarness((plain, prefs) =>
        {
            TermsAccepted(plain, prefs);
            // This snapshot holds zero health directly, as if it had been written at that moment,
            // to check the restoring side separately from the saving side above.
            prefs.SetString(Constants.KeySavedBattleSession, JsonSerializer.Serialize(new BattleSessionStorageEntity(
                new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), 0f, 7, 120f, 3f, 0f, 0f, 1.5f, null, new WaveInfo { Number = 7, Difficulty = 1 }, new BattleStats(), Arcspire.Game.Interactables.Enemy.EnemyType.BossTurtle)));
        });
        game.RunUntil(() => game.InMainScene);
        game.RunUntil(() => ApplicationManager.IsInBattle.Value, 3);
        new ShellDriver(game).Click(new ShellDriver(game).Info.Background);
        RunUntilLanded(game);
        game.Host.RunFrames(5);

        var health = game.Scene<GameStatsManager>().HealthCurrent.Value;
        Assert.Equal(7, GameStatsManager.CurrentWaveNumber.Value);
        // Zero is replaced by the full value of the health upgrade; a tower restored with zero
        // would already be dead on landing.
        Assert.Equal(game.Scene<Arcspire.Game.Common.Entities.EntitiesTracker>().UpgradeHealth.Value, health);
        Assert.True(Arcspire.Game.Interactables.Tower.TowerManager.SpawnedTower!.IsAlive);
    }

    [Fact]
    public void The_snapshot_of_a_fresh_battle_holds_its_live_health_and_cash()
    {
        using var game = InBattle();
        var prefs = game.Project<Arcspire.Engine.Storage.ProtectedSettingsStore>();
        // The key is there before the test calls Save, so a battle stores a snapshot of its own by
        // the time the tower has landed.
        Assert.True(prefs.HasKey(Constants.KeySavedBattleSession));
        // Changed after that first snapshot, so a 42 in the stored text can only come from the
        // Save below.
        game.Scene<Arcspire.Game.Currency.CurrencyManager>().Cash.Value = 42f;

        game.Scene<BattleSessionStoreManager>().Save();
        var snapshot = JsonSerializer.Deserialize<BattleSessionStorageEntity>(prefs.GetString(Constants.KeySavedBattleSession))!;

        Assert.True(snapshot.HealthCurrent > 0f);
        Assert.Equal(game.Scene<GameStatsManager>().HealthCurrent.Value, snapshot.HealthCurrent);
        Assert.Equal(42f, snapshot.Cash);
        Assert.Contains("\"bs\":{", prefs.GetString(Constants.KeySavedBattleSession), StringComparison.Ordinal);
    }

    [Fact]
    public void Finishing_a_battle_tears_it_down_in_order_and_erases_the_snapshot()
    {
        using var game = InBattle();
        Assert.True(game.Project<Arcspire.Engine.Storage.ProtectedSettingsStore>().HasKey(Constants.KeySavedBattleSession) || GameStatsManager.CurrentWaveNumber.Value == 1);
        // Drops the lines logged during start-up, leaving only the teardown to compare.
        game.ClearLifecycle();

        game.UI.FinishBattle();

        LifecycleOrders.AssertInOrder(["UIManager.FinishBattle", .. LifecycleOrders.BattleFinishSteps], game.Lifecycle);
        Assert.False(ApplicationManager.IsInBattle.Value);
        // A snapshot left behind would bring the finished battle back at the next start.
        Assert.False(game.Project<Arcspire.Engine.Storage.ProtectedSettingsStore>().HasKey(Constants.KeySavedBattleSession));
        Assert.Equal(0, GameStatsManager.CurrentWaveNumber.Value);
    }

    [Fact]
    public void A_reload_in_battle_finishes_the_battle_then_disposes_everything_and_comes_back_through_the_loading_scene()
    {
        using var game = InBattle();
        var bus = game.Project<SignalBus>();
        // Counted in battle, to compare with the count right after the reload signal, when exactly
        // one subscriber must have left.
        var finishSubscribers = bus.SubscriberCount<BattleFinishedSignal>();
        game.ClearLifecycle();

        bus.Fire(new SceneReloadSignal());

        // Checked without stepping a frame: battle teardown and disposal both complete inside
        // Fire, and the battle has to finish first, while its services are still alive.
        LifecycleOrders.AssertInOrder([.. LifecycleOrders.BattleFinishSteps, .. LifecycleOrders.Dispose], game.Lifecycle);
        Assert.Equal(finishSubscribers - 1, bus.SubscriberCount<BattleFinishedSignal>());
        game.RunUntil(() => game.LoadingScene is not null);
        game.RunUntil(() => game.InMainScene);
        // The bus belongs to the project and survives the reload, so a scene service that failed
        // to unsubscribe would stay attached to it.
        Assert.Same(bus, game.Project<SignalBus>());
        LifecycleOrders.AssertInOrder(LifecycleOrders.Init, game.LifecycleFrom("ProductValidator.Init"));
    }

    [Fact]
    public void A_reload_at_home_leaves_as_many_project_bus_subscribers_as_before_and_disposes_each_service_once()
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            TermsAccepted(plain, prefs);
            // Stored attempts keep the player at home, so only the dispose steps are expected,
            // without the battle finish steps.
            prefs.SetInt(Constants.KeyAttemptsCount, 2);
        });
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var bus = game.Project<SignalBus>();
        var before = bus.TotalSubscriberCount;
        game.ClearLifecycle();

        bus.Fire(new SceneReloadSignal());
        LifecycleOrders.AssertInOrder(LifecycleOrders.Dispose, game.Lifecycle);
        game.RunUntil(() => game.LoadingScene is not null);
        game.RunUntil(() => game.InMainScene);
        // The same three frames as before the first count, so both counts are taken at the same
        // stage of the scene.
        game.Host.RunFrames(3);

        Assert.Equal(before, bus.TotalSubscriberCount);
        // A service disposed twice would log two lines and fail here.
        Assert.Single(game.Lifecycle, l => l == "CurrencyManager.Dispose");
        Assert.Single(game.Lifecycle, l => l == "EntitiesTracker.Dispose");
    }

    [Fact]
    public void A_declined_resurrection_does_not_restart_the_gifts_and_an_accepted_one_does()
    {
        using var game = InBattle();
        var bus = game.Project<SignalBus>();
        game.ClearLifecycle();

        bus.Fire(new ResurrectionPromptedSignal());
        bus.Fire(new ResurrectionCancelledSignal());
        // The prompt alone disposes the gifts; cancelling adds no line, so they stay off.
        Assert.Equal(["GiftsManager.Dispose"], game.Lifecycle);

        bus.Fire(new ResurrectionPromptedSignal());
        bus.Fire(new ResurrectionAcceptedSignal());
        // The log was not cleared, so the first entry is from the declined offer, and only the
        // last two belong to the accepted one.
        Assert.Equal(["GiftsManager.Dispose", "GiftsManager.Dispose", "GiftsManager.Init"], game.Lifecycle);

        bus.Fire(new TowerMortalHitReceivedSignal());
        Assert.Contains("ProbesManager.Kill", game.Lifecycle);
        Assert.Contains("WeaponsManager.Dispose", game.Lifecycle);
    }

    [Fact]
    public void A_second_init_is_reported_and_changes_nothing()
    {
        using var game = InBattle();

        // The service was initialised when the game started, so this is its second Init; it is
        // reported in Problems and does not throw.
        game.Scene<Arcspire.Game.Currency.CurrencyManager>().Init();

        Assert.Contains(game.Problems, p => p.Contains("CurrencyManager is already initialized. Dispose it first.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns a game whose tower has landed, with the landing steps done; the caller disposes it.
    /// No attempt is seeded, so the first battle starts by itself.
    /// </summary>
    private static GameHarness InBattle()
    {
        var game = new GameHarness(TermsAccepted);
        game.RunUntil(() => game.InMainScene);
        game.RunUntil(() => ApplicationManager.IsInBattle.Value);
        RunUntilLanded(game);
        return game;
    }

    // The tower drops for about two seconds before the battle's landing steps run.
    private static void RunUntilLanded(GameHarness game) =>
        game.RunUntil(() => game.Scene<Arcspire.Game.Interactables.Weapon.WeaponsManager>().IsInitialized);

    /// <summary>
    /// Leaves the protected store untouched, so there are no attempts and no snapshot, and the game
    /// goes straight into a first battle. Tests that need another start add their own keys after
    /// calling it.
    /// </summary>
    private static void TermsAccepted(Arcspire.Engine.Storage.ISettingsStore plain, Arcspire.Engine.Storage.ProtectedSettingsStore prefs)
    {
        plain.SetInt(Constants.KeyTermsAccepted, 1);
        plain.SetInt(Constants.KeyFirstLaunch, 1);
    }
}
