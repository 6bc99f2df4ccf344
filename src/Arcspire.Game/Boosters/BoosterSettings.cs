using Arcspire.Engine.Tweens;

namespace Arcspire.Game.Boosters;

/// <summary>The boosters' settings: the roulette's icons and timing, and each booster button's duration and cooldown.</summary>
public sealed class BoosterSettings
{
    /// <summary>The roulette's icons, in the order they spin.</summary>
    public IReadOnlyList<WeaponBoosterDescriptor> WeaponBoosters { get; init; } = [];

    public BoosterButtonSettings CashPrizeButton { get; init; } = new();

    public BoosterButtonSettings IncomeButton { get; init; } = new();

    public BoosterButtonSettings RandomWeaponButton { get; init; } = new();

    /// <summary>Seconds of one leg of the idle roulette.</summary>
    public float RouletteDuration { get; init; } = 0.6f;

    /// <summary>Seconds of the roulette's last run once the player takes the booster.</summary>
    public float RouletteFinishDuration { get; init; } = 1.5f;

    /// <summary>Seconds the picked weapon stays on show before the booster is granted.</summary>
    public float RouletteCloseDelay { get; init; } = 1f;

    public Ease RouletteFinishEase { get; init; } = Ease.OutCubic;
}
