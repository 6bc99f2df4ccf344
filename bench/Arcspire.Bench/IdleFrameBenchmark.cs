using System.Diagnostics;
using Arcspire.Engine.Hosting;
using Arcspire.Game;
using Arcspire.Game.Common;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>
/// The control of the battle benchmarks' byte counts: a frame that only waits as long as a 2,000-enemy frame takes, so
/// a measured run holds as few operations, with or without the same battle set up and warmed up beside it. What it
/// allocates comes from the harness and the runtime, not from a frame of the game.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(4);

    private string? _dataFolder;

    [Params(false, true)]
    public bool WithBattle { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (!WithBattle)
        {
            return;
        }

        _dataFolder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var game = GameBootstrap.Start(host.World, new GameFolders(SettingsFile.DefaultContentFolder, _dataFolder), _ => null, seed: 1234);
        if (!host.RunUntil(() => BattleCrowd.BattleStarted, 60 * 60))
        {
            throw new InvalidOperationException("The first battle did not start.");
        }

        var crowd = new BattleCrowd(host.World, 2000, heavyMultishot: false);
        crowd.Setup(game);
        crowd.WarmUp(host);
    }

    [Benchmark]
    public void Frame()
    {
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < FrameTime)
        {
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_dataFolder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
