using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>How a healer or an amplifier links the enemies around it.</summary>
public sealed class SupporterSettings
{
    /// <summary>Colour of its links.</summary>
    public Color RayColor { get; init; } = Color.Green;

    /// <summary>Percent of health (healer) or damage (amplifier) a link adds.</summary>
    public float BoostPercent { get; init; } = 50f;

    /// <summary>Most enemies linked at once.</summary>
    public int MaxAffectedEnemiesCount { get; init; } = 4;
}
