using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Currency;

/// <summary>
/// The currencies' settings. Loading rejects animation values the fly-to-bar animation cannot use: a count range
/// that is empty or may give no icon, and an interval that is not positive.
/// </summary>
public sealed class CurrencySettings : IJsonOnDeserialized
{
    public IReadOnlyList<CurrencyDescriptor> Currency { get; init; } = [];

    /// <summary>Gems in one boss gem pickup.</summary>
    public float BossKillRewardAmount { get; init; } = 1f;

    /// <summary>Fuel in one fuel pickup.</summary>
    public float MatterRewardAmount { get; init; } = 1f;

    /// <summary>Colour of coin tooltips while the income booster runs.</summary>
    public Color BoosterActiveColor { get; init; } = Color.Yellow;

    /// <summary>Milliseconds between two flying icons.</summary>
    public float SpawnIntervalMillis { get; init; } = 50f;

    /// <summary>Radius of the circle the flying icons spread out on, in canvas units.</summary>
    public float SpawnRadius { get; init; } = 60f;

    public float ScaleMin { get; init; } = 0.8f;

    public float ScaleMax { get; init; } = 1.2f;

    /// <summary>Fewest flying icons (inclusive, at least 1).</summary>
    public int CountMin { get; init; } = 3;

    /// <summary>Most flying icons, exclusive: above <see cref="CountMin"/>.</summary>
    public int CountMax { get; init; } = 8;

    /// <summary>The first descriptor of <paramref name="type"/>; a missing one is reported.</summary>
    public bool TryGetDescriptor(CurrencyType type, [NotNullWhen(true)] out CurrencyDescriptor? descriptor)
    {
        foreach (var candidate in Currency)
        {
            if (candidate.Type == type)
            {
                descriptor = candidate;
                return true;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get currency descriptor for {type}");
        descriptor = null;
        return false;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (CountMin < 1 || CountMax <= CountMin)
        {
            throw new JsonException($"countMin ({CountMin}) must be at least 1 and countMax ({CountMax}) above it (countMax is exclusive).");
        }

        if (!(SpawnIntervalMillis > 0f))
        {
            throw new JsonException($"spawnIntervalMillis ({SpawnIntervalMillis}) must be above 0.");
        }
    }
}
