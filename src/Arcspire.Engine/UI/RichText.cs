/*
 * Turns a string with inline tags into a flat list of spans, each a start, a length and the full
 * style in force there. Parse scans once from left to right; at each candidate tag, TryParseTag
 * decides whether it is valid, Flush emits the plain text before it, and Apply changes the state
 * or adds a position or line-break span. All of them share one State, passed by reference, whose
 * stacks and counters hold the open tags on top of the base style. Text spans index into the
 * source characters, so a reader of the list needs the same text that was parsed.
 */
using System.Globalization;
using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.UI;

/// <summary>
/// Parses the label tags into styled spans. Known tags: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;size=24&gt;</c> (also <c>24px</c>, <c>150%</c>, <c>1.5em</c>, <c>+4</c>, <c>-4</c>),
/// <c>&lt;color=#RRGGBB&gt;</c> (also <c>#RGB</c>, <c>#RGBA</c>, <c>#RRGGBBAA</c> and the names of
/// <see cref="TryGetNamedColor"/>, quotes allowed), <c>&lt;align=left|center|right|justified&gt;</c>,
/// <c>&lt;pos=40&gt;</c> or <c>&lt;pos=25%&gt;</c>, <c>&lt;line-height=30&gt;</c> or <c>&lt;line-height=150%&gt;</c>
/// and <c>&lt;br&gt;</c>, each closed by <c>&lt;/name&gt;</c> (except pos and br). Names are case-insensitive.
/// A tag that is unknown, has a bad value or nests deeper than <see cref="MaxDepth"/> stays in the text as written;
/// a closing tag with nothing open is dropped; tags left open run to the end. Parsing allocates nothing but the
/// spans added to the output list.
/// </summary>
public static class RichText
{
    /// <summary>How deep size, colour, alignment and line-height tags can nest.</summary>
    public const int MaxDepth = 16;

    private static readonly (string Name, Color Color)[] NamedColors =
    [
        ("black", Color.Black),
        ("white", Color.White),
        ("red", new Color(1f, 0f, 0f)),
        ("green", new Color(0f, 1f, 0f)),
        ("blue", new Color(0f, 0f, 1f)),
        ("yellow", new Color(1f, 1f, 0f)),
        ("orange", new Color(1f, 0.5f, 0f)),
        ("purple", new Color(0.63f, 0.13f, 0.94f)),
        ("cyan", new Color(0f, 1f, 1f)),
        ("magenta", new Color(1f, 0f, 1f)),
        ("grey", new Color(0.5f, 0.5f, 0.5f)),
        ("gray", new Color(0.5f, 0.5f, 0.5f)),
    ];

    /// <summary>Appends the spans of <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(string text, TextStyle baseStyle, List<TextSpan> output)
    {
        // Needed because AsSpan turns a null string into an empty span, which would parse quietly
        // to nothing.
        ArgumentNullException.ThrowIfNull(text);
        Parse(text.AsSpan(), baseStyle, output);
    }

