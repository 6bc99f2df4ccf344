using Arcspire.Engine.Tweens;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>How a hive (or a splitting amoeba) throws its buds when it dies.</summary>
public sealed class HiveSettings
{
    /// <summary>Buds thrown on death.</summary>
    public int BudsCount { get; init; } = 3;

    /// <summary>How much farther from the tower than the hive they land.</summary>
    public int BudsSpawnDistance { get; init; } = 2;

    /// <summary>Horizontal scatter of the landing points.</summary>
    public int BudsSpawnRadius { get; init; } = 2;

    /// <summary>Apex height of the throw above the midpoint.</summary>
    public int BudsParabolaHeight { get; init; } = 3;

    /// <summary>Ease of the throw.</summary>
    public Ease BudsParabolaEase { get; init; } = Ease.Linear;

    /// <summary>The amoeba's percent factor of health and size for each phase, phase 1 first (hives leave it empty).</summary>
    public IReadOnlyList<float> PhasesReducePercent { get; init; } = [];
}
