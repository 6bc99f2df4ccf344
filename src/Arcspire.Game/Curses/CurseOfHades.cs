namespace Arcspire.Game.Curses;

/// <summary>One curse kind.</summary>
public sealed class CurseOfHades
{
}
