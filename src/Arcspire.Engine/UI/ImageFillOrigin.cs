namespace Arcspire.Engine.UI;

/// <summary>The side a fill starts from.</summary>
public enum ImageFillOrigin
{
    /// <summary>Left edge (horizontal fill) or the left direction (radial).</summary>
    Left,
    /// <summary>Right edge or direction.</summary>
    Right,
    /// <summary>Top edge or direction.</summary>
    Top,
    /// <summary>Bottom edge or direction.</summary>
    Bottom,
}
