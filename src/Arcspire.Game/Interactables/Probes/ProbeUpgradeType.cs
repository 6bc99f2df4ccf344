/*
 * Names the upgradable probe stats; ProbeUpgrade saves one as "t".
 */
namespace Arcspire.Game.Interactables.Probes;

/// <summary>Probe upgrade kinds.</summary>
public enum ProbeUpgradeType
{
    Damage = 1,
    AmmoAmount = 2,
    ReloadSpeed = 3,
    AttackSpeed = 4,
}
