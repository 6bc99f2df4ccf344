namespace Arcspire.Desktop;

/// <summary>The faces of the game's text font.</summary>
public enum FontStyle
{
    /// <summary>DejaVu Sans.</summary>
    Regular,

    /// <summary>DejaVu Sans Bold.</summary>
    Bold,
}
