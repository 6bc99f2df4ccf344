using BenchmarkDotNet.Attributes;

namespace Arcspire.Bench;

/// <summary>
/// The battle frame with every area and timed weapon out at once among 500 enemies of every late kind: shooters
/// patrolling and firing, healers and amplifiers linking, hives bursting into buds, under shots that only scratch.
/// </summary>
public class ArsenalBattleBenchmark : BattleFrameBenchmarkBase
{
    [Params(500)]
    public int Enemies { get; set; }

    protected override int LiveEnemies => Enemies;

    protected override bool HeavyMultishot => false;

    protected override bool Arsenal => true;
}
