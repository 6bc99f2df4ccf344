namespace Arcspire.Game.Curses;

/// <summary>Curse kinds: enemy health, enemy damage, enemy speed, several bosses.</summary>
public enum CurseType
{
    Hercules = 1,
    Ares = 2,
    Hermes = 3,
    Hades = 4,
}
