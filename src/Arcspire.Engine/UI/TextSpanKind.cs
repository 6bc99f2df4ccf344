namespace Arcspire.Engine.UI;

/// <summary>What a <see cref="TextSpan"/> stands for.</summary>
public enum TextSpanKind
{
    /// <summary>Characters of the source text (which may contain '\n' line breaks).</summary>
    Text,
    /// <summary>A forced line break (<c>&lt;br&gt;</c>).</summary>
    LineBreak,
    /// <summary>A horizontal position (<c>&lt;pos=…&gt;</c>): later text on the line starts at <see cref="TextSpan.Position"/>.</summary>
    Position,
}
