using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>The battle frame among 500 enemies with four drones beside the tower: plasma, cannon, mortar and ray, firing.</summary>
public class ProbesBattleBenchmark : BattleFrameBenchmarkBase
{
    [Params(500)]
    public int Enemies { get; set; }

    protected override int LiveEnemies => Enemies;

    protected override bool HeavyMultishot => false;

    protected override bool WithProbes => true;
}