    /// <summary>Appends the spans of the characters <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, TextStyle baseStyle, List<TextSpan> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        // The four stacks live in this stack frame and are allocated once, before the loop. Each
        // holds MaxDepth entries, the limit TryParseTag checks before it accepts an opening tag.
        var state = new State(baseStyle, stackalloc float[MaxDepth], stackalloc Color[MaxDepth], stackalloc int[MaxDepth], stackalloc float[MaxDepth]);
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // The search runs on a slice that begins after the '<', so its result is shifted
                // back by i + 1. With '<' at 4 and '>' two characters into the slice, close is 4 +
                // 1 + 2 = 7.
                var after = text[(i + 1)..].IndexOf('>');
                var close = after < 0 ? -1 : i + 1 + after;
                // A second '<' before the '>' makes this one plain text, and the later one gets
                // its own try. In "a < b <i>" the first '<' stays in the run and only "<i>" is
                // read as a tag.
                var nextOpen = close < 0 ? -1 : text.Slice(i + 1, close - i - 1).IndexOf('<');
                if (close > 0 && nextOpen < 0 && TryParseTag(text.Slice(i + 1, close - i - 1), ref state, out var tag))
                {
                    // Flush must come before Apply: the text ahead of the tag still belongs to the
                    // old style. When a tag is refused neither runs and runStart stays put, so its
                    // characters remain part of the current run.
                    Flush(runStart, i, ref state, output);
                    Apply(tag, ref state, output);
                    i = close + 1;
                    runStart = i;
                    continue;
                }
            }

            i++;
        }

        Flush(runStart, text.Length, ref state, output);
    }

    /// <summary>The spans of <paramref name="text"/> in a new list.</summary>
    public static List<TextSpan> Parse(string text, TextStyle baseStyle)
    {
        var list = new List<TextSpan>();
        Parse(text, baseStyle, list);
        return list;
    }

    /// <summary>The colour of a tag name: black, white, red, green, blue, yellow, orange, purple, cyan, magenta, grey/gray.</summary>
    public static bool TryGetNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        foreach (var (n, c) in NamedColors)
        {
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase))
            {
                color = c;
                return true;
            }
        }

        // On a miss the colour is still assigned, so only the return value tells a real white from
        // an unknown name.
        color = Color.White;
        return false;
    }

    /// <summary>Parses <c>#RGB</c>, <c>#RGBA</c>, <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static bool TryParseHexColor(ReadOnlySpan<char> text, out Color color)
    {
        color = Color.White;
        if (text.Length < 2 || text[0] != '#')
        {
            return false;
        }

        var hex = text[1..];
        // The hex style admits digits only, with no sign or spaces, and a value too large for 32
        // bits fails here. Lengths that parse but have no layout, such as 5 or 7 digits, are
        // refused by the switch below.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        switch (hex.Length)
        {
            case 3:
                // One hex digit spans 0 to 15, so dividing by 15 reaches exactly 1. For "#F80", v
                // is 0xF80 and the channels are 15/15 = 1, 8/15 = 0.533 and 0, the same as
                // "#FF8800".
                color = new Color(((v >> 8) & 0xF) / 15f, ((v >> 4) & 0xF) / 15f, (v & 0xF) / 15f);
                return true;
            case 4:
                color = new Color(((v >> 12) & 0xF) / 15f, ((v >> 8) & 0xF) / 15f, ((v >> 4) & 0xF) / 15f, (v & 0xF) / 15f);
                return true;
            case 6:
                // Each shift brings one channel into the low eight bits and the cast drops the
                // rest: 0xFF8000 gives 255, 128 and 0.
                color = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            case 8:
                color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
                return true;
            default:
                return false;
        }
    }

    private static void Flush(int start, int end, ref State state, List<TextSpan> output)
    {
        // Skips empty runs, so adjacent tags or a tag at either end of the text add no empty span.
        if (end > start)
        {
            output.Add(new TextSpan(TextSpanKind.Text, start, end - start, state.Current()));
        }
    }

    private static void Apply(in Tag tag, ref State state, List<TextSpan> output)
    {
        switch (tag.Kind)
        {
            case TagKind.Bold:
                // Bold and italic are counters rather than stacks, so MaxDepth does not limit
                // them. In "<b><b>x</b>y</b>" the count is still 1 at y, which stays bold.
                // Stopping at 0 keeps a stray closing tag from cancelling a later opening one.
                state.Bold = tag.Closing ? Math.Max(0, state.Bold - 1) : state.Bold + 1;
                break;
            case TagKind.Italic:
                state.Italic = tag.Closing ? Math.Max(0, state.Italic - 1) : state.Italic + 1;
                break;
            case TagKind.Size:
                Push(state.Sizes, ref state.SizeDepth, tag.Closing, tag.Number);
                break;
            case TagKind.Color:
                if (tag.Closing)
                {
                    state.ColorDepth = Math.Max(0, state.ColorDepth - 1);
                }
                else
                {
                    // No bounds check is needed here because TryParseTag accepts an opening tag
                    // only while the depth is below MaxDepth. The same holds for the alignment
                    // stack and for Push.
                    state.Colors[state.ColorDepth++] = tag.Color;
                }

                break;
            case TagKind.Align:
                if (tag.Closing)
                {
                    state.AlignDepth = Math.Max(0, state.AlignDepth - 1);
                }
                else
                {
                    state.Aligns[state.AlignDepth++] = (int)tag.Align;
                }

                break;
            case TagKind.LineHeight:
                Push(state.LineHeights, ref state.LineHeightDepth, tag.Closing, tag.Number);
                break;
            case TagKind.Position:
                // Position and line-break spans cover no characters, hence the zero start and
                // length, but they still carry the current style.
                output.Add(new TextSpan(TextSpanKind.Position, 0, 0, state.Current(), tag.Number, tag.Percent));
                break;
            case TagKind.LineBreak:
                output.Add(new TextSpan(TextSpanKind.LineBreak, 0, 0, state.Current()));
                break;
        }
    }

    /// <summary>
    /// Closing only lowers the depth; the old value stays in the buffer until the next opening tag
    /// overwrites it. The depth is passed by reference so that the change lands in the State.
    /// </summary>
    private static void Push(Span<float> stack, ref int depth, bool closing, float value)
    {
        if (closing)
        {
            depth = Math.Max(0, depth - 1);
        }
        else
        {
            stack[depth++] = value;
        }
    }

    /// <summary>
    /// Reads the characters between '&lt;' and '&gt;' without changing the state, which is
    /// consulted only for the depth limits and the current size. On false the tag may be partly
    /// filled and must be ignored.
    /// </summary>
    private static bool TryParseTag(ReadOnlySpan<char> content, ref State state, out Tag tag)
    {
        tag = default;
        // The slash has to be the first character: "</ b>" closes bold because the name is trimmed
        // afterwards, while "< /b>" matches no name and stays text.
        var closing = content.Length > 0 && content[0] == '/';
        if (closing)
        {
            content = content[1..];
        }

        var eq = content.IndexOf('=');
        var name = (eq < 0 ? content : content[..eq]).Trim();
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(content[(eq + 1)..].Trim());
        var hasValue = eq >= 0;
        tag.Closing = closing;
        // A value on a tag that takes none, as in "<b=1>", makes it plain text. Closing tags with
        // a value are refused likewise.
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && !hasValue)
        {
            tag.Kind = TagKind.Bold;
            return true;
        }

        if (name.Equals("i", StringComparison.OrdinalIgnoreCase) && !hasValue)
        {
            tag.Kind = TagKind.Italic;
            return true;
        }

        if (name.Equals("br", StringComparison.OrdinalIgnoreCase) && !hasValue && !closing)
        {
            tag.Kind = TagKind.LineBreak;
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = TagKind.Size;
            // The size is resolved to its final number here, while the enclosing size is still on
            // top of the stack, so "+4" inside "<size=24>" is pushed as 28.
            return closing ? !hasValue : state.SizeDepth < MaxDepth && TryParseSize(value, state.CurrentSize(), state.Base.Size, out tag.Number);
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = TagKind.Color;
            // Hex is tried first and the names second. A missing value is an empty span, which
            // fails both, so a bare "<color>" stays in the text.
            return closing ? !hasValue : state.ColorDepth < MaxDepth && (TryParseHexColor(value, out tag.Color) || TryGetNamedColor(value, out tag.Color));
        }

        if (name.Equals("align", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = TagKind.Align;
            return closing ? !hasValue : state.AlignDepth < MaxDepth && TryParseAlign(value, out tag.Align);
        }

        if (name.Equals("line-height", StringComparison.OrdinalIgnoreCase))
        {
            tag.Kind = TagKind.LineHeight;
            if (closing)
            {
                return !hasValue;
            }

            if (state.LineHeightDepth >= MaxDepth || !TryParseLength(value, out var n, out var percent) || n < 0f)
            {
                return false;
            }

            // The sign carries the unit: "30" is stored as 30 and "150%" as -1.5, a negative
            // share. That is why negative input is refused above; it would be taken for a
            // percentage.
            tag.Number = percent ? -n / 100f : n;
            return true;
        }

        if (name.Equals("pos", StringComparison.OrdinalIgnoreCase) && !closing)
        {
            tag.Kind = TagKind.Position;
            // Unlike line-height, the number keeps its sign and its percent scale: "25%" gives 25
            // with Percent set.
            return TryParseLength(value, out tag.Number, out tag.Percent);
        }

        return false;
    }

    /// <summary>
    /// Requires two characters, since a lone quote would match itself as both ends and the slice
    /// would then be invalid. Spaces inside the quotes are kept, so a quoted " red " matches no
    /// colour.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private static bool TryParseSize(ReadOnlySpan<char> value, float current, float baseSize, out float size)
    {
        size = 0f;
        if (value.IsEmpty)
        {
            return false;
        }

        // A leading sign means a step from the current size, and what follows must be a bare
        // number: "+4" works, "+4px" does not.
        if (value[0] is '+' or '-')
        {
            if (!TryParseNumber(value[1..], out var d))
            {
                return false;
            }

            size = value[0] == '+' ? current + d : current - d;
        }
        else if (value.EndsWith("%"))
        {
            if (!TryParseNumber(value[..^1], out var p))
            {
                return false;
            }

            // Percent and em scale the base size, not the enclosing one, so they do not compound:
            // with a base of 20, "150%" gives 30 even inside another size tag.
            size = baseSize * p / 100f;
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseNumber(value[..^2], out var em))
            {
                return false;
            }

            size = baseSize * em;
        }
        else if (!TryParseNumber(value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value, out size))
        {
            return false;
        }

        // Zero or negative results are refused, so "-30" at a current size of 24 leaves the tag in
        // the text.
        return size > 0f;
    }

    private static bool TryParseLength(ReadOnlySpan<char> value, out float number, out bool percent)
    {
        percent = value.EndsWith("%");
        if (percent)
        {
            value = value[..^1];
        }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
        }

        return TryParseNumber(value, out number);
    }

    /// <summary>
    /// The invariant culture keeps "1.5" the same on systems that use a decimal comma. Exponents,
    /// spaces and group separators are not admitted. The finite check is needed because the parser
    /// can yield NaN or infinity, which would otherwise spread into the sizes and positions.
    /// </summary>
    private static bool TryParseNumber(ReadOnlySpan<char> value, out float number) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
        && float.IsFinite(number);

    private static bool TryParseAlign(ReadOnlySpan<char> value, out HorizontalTextAlignment align)
    {
        align = HorizontalTextAlignment.Left;
        if (value.Equals("left", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (value.Equals("center", StringComparison.OrdinalIgnoreCase))
        {
            align = HorizontalTextAlignment.Center;
            return true;
        }

        if (value.Equals("right", StringComparison.OrdinalIgnoreCase))
        {
            align = HorizontalTextAlignment.Right;
            return true;
        }

        if (value.Equals("justified", StringComparison.OrdinalIgnoreCase))
        {
            align = HorizontalTextAlignment.Justified;
            return true;
        }

        return false;
    }

    private enum TagKind
    {
        Bold,
        Italic,
        Size,
        Color,
        Align,
        LineHeight,
        Position,
        LineBreak,
    }

    private struct Tag
    {
        public TagKind Kind;
        public bool Closing;
        /// <summary>
        /// Holds the final size, the line height (negative for a share) or the position, depending
        /// on Kind.
        /// </summary>
        public float Number;
        /// <summary>
        /// Set for position tags alone; line height puts its unit in the sign of Number.
        /// </summary>
        public bool Percent;
        public Color Color;
        public HorizontalTextAlignment Align;
    }

    /// <summary>
    /// A ref struct because it holds spans over the caller's stack memory, so it cannot outlive
    /// that call. Each depth is the count of open entries, with the innermost at depth - 1 and the
    /// base style applying at 0. Pass it by reference: a copy would share the buffers but not the
    /// depths.
    /// </summary>
    private ref struct State(TextStyle baseStyle, Span<float> sizes, Span<Color> colors, Span<int> aligns, Span<float> lineHeights)
    {
        public readonly TextStyle Base = baseStyle;
        public readonly Span<float> Sizes = sizes;
        public readonly Span<Color> Colors = colors;
        public readonly Span<int> Aligns = aligns;
        public readonly Span<float> LineHeights = lineHeights;
        public int SizeDepth;
        public int ColorDepth;
        public int AlignDepth;
        public int LineHeightDepth;
        public int Bold;
        public int Italic;

        public readonly float CurrentSize() => SizeDepth > 0 ? Sizes[SizeDepth - 1] : Base.Size;

        public readonly TextStyle Current()
        {
            // Tags only add flags to the base font style, so "</b>" cannot remove bold that the
            // base style already has.
            var style = Base.FontStyle;
            if (Bold > 0)
            {
                style |= FontStyle.Bold;
            }

            if (Italic > 0)
            {
                style |= FontStyle.Italic;
            }

            return new TextStyle(
                CurrentSize(),
                ColorDepth > 0 ? Colors[ColorDepth - 1] : Base.Color,
                style,
                AlignDepth > 0 ? (HorizontalTextAlignment)Aligns[AlignDepth - 1] : Base.Align,
                LineHeightDepth > 0 ? LineHeights[LineHeightDepth - 1] : Base.LineHeight);
        }
    }
}
