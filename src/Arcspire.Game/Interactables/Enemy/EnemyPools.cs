namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The twelve enemy pools, one per kind, as the wave director receives them from the container.</summary>
public sealed class EnemyPools(
    Basic.Pool basicPool,
    BasicHive.Pool basicHivePool,
    BossTurtle.Pool bossTurtlePool,
    BossHive.Pool bossHivePool,
    BossAmoeba.Pool bossAmoebaPool,
    Fast.Pool fastPool,
    FastHive.Pool fastHivePool,
    Shooter.Pool shooterPool,
    ShooterHive.Pool shooterHivePool,
    Tank.Pool tankPool,
    Healer.Pool healerPool,
    Amplifier.Pool amplifierPool)
{
    /// <summary>The pool of <paramref name="kind"/>, or null for a value that is no kind.</summary>
    public IEnemyPool? Get(EnemyType kind) => kind switch
    {
        EnemyType.Basic => basicPool,
        EnemyType.BasicHive => basicHivePool,
        EnemyType.BossTurtle => bossTurtlePool,
        EnemyType.BossHive => bossHivePool,
        EnemyType.BossAmoeba => bossAmoebaPool,
        EnemyType.Fast => fastPool,
        EnemyType.FastHive => fastHivePool,
        EnemyType.Shooter => shooterPool,
        EnemyType.ShooterHive => shooterHivePool,
        EnemyType.Tank => tankPool,
        EnemyType.Healer => healerPool,
        EnemyType.Amplifier => amplifierPool,
        _ => null,
    };
}
