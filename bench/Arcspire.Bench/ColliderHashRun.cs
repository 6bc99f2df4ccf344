/*
 * Starts a seeded game, waits for its first battle, lays the crowd and steps it a fixed number of
 * frames, then folds the bounds of the enabled colliders into one 64-bit value. The battle must be
 * running before the crowd's setup. Walk order counts as much as the values, so equal hashes need
 * the same colliders in the same order.
 */
using System.Globalization;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Physics;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// <c>hash ENEMIES FRAMES</c>: runs the bench crowd for exactly FRAMES frames from its setup and prints one hash of
/// every enabled collider's bounds (walked in scene order), so two builds of the physics can be shown to move the
/// crowd to the same bits.
/// </summary>
public static class ColliderHashRun
{
    public static int Run(int enemies, int frames)
    {
        var folder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var game = GameBootstrap.Start(host.World, new GameFolders(SettingsFile.DefaultContentFolder, folder), _ => null, seed: 1234);
        if (!host.RunUntil(() => BattleCrowd.BattleStarted, 60 * 60))
        {
            throw new InvalidOperationException("The first battle did not start.");
        }

        var crowd = new BattleCrowd(host.World, enemies, heavyMultishot: false);
        crowd.Setup(game);
        // A fixed count, because the adaptive warm-up stops on allocation and elapsed time, which
        // can differ between runs.
        crowd.WarmUpFor(host, frames);

        var colliders = new List<Collider>();
        var scratch = new List<Collider>();
        foreach (var scene in host.World.Scenes.OpenScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                scratch.Clear();
                root.GetComponentsInChildren(scratch);
                colliders.AddRange(scratch.Where(c => c.IsActiveAndEnabled));
            }
        }

        // FNV-1a's 64-bit start value and prime, but fed a whole 32-bit word per step, not a byte.
        // Raw float bits are mixed, so even 0 and -0 give different hashes.
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash ^= BitConverter.SingleToUInt32Bits(value);
            hash *= 1099511628211UL;
        }

        foreach (var collider in colliders)
        {
            var bounds = collider.Bounds;
            Mix(bounds.Min.X);
            Mix(bounds.Min.Y);
            Mix(bounds.Min.Z);
            Mix(bounds.Max.X);
            Mix(bounds.Max.Y);
            Mix(bounds.Max.Z);
        }

        var scene1 = game.MainSceneContainer ?? throw new InvalidOperationException("No main scene.");
        // Read after the last step with no top-up behind it, so kills in that frame can leave it
        // below the requested count.
        var live = scene1.GetRequiredService<EnemyManager>().SpawnedEnemies.Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{enemies} enemies, {frames} frames: {colliders.Count} colliders, {live} live enemies, hash {hash:x16}"));
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }

        return 0;
    }
}
