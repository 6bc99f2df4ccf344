/*
 * Identifies each research kind by an explicit number. Saves hold these numbers, so changing or
 * reusing one would turn a saved research into a different kind.
 */
namespace Arcspire.Game.Lab;

/// <summary>Laboratory research kinds, saved as numbers.</summary>
public enum ResearchType
{
    GameSpeed = 1,
    StartingCash = 2,
    AttackDiscount = 3,
    DefenseDiscount = 4,
    UtilsDiscount = 5,
    LabDiscount = 6,
    LabSpeed = 7,
    BuyMultiplier = 8,
    Damage = 100,
    AttackSpeed = 101,
    CriticalFactor = 102,
    Health = 200,
    HealthRegen = 201,
    DefenseAbsolute = 203,
    CashBonus = 300,
    CashPerWave = 301,
    CoinsKillBonus = 302,
    CoinsPerWave = 303,
    Interest = 304,
    MaxInterest = 305,
    FarmEfficiencyLost = 400,
    FarmIncome = 401,
}
