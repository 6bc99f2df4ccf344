using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Currency;

/// <summary>The currencies' settings.</summary>
public sealed class CurrencySettings
{
    public IReadOnlyList<CurrencyDescriptor> Currency { get; init; } = [];

    /// <summary>Gems in one boss gem pickup.</summary>
    public float BossKillRewardAmount { get; init; } = 1f;

    /// <summary>Fuel in one fuel pickup.</summary>
    public float MatterRewardAmount { get; init; } = 1f;

    public Color BoosterActiveColor { get; init; } = Color.Yellow;

    public float SpawnIntervalMillis { get; init; } = 50f;

    public float SpawnRadius { get; init; } = 60f;

    public float ScaleMin { get; init; } = 0.8f;

    public float ScaleMax { get; init; } = 1.2f;

    /// <summary>Inclusive.</summary>
    public int CountMin { get; init; } = 3;

    /// <summary>Exclusive.</summary>
    public int CountMax { get; init; } = 8;
}
