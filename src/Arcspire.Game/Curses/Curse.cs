namespace Arcspire.Game.Curses;

/// <summary>
/// The shared shape of the four curses: available above <see cref="FirstLevel"/> - 1, with a chance of 5 percent for
/// every four levels counted from its own offset, capped at the descriptor's maximum.
/// </summary>
public abstract class Curse : ICurse
{
    /// <summary>Percent the chance grows by every <see cref="CursesManager.CursesCount"/> levels.</summary>
    public const int ChanceStep = 5;

    private readonly CurseType _type;
    private readonly CurseDescriptor _descriptor;

    protected Curse(CurseType type, CursesSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _type = type;
        _descriptor = settings.GetCurseDescriptor(type);
    }

    /// <summary>The lowest difficulty level it applies at.</summary>
    protected abstract int FirstLevel { get; }

    /// <summary>What is added to the difficulty level before the division by the curse count.</summary>
    protected abstract int ChanceOffset { get; }

    public CurseType GetCurseType() => _type;

    public CurseDescriptor GetDescriptor() => _descriptor;

    public int GetChance(int difficultyLevel) =>
        Math.Clamp((difficultyLevel + ChanceOffset) / CursesManager.CursesCount * ChanceStep, 0, Math.Max(0, _descriptor.MaxChance));

    public virtual int GetValue(int difficultyLevel) => _descriptor.MaxValue;

    public bool IsAvailable(int difficultyLevel) => difficultyLevel >= FirstLevel;
}
