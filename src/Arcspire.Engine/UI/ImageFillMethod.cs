namespace Arcspire.Engine.UI;

/// <summary>How an <see cref="Image"/> shows only part of itself (<see cref="Image.FillAmount"/>).</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image.</summary>
    None,
    /// <summary>A horizontal share from the <see cref="Image.FillOrigin"/> side (left or right).</summary>
    Horizontal,
    /// <summary>A vertical share from the <see cref="Image.FillOrigin"/> side (top or bottom).</summary>
    Vertical,
    /// <summary>A pie slice swept about the centre, starting toward the <see cref="Image.FillOrigin"/> side.</summary>
    Radial,
}
