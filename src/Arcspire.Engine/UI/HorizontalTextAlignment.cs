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
    /// <summary>Accepted for the tag; laid out flush left (spaces are not widened).</summary>
    Justified,
}
