namespace Arcspire.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>One line per line break; text runs past the edges.</summary>
    Overflow,
    /// <summary>Words wrap at the width (a word longer than the width is broken); lines may run past the bottom.</summary>
    Wrap,
    /// <summary>One line per line break, cut at the width; lines below the bottom are dropped.</summary>
    Truncate,
    /// <summary>Like <see cref="Truncate"/>, ending a cut line (and the last line when lines were dropped) with "…".</summary>
    Ellipsis,
}
