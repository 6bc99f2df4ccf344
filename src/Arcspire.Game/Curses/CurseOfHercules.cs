namespace Arcspire.Game.Curses;

/// <summary>More enemy health: from difficulty level 2.</summary>
public sealed class CurseOfHercules(CursesSettings settings) : Curse(CurseType.Hercules, settings)
{
    /// <inheritdoc/>
    protected override int FirstLevel => 2;

    /// <inheritdoc/>
    protected override int ChanceOffset => 2;
}
