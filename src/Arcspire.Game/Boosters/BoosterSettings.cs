namespace Arcspire.Game.Boosters;

/// <summary>The boosters' settings.</summary>
public sealed class BoosterSettings
{
    public IReadOnlyList<WeaponBoosterDescriptor> WeaponBoosters { get; init; } = [];
}
