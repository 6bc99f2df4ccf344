namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Enemy kinds, saved as numbers (the guide's discovered list among others).</summary>
public enum EnemyType
{
    Basic = 1,
    Fast = 3,
    Shooter = 4,
    Tank = 5,
    Healer = 6,
    Amplifier = 7,
    BasicHive = 8,
    FastHive = 9,
    ShooterHive = 10,
    BossTurtle = 100,
    BossHive = 101,
    BossAmoeba = 102,
}
