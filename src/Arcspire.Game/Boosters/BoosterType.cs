/*
 * Tells boosters apart; values start at 1, so a default value matches none.
 */
namespace Arcspire.Game.Boosters;

/// <summary>Booster kinds.</summary>
public enum BoosterType
{
    RandomWeapon = 1,
    Income = 2,
    CashPrize = 3,
    AttackSpeed = 4,
}
