namespace Arcspire.Engine.UI;

/// <summary>Horizontal alignment of one line, as the <c>&lt;align=…&gt;</c> tag sets it.</summary>
public enum HorizontalTextAlignment
{
    /// <summary>Flush left.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Flush right.</summary>
    Right,
    /// <summary>Flush left with the spaces widened to fill the line (the last line of a paragraph stays flush left).</summary>
    Justified,
}
