/*
 * Numbers the columns that group researches, leaving 0 without a name.
 */
namespace Arcspire.Game.Lab;

/// <summary>Laboratory columns.</summary>
public enum ResearchCategory
{
    Common = 1,
    Attack = 2,
    Defence = 3,
    Utils = 4,
    Farm = 5,
}
