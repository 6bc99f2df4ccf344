namespace Arcspire.Engine.UI;

/// <summary>
/// Every character is <see cref="Advance"/> × the font size wide (bold ones 10 % wider): good enough for headless
/// layout and exact for tests.
/// </summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    /// <summary>Width of one character in font sizes.</summary>
    public const float Advance = 0.5f;

    /// <summary>The shared instance (it holds no state).</summary>
    public static MonospaceTextMeasurer Default { get; } = new();

    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style)
    {
        var w = text.Length * fontSize * Advance;
        return (style & FontStyle.Bold) != 0 ? w * 1.1f : w;
    }
}
