using Arcspire.Engine.Rendering;

namespace Arcspire.Game.TrophyRoad;

/// <summary>The trophy road's settings: the rows from the lowest wave goal up, the checkpoint colours and the reward icons.</summary>
public sealed class TrophyRoadSettings
{
    /// <summary>The rows, top to bottom in rising wave goal.</summary>
    public IReadOnlyList<TrophyRoadRowSettings> Rows { get; init; } = [];

    /// <summary>Checkpoint colour of a reached row.</summary>
    public Color ActiveCheckpointColor { get; init; } = new(1f, 0.78f, 0.25f);

    /// <summary>Checkpoint colour of a row not reached yet.</summary>
    public Color InactiveCheckpointColor { get; init; } = new(0.45f, 0.47f, 0.55f);

    /// <summary>Coins a research reward pays when every research is running or at its maximum.</summary>
    public float ResearchFallbackCoins { get; init; } = 500f;

    public string ResearchIcon { get; init; } = "bolt";

    public string CardIcon { get; init; } = "star";

    public string TowerIcon { get; init; } = "shield";
}
