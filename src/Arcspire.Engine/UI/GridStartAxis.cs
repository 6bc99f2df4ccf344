namespace Arcspire.Engine.UI;

/// <summary>Whether a <see cref="GridLayoutGroup"/> fills rows or columns first.</summary>
public enum GridStartAxis
{
    /// <summary>Left to right, then the next row.</summary>
    Horizontal,
    /// <summary>Top to bottom, then the next column.</summary>
    Vertical,
}
