namespace Arcspire.Engine.UI;

/// <summary>The built-in shape an <see cref="Image"/> without a sprite draws.</summary>
public enum ImageShape
{
    /// <summary>A rectangle, with rounded corners when <see cref="Image.CornerRadius"/> is above 0.</summary>
    Rectangle,
    /// <summary>An ellipse filling the rectangle.</summary>
    Ellipse,
}
