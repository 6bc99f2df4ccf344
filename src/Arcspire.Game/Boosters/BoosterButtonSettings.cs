namespace Arcspire.Game.Boosters;

/// <summary>How long a booster lasts once taken and how long its button then cools down.</summary>
public sealed class BoosterButtonSettings
{
    public int DurationSeconds { get; init; } = 60;

    public int CooldownSeconds { get; init; } = 120;
}
