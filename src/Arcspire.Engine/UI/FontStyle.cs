namespace Arcspire.Engine.UI;

/// <summary>Style flags of a run of text.</summary>
[Flags]
public enum FontStyle
{
    /// <summary>Regular.</summary>
    Normal = 0,
    /// <summary>Bold weight.</summary>
    Bold = 1,
    /// <summary>Slanted.</summary>
    Italic = 2,
}
