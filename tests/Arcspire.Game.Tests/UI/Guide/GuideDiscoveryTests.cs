/*
 * Follows the list of enemy kinds the player has met: how it is stored, announced, reloaded,
 * replaced by a cloud record and extended by a kill. The list lives in a static member of
 * GuideController and, as a JSON array of enum numbers, in the settings store, so tests compare
 * both. Home starts a game with a given stored list and Reload waits for a rebuilt main scene;
 * GuideWindowTests uses Home and Guide too.
 */
using System.Text.Json;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Guide;
using Arcspire.Game.UI.Notification;

namespace Arcspire.Game.Tests.UI.Guide;

[Collection(GameScenarioCollection.Name)]
public sealed class GuideDiscoveryTests
{
    [Fact]
    public void Discovered_kinds_survive_a_reload_and_each_new_kind_is_announced_once_for_the_scene_s_whole_life()
    {
        using var game = Home("[1]");
        Assert.Equal([EnemyType.Basic], GuideController.DiscoveredEnemies.Kinds);
        // Other notifications may already be queued, so the tests count from this figure rather
        // than from zero.
        var queued = game.Scene<NotificationsManager>().QueuedCount;

        // Of the three calls just the first brings a new kind: Fast is then known, and Basic came
        // with the stored list. One notification is queued and [1] becomes [1,3].
        GuideController.MarkEnemyDiscovered(Prefs(game), EnemyType.Fast);
        GuideController.MarkEnemyDiscovered(Prefs(game), EnemyType.Fast);
        GuideController.MarkEnemyDiscovered(Prefs(game), EnemyType.Basic);

        Assert.Equal(queued + 1, game.Scene<NotificationsManager>().QueuedCount);
        Assert.Equal("[1,3]", Prefs(game).GetString(Constants.KeyDiscoveredEnemies));

        Reload(game, () => game.Project<SignalBus>().Fire(new SceneReloadSignal()));
        Assert.Equal([EnemyType.Basic, EnemyType.Fast], GuideController.DiscoveredEnemies.Kinds);

        var guide = Guide(game);
        // Switching the guide object off and on must neither lose its announcements nor double
        // them; the next new kind has to add exactly one notification.
        guide.SceneObject.SetActive(false);
        guide.SceneObject.SetActive(true);
        queued = game.Scene<NotificationsManager>().QueuedCount;
        GuideController.MarkEnemyDiscovered(Prefs(game), EnemyType.Tank);

        Assert.Equal(queued + 1, game.Scene<NotificationsManager>().QueuedCount);
        Assert.Equal("[1,3,5]", Prefs(game).GetString(Constants.KeyDiscoveredEnemies));
    }

    [Fact]
    public void An_applied_cloud_record_replaces_the_discovered_kinds()
    {
        using var game = Home("[1,3]");
        // The discovered kinds travel as a JSON string that itself contains a list, the same text
        // the settings store holds.
        var record = new CloudStorageEntity(new Dictionary<string, JsonElement>
        {
            [Constants.KeyAttemptsCount] = JsonSerializer.SerializeToElement(10),
            [Constants.KeyDiscoveredEnemies] = JsonSerializer.SerializeToElement("[4]"),
        });

        // Applying the record reloads the scene by itself, so no reload signal is fired here.
        Reload(game, () => Assert.True(game.Scene<LocalDataProvider>().Apply(record)));

        Assert.Equal([EnemyType.Shooter], GuideController.DiscoveredEnemies.Kinds);
        GuideController.MarkEnemyDiscovered(Prefs(game), EnemyType.Healer);
        // The new kind joins the list from the cloud, giving [4,6]; the earlier 1 and 3 are gone,
        // not merged in.
        Assert.Equal("[4,6]", Prefs(game).GetString(Constants.KeyDiscoveredEnemies));
    }

    [Fact]
    public void A_killed_enemy_is_discovered_and_one_removed_by_force_is_not()
    {
        using var game = Home(string.Empty);
        var shell = new ShellDriver(game);
        shell.Click(shell.UI.StartBattleButton.RootRect);
        shell.Click(shell.UI.BattleInfoWindowController.ButtonStart.RootRect);
        var enemies = game.Scene<EnemyManager>();
        game.RunUntil(() => enemies.SpawnedEnemies.Count > 0, 1200);

        // Removes the enemy without a kill, which must leave the list empty.
        enemies.SpawnedEnemies[0].RequestDespawn();
        Assert.Equal(0, GuideController.DiscoveredEnemies.Count);

        game.RunUntil(() => enemies.SpawnedEnemies.Count > 0, 1200);
        var killed = enemies.SpawnedEnemies[0];
        // The kind is read before the blow, since a killed enemy may be taken back by its pool.
        var kind = killed.Type;
        killed.ReceiveDamage(1e9f, 1f, 0f);

        Assert.Equal([kind], GuideController.DiscoveredEnemies.Kinds);
        Assert.Equal($"[{(int)kind}]", Prefs(game).GetString(Constants.KeyDiscoveredEnemies));
    }

    /// <summary>
    /// No key, an empty text and text that is not JSON all give an empty list instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a list")]
    public void A_missing_or_damaged_discovery_list_reads_as_empty(string? stored)
    {
        var prefs = new MemorySettingsStore();
        if (stored is not null)
        {
            prefs.SetString(Constants.KeyDiscoveredEnemies, stored);
        }

        Assert.Empty(GuideController.LoadDiscoveredEnemies(prefs));
    }

    /// <summary>
    /// Starts a returning player's game with the given list already stored, so it is there when the
    /// guide first loads. An empty string leaves the key unset. The caller disposes the game.
    /// </summary>
    internal static GameHarness Home(string discovered)
    {
        var game = ShellDriver.ReturningPlayer(prefs =>
        {
            if (discovered.Length > 0)
            {
                prefs.SetString(Constants.KeyDiscoveredEnemies, discovered);
            }
        });
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }

    internal static GuideController Guide(GameHarness game) =>
        game.Host.World.Scenes.ActiveScene!.Find(nameof(GuideController))!.GetComponent<GuideController>()!;

    private static ProtectedSettingsStore Prefs(GameHarness game) => game.Scene<ProtectedSettingsStore>();

    /// <summary>
    /// Runs the action that causes a reload and waits for the new main scene.
    /// </summary>
    private static void Reload(GameHarness game, Action reload)
    {
        var before = game.Game.MainSceneContainer;
        reload();
        // InMainScene alone could still be true for the old scene, so the container must also
        // differ from the one noted before.
        game.RunUntil(() => game.InMainScene && game.Game.MainSceneContainer != before, 1200);
        game.Host.RunFrames(3);
    }
}
