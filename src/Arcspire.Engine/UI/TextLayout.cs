namespace Arcspire.Engine.UI;

/// <summary>
/// Text broken into positioned runs and lines for one box: what a label draws and what layouts measure. Build one
/// with <c>Build</c> or take a label's (<see cref="Label.GetLayout()"/>). Rebuilding reuses the lists, so a
/// kept instance allocates nothing once warm.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line advance as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    internal readonly List<TextRun> RunList = [];
    internal readonly List<TextLine> LineList = [];

    /// <summary>The runs in reading order.</summary>
    public IReadOnlyList<TextRun> Runs => RunList;

    /// <summary>The lines from top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => LineList;

    /// <summary>Width of the widest line.</summary>
    public float ContentWidth { get; internal set; }

    /// <summary>Height of all lines.</summary>
    public float ContentHeight { get; internal set; }

    /// <summary>The base font size used (the auto-sized one when auto-size is on).</summary>
    public float FontSize { get; internal set; }

    /// <summary>Whether text was cut or dropped to fit.</summary>
    public bool IsTruncated { get; internal set; }

    /// <summary>Lays out <paramref name="spans"/> of <paramref name="text"/> (from <see cref="RichText"/>) into this instance.</summary>
    public void Build(string text, List<TextSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer, float baseSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        Build(text.AsMemory(), spans, settings, measurer, baseSize);
    }

    /// <summary>
    /// Lays out <paramref name="spans"/> of the characters <paramref name="text"/>; the runs refer to those characters,
    /// so rebuild before drawing once they change.
    /// </summary>
    public void Build(ReadOnlyMemory<char> text, List<TextSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer, float baseSize)
    {
        ArgumentNullException.ThrowIfNull(spans);
        ArgumentNullException.ThrowIfNull(measurer);
        TextLayoutBuilder.Build(this, text, spans, settings, measurer, baseSize);
    }

    internal void Clear()
    {
        RunList.Clear();
        LineList.Clear();
        ContentWidth = 0f;
        ContentHeight = 0f;
        IsTruncated = false;
    }
}
