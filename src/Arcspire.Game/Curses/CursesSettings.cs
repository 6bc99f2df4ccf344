namespace Arcspire.Game.Curses;

/// <summary>The curses' settings.</summary>
public sealed class CursesSettings
{
    public IReadOnlyList<CurseDescriptor> Descriptors { get; init; } = [];
}
