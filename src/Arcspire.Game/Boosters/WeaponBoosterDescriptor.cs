namespace Arcspire.Game.Boosters;

/// <summary>A roulette entry of the random-weapon booster.</summary>
public sealed class WeaponBoosterDescriptor
{
    public WeaponBoosterType Type { get; init; } = WeaponBoosterType.AttackSpeed;

    public string Icon { get; init; } = string.Empty;
}
