namespace Arcspire.Game.Curses;

/// <summary>More enemy speed: from difficulty level 5.</summary>
public sealed class CurseOfHermes(CursesSettings settings) : Curse(CurseType.Hermes, settings)
{
    /// <inheritdoc/>
    protected override int FirstLevel => 5;

    /// <inheritdoc/>
    protected override int ChanceOffset => -1;
}
