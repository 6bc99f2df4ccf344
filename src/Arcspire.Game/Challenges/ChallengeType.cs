/*
 * Identifies the kind that a saved row, scripted entry or collected reward belongs to. Changing a
 * number would make existing saves point at another kind; the display order comes from
 * ChallengesManager.BoardOrder, not from these values.
 */
namespace Arcspire.Game.Challenges;

/// <summary>Challenge kinds, saved as numbers.</summary>
public enum ChallengeType
{
    HauntBasic = 1,
    HauntFast = 2,
    HauntTank = 3,
    HauntShooter = 4,
    HauntBoss = 5,
    Upgrade = 6,
    DamageDeal = 7,
    HealthLoss = 8,
    SpendCash = 9,
    SpendEnergy = 10,
    SpendGems = 11,
    Resurrection = 12,
    WavesCompletion = 13,
    WeaponBooster = 14,
    IncomeBooster = 15,
    CashBooster = 16,
    CardsUpgrade = 17,
    UpgradeCategoryUnlock = 18,
    LabResearch = 19,
    HauntHealer = 20,
    HauntAmplifier = 21,
    HauntBasicHive = 22,
    HauntFastHive = 23,
    HauntShooterHive = 24,
    ProbePossessedCommonHaunt = 25,
    ProbeUpgrade = 26,
}
