using Arcspire.Game.Common;

namespace Arcspire.Game.Curses;

/// <summary>Several bosses in a boss wave: from difficulty level 4, between two and the maximum of them.</summary>
public sealed class CurseOfHades(CursesSettings settings, GameRandom random) : Curse(CurseType.Hades, settings)
{
    /// <summary>The fewest bosses a hit brings.</summary>
    public const int BossesCountMin = 2;

    /// <inheritdoc/>
    protected override int FirstLevel => 4;

    /// <inheritdoc/>
    protected override int ChanceOffset => 0;

    /// <summary>A fresh draw from two to the maximum, both included.</summary>
    public override int GetValue(int difficultyLevel) => random.Range(BossesCountMin, Math.Max(BossesCountMin, GetDescriptor().MaxValue) + 1);
}
