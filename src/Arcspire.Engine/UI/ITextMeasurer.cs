namespace Arcspire.Engine.UI;

/// <summary>
/// Measures text for labels and layouts. The engine's default (<see cref="MonospaceTextMeasurer"/>) is a
/// deterministic approximation; the desktop installs one with the real font's metrics on
/// <see cref="UiEventSystem.TextMeasurer"/>. Implementations must be pure: the same input always gives the same width.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> (one line, no tags) at <paramref name="fontSize"/>, in canvas units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style);
}
