namespace Arcspire.Game.Curses;

/// <summary>More enemy damage: from difficulty level 3.</summary>
public sealed class CurseOfAres(CursesSettings settings) : Curse(CurseType.Ares, settings)
{
    /// <inheritdoc/>
    protected override int FirstLevel => 3;

    /// <inheritdoc/>
    protected override int ChanceOffset => 1;
}
