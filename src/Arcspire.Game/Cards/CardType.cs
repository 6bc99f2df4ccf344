namespace Arcspire.Game.Cards;

/// <summary>Card kinds, saved as numbers; Empty marks a free deck slot.</summary>
public enum CardType
{
    Empty = 0,
    Damage = 1,
    AttackRate = 2,
    Health = 3,
    HealthRegen = 4,
    Range = 5,
    CashBonus = 6,
    CoinsKillBonus = 7,
    SlowAura = 8,
    CriticalChance = 9,
    EnemyBalance = 10,
    DefensePercent = 11,
    FreeUpgrade = 12,
    InnerOrb = 13,
    PlasmaCannon = 14,
    CriticalCoins = 15,
    WaveSkip = 16,
    DeathRay = 18,
    BindingNet = 19,
    SuperTower = 20,
    SecondWind = 21,
    DemonMode = 22,
}
