using Arcspire.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>
/// One frame of the whole game, headless, in a battle held at wave 80 (see <see cref="BattleCrowd"/>): the real
/// container and content, the wave clock and the director running, and a fixed crowd of live enemies.
/// </summary>
[MemoryDiagnoser]
public abstract class BattleFrameBenchmarkBase
{
    private GameHost _host = null!;
    private BattleCrowd _crowd = null!;
    private string _dataFolder = null!;

    protected abstract int LiveEnemies { get; }

    protected abstract bool HeavyMultishot { get; }

    /// <summary>Whether one drone of each kind fights beside the tower.</summary>
    protected virtual bool WithProbes => false;

    /// <summary>Every area and timed weapon out at once (see <see cref="BattleCrowd.Arsenal"/>).</summary>
    protected virtual bool Arsenal => false;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = BattleCrowd.CreateDataFolder();
        _host = new GameHost();
        _crowd = BattleCrowd.StartBattle(_host, _dataFolder, LiveEnemies, HeavyMultishot, out _, WithProbes, Arsenal);
        _crowd.WarmUp(_host);
    }

    [Benchmark]
    public void Frame()
    {
        _crowd.TopUp();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => BattleCrowd.DeleteDataFolder(_dataFolder);
}
