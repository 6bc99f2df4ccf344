namespace Arcspire.Game.Curses;

/// <summary>One curse: when it applies, how likely it hits and how strong it is, all by difficulty level.</summary>
public interface ICurse
{
    CurseType GetCurseType();

    CurseDescriptor GetDescriptor();

    /// <summary>Its chance in percent at <paramref name="difficultyLevel"/>, within [0, maxChance].</summary>
    int GetChance(int difficultyLevel);

    /// <summary>Its strength at <paramref name="difficultyLevel"/>: a percent, or a boss count.</summary>
    int GetValue(int difficultyLevel);

    bool IsAvailable(int difficultyLevel);
}
