/*
 * Tests the super user panel in a running game, with the shipped content where it is off and with
 * a temporary copy where it is on. The enabled tests write text into the panel's fields, save or
 * close it, and look at the stored settings or at the battle that follows. Home starts the game on
 * the chosen content, EnabledContent edits the settings file of the copy, and TempContent owns the
 * folder and deletes it.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class SuperUserPanelTests
{
    [Fact]
    public void The_shipped_game_keeps_the_panel_off_and_its_start_wave_unused()
    {
        using var game = Home(contentFolder: null);
        var panel = game.Scene<SuperUserPanel>();

        Assert.False(panel.IsSuperUserPanelActive);
        Assert.False(panel.Parts.OpenButton.SceneObject.ActiveSelf);
        Assert.False(panel.TryGetSuperUserStartWave(out var wave));
        // The out value is a usable wave of 1 even when the method returns false.
        Assert.Equal(1, wave);
    }

    [Fact]
    public void Closing_checks_the_fields_and_stores_them_under_sus()
    {
        // Declared before the game, so it is disposed after it and the folder is deleted only once
        // the game has shut down.
        using var content = EnabledContent();
        using var game = Home(content.Path);
        var panel = game.Scene<SuperUserPanel>();
        Assert.True(panel.IsSuperUserPanelActive);

        panel.OnOpenButtonClick();
        panel.Parts.StartWave.Text = "200";
        // Leaving the field already corrects it: 200 comes back as 150.
        panel.OnStartWaveDeselect("200");
        Assert.Equal("150", panel.Parts.StartWave.Text);
        // These three fields are filled without a deselect, so closing must check them itself: 0
        // is stored as 1, 99 as the highest difficulty, and "0,5" ends up as 0.25.
        panel.Parts.StartWave.Text = "0";
        panel.Parts.StartDifficulty.Text = "99";
        panel.Parts.ManualEnemiesSpawnDelay.Text = "0,5";
        panel.OnCloseButtonClick();

        var stored = game.Project<ProtectedSettingsStore>().GetString(Constants.KeySuperUserSettings);
        Assert.Contains("\"sw\":1", stored, StringComparison.Ordinal);
        // The expected difficulty never drops below 1, even where the highest level is lower.
        Assert.Contains($"\"sd\":{Math.Max(1, GameStatsManager.DifficultyLevelMax)}", stored, StringComparison.Ordinal);
        Assert.Contains("\"md\":0.25", stored, StringComparison.Ordinal);
    }

    /// <summary>
    /// With no delay all three enemies are there once the panel has closed. At 0.25 none is yet,
    /// and the 0.8 seconds that follow cover three delays, 0.75 seconds.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0)]
    [InlineData("0", 3)]
    public void Queued_enemies_spawn_a_delay_apart_or_all_at_once(string delay, int spawnedAtOnce)
    {
        using var content = EnabledContent();
        using var game = Home(content.Path);
        var panel = game.Scene<SuperUserPanel>();
        panel.Parts.StartWave.Text = "40";
        // Saved before the battle starts, so that the battle begins at wave 40.
        panel.SaveSettings();
        game.UI.StartBattle();
        game.RunUntil(() => game.Scene<WeaponsManager>().IsInitialized, 1200);
        Assert.Equal(40, GameStatsManager.BattleStartWave);
        var enemies = game.Scene<EnemyManager>();
        // Automatic spawning is switched off before counting, so that the enemies added next come
        // from the queue.
        panel.OnAutoEnemiesSpawnClick(false);
        game.Host.RunFrames(2);
        var before = enemies.SpawnedEnemies.Count;

        panel.OnOpenButtonClick();
        panel.QueueEnemy(EnemyType.Basic);
        panel.QueueEnemy(EnemyType.Fast);
        panel.QueueEnemy(EnemyType.Tank);
        panel.Parts.ManualEnemiesSpawnDelay.Text = delay;
        panel.OnCloseButtonClick();
        game.RunUntil(() => !panel.Parts.Canvas.Enabled, 120);

        Assert.Equal(before + spawnedAtOnce, enemies.SpawnedEnemies.Count);
        game.Host.RunSeconds(0.8f);
        Assert.Empty(panel.EnemiesQueue);
        Assert.True(enemies.SpawnedEnemies.Count >= before + 3);
    }

    /// <summary>
    /// Seeds the settings of a player who has accepted the terms and made four attempts, then
    /// returns only when the main scene has run three frames.
    /// </summary>
    private static GameHarness Home(string? contentFolder)
    {
        var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
        }, contentFolder: contentFolder);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }

    // A copy of the shipped content with the panel switched on.
    private static TempContent EnabledContent()
    {
        var content = new TempContent();
        var path = Path.Combine(content.Path, SettingsFile.Folder, "commonSettings.json");
        // The replacement needs this exact text, the single space included. Without a match the
        // file stays as it was and the panel off, which the activity check in the closing test
        // would show.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"superUserPanel\": false", "\"superUserPanel\": true", StringComparison.Ordinal));
        return content;
    }

    private sealed class TempContent : IDisposable
    {
        public TempContent()
        {
            // The GUID gives each instance its own folder, so tests do not overwrite each other's
            // content. System.IO.Path is written in full because the Path property hides it here.
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "arcspire-tests", "content-" + Guid.NewGuid().ToString("N"));
            Copy(SettingsFile.DefaultContentFolder, Path);
        }

        public string Path { get; }

        public void Dispose()
        {
            try
            {
                // A folder that cannot be deleted because of an IOException is left behind, so
                // that cleanup does not fail a passed test.
                Directory.Delete(Path, true);
            }
            catch (IOException)
            {
            }
        }

        /// <summary>
        /// Copies the files of one level, then calls itself for each subfolder. The target folder
        /// is created first, since File.Copy does not create it.
        /// </summary>
        private static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from))
            {
                File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
            }

            foreach (var folder in Directory.GetDirectories(from))
            {
                Copy(folder, System.IO.Path.Combine(to, System.IO.Path.GetFileName(folder)));
            }
        }
    }
}
