using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Farm;

/// <summary>The farm's settings: the crystal kinds, the grid, the production and efficiency rules and the look.</summary>
public sealed class FarmSettings
{
    public IReadOnlyList<CrystalDescriptor> Crystals { get; init; } = [];

    /// <summary>Columns and rows.</summary>
    public IReadOnlyList<int> GridSize { get; init; } = [5, 3];

    /// <summary>Only the second component is read: the height step between rows.</summary>
    public IReadOnlyList<float> GridSpacing { get; init; } = [2f, 1.5f];

    public int ResourceIncomeIntervalHours { get; init; } = 1;

    public float UpdateTaskIntervalMinutes { get; init; } = 1f;

    public float EfficiencyColorUpdateDurationSeconds { get; init; } = 0.5f;

    public int EfficiencyLostDelayHours { get; init; } = 24;

    public int EfficiencyLostPercentPerHour { get; init; } = 5;

    public float EfficiencyMaxLowerLimit { get; init; } = 0.75f;

    public Color EfficiencyColorMax { get; init; } = Color.Green;

    public float EfficiencyMediumLowerLimit { get; init; } = 0.35f;

    public Color EfficiencyColorMedium { get; init; } = Color.Yellow;

    public Color EfficiencyColorLow { get; init; } = Color.Red;

    public float LightningIntervalSeconds { get; init; } = 4f;

    public float RotationIntervalSeconds { get; init; } = 3f;

    public float RotationSpeedMin { get; init; } = 0.5f;

    public float RotationSpeedMax { get; init; } = 1.5f;

    public int AnimationsCountMax { get; init; } = 2;

    public float RotationAngle { get; init; } = 45f;

    public float RotationDurationSeconds { get; init; } = 1f;

    public Ease GrowAnimationEase { get; init; } = Ease.OutBack;

    public float GrowAnimationDurationSeconds { get; init; } = 0.5f;

    /// <summary>The first descriptor of <paramref name="type"/>; reports the miss when there is none.</summary>
    public bool TryGetDescriptor(CrystalType type, [NotNullWhen(true)] out CrystalDescriptor? descriptor)
    {
        foreach (var candidate in Crystals)
        {
            if (candidate.Type == type)
            {
                descriptor = candidate;
                return true;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to get crystal descriptor for {0}", type));
        descriptor = null;
        return false;
    }

    /// <summary>The descriptor of <paramref name="type"/>, or the first one when the kind has none.</summary>
    public CrystalDescriptor? GetDescriptorOrFirst(CrystalType type) =>
        TryGetDescriptor(type, out var descriptor) ? descriptor : Crystals.Count > 0 ? Crystals[0] : null;
}
