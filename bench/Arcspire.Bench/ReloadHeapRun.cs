using System.Globalization;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// Reloads the main scene ten times and prints the live heap after a full collection each time
/// (<c>dotnet run -c Release --project bench/Arcspire.Bench -- reload</c>). The first run of a new player goes straight
/// into a battle and a reload comes back to the home screen, so two warm-up reloads bring the game to the state that
/// every later reload returns to; a scene that is released completely leaves the heap flat from there.
/// </summary>
public static class ReloadHeapRun
{
    public const int Reloads = 10;
    public const int WarmUpReloads = 2;

    public static int Run()
    {
        var dataFolder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var game = GameBootstrap.Start(host.World, new GameFolders(SettingsFile.DefaultContentFolder, dataFolder), _ => null, seed: 1234);
        WaitForBattle(host, game);
        var bus = game.ProjectContainer.GetRequiredService<SignalBus>();
        for (var i = 0; i < WarmUpReloads; i++)
        {
            bus.Fire(new SceneReloadSignal());
            WaitForBattle(host, game);
        }

        var heaps = new long[Reloads + 1];
        heaps[0] = LiveHeap();
        for (var i = 1; i <= Reloads; i++)
        {
            bus.Fire(new SceneReloadSignal());
            WaitForBattle(host, game);
            heaps[i] = LiveHeap();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reload {i,2}: live heap {heaps[i] / 1024.0 / 1024.0:F2} MB ({(heaps[i] - heaps[i - 1]) / 1024.0:+0.0;-0.0;0.0} KB)"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"after the warm-up {heaps[0] / 1024.0 / 1024.0:F2} MB, after {Reloads} reloads {heaps[Reloads] / 1024.0 / 1024.0:F2} MB: growth {(heaps[Reloads] - heaps[0]) / 1024.0:F1} KB over {Reloads} reloads"));
        Directory.Delete(dataFolder, true);
        return 0;
    }

    // A reload passes through the loading scene and back into the home screen or the battle; ten seconds of frames
    // settle its timers and tweens before the heap is read.
    private static void WaitForBattle(GameHost host, GameBootstrap game)
    {
        if (!host.RunUntil(() => game.MainSceneContainer is not null && host.World.Scenes.ActiveScene?.BuildIndex == InitializationScene.MainSceneIndex, 60 * 60))
        {
            throw new InvalidOperationException("The main scene did not load.");
        }

        host.RunFrames(600);
    }

    private static long LiveHeap()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
