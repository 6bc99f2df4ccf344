using System.Numerics;

namespace Arcspire.Engine.UI;

/// <summary>
/// One laid-out piece of text: <see cref="Length"/> characters of <see cref="Text"/> (the label's text or its character
/// buffer) from <see cref="Start"/>, drawn
/// with its top-left at <see cref="Position"/> (relative to the label rectangle's top-left, canvas units) at the
/// style's size.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, int Start, int Length, Vector2 Position, float Width, TextStyle Style)
{
    /// <summary>The characters of the run.</summary>
    public ReadOnlySpan<char> Chars => Text.Span.Slice(Start, Length);
}
