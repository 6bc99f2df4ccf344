using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>The battle frame under heavy fire that does not kill: 64 multishot targets a shot among 500 enemies.</summary>
public class MultishotBattleBenchmark : BattleFrameBenchmarkBase
{
    [Params(500)]
    public int Enemies { get; set; }

    protected override int LiveEnemies => Enemies;

    protected override bool HeavyMultishot => true;
}
