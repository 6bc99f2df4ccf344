using System.Diagnostics;
using Arcspire.Engine.Hosting;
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
        var crowd = BattleCrowd.StartBattle(host, _dataFolder, 2000, heavyMultishot: false, out _);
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
        if (_dataFolder is not null)
        {
            BattleCrowd.DeleteDataFolder(_dataFolder);
        }
    }
}
