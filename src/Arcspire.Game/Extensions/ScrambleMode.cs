namespace Arcspire.Game.Extensions;

/// <summary>What stands in for the characters a text tween has not revealed yet.</summary>
public enum ScrambleMode
{
    /// <summary>Nothing: the text grows from the start.</summary>
    None,

    /// <summary>Random digits.</summary>
    Numerals,

    /// <summary>Random letters and digits.</summary>
    All,
}
