using System.Globalization;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Game;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// Reloads the main scene ten times from a running battle and prints the live heap after a full collection each
/// time (<c>dotnet run -c Release --project bench/Arcspire.Bench -- reload</c>). A scene that is released completely
/// leaves the heap flat after the first reload.
/// </summary>
public static class ReloadHeapRun
{
    public const int Reloads = 10;

    public static int Run()
    {
        var dataFolder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var game = GameBootstrap.Start(host.World, new GameFolders(SettingsFile.DefaultContentFolder, dataFolder), _ => null, seed: 1234);
        WaitForBattle(host, game);
        var bus = game.ProjectContainer.GetRequiredService<SignalBus>();
        var heaps = new long[Reloads + 1];
        heaps[0] = LiveHeap();
        for (var i = 1; i <= Reloads; i++)
        {
            bus.Fire(new SceneReloadSignal());
            WaitForBattle(host, game);
            heaps[i] = LiveHeap();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"reload {i,2}: live heap {heaps[i] / 1024.0 / 1024.0:F2} MB ({(heaps[i] - heaps[i - 1]) / 1024.0:+0.0;-0.0} KB)"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"before {heaps[0] / 1024.0 / 1024.0:F2} MB, after {Reloads} reloads {heaps[Reloads] / 1024.0 / 1024.0:F2} MB: growth {(heaps[Reloads] - heaps[1]) / 1024.0:F1} KB from reload 1 to {Reloads}, {(heaps[Reloads] - heaps[0]) / 1024.0:F1} KB in total"));
        Directory.Delete(dataFolder, true);
        return 0;
    }

    // A reload passes through the loading scene and back into the main menu or the battle; a few seconds of frames
    // settle its timers and tweens before the heap is read.
    private static void WaitForBattle(GameHost host, GameBootstrap game)
    {
        if (!host.RunUntil(() => game.MainSceneContainer is not null && host.World.Scenes.ActiveScene?.BuildIndex == InitializationScene.MainSceneIndex, 60 * 60))
        {
            throw new InvalidOperationException("The main scene did not load.");
        }

        host.RunFrames(300);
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
