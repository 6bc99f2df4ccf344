namespace Arcspire.Engine.UI;

/// <summary>
/// One piece of parsed rich text: <see cref="Length"/> characters of the source string from <see cref="Start"/>
/// in one <see cref="Style"/>, or a line break, or a position marker. Spans point into the source, so parsing
/// allocates no strings.
/// </summary>
public readonly record struct TextSpan(
    TextSpanKind Kind,
    int Start,
    int Length,
    TextStyle Style,
    float Position = 0f,
    bool PositionIsPercent = false);
