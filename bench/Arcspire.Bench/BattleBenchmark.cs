using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>The battle frame with 500, 2,000 and 5,000 live enemies and shots that kill what they hit.</summary>
public class BattleBenchmark : BattleFrameBenchmarkBase
{
    [Params(500, 2000, 5000)]
    public int Enemies { get; set; }

    protected override int LiveEnemies => Enemies;

    protected override bool HeavyMultishot => false;
}
