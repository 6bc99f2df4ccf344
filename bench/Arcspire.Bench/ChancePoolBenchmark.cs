using Arcspire.Game.Common;
using Arcspire.Game.Upgrades;
using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>Chance draws and balance formulas run per shot and per hit: they must allocate nothing.</summary>
[MemoryDiagnoser]
public class ChancePoolBenchmark
{
    private readonly BoolChanceResolver _chance = new(new GameRandom(1), 37.5f);
    private int _level;

    [Benchmark]
    public bool Draw() => _chance.Get();

    [Benchmark]
    public void Refill() => _chance.OnChanceChanged(12.5f);

    [Benchmark]
    public float UpgradeValueAndPrice()
    {
        _level = (_level % 50) + 1;
        return Calculator.NextUpgradeValue(_level, UpgradeType.Damage) + Calculator.NextUpgradeCost(_level, UpgradeType.DeathDefy);
    }
}
