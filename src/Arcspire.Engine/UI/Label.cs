using System.Numerics;
using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.UI;

/// <summary>
/// A text element. With <see cref="RichText"/> on (the default) the tags of <see cref="UI.RichText"/> style the text;
/// turn it off for text the player typed (names), which then shows tags literally. The layout (lines and runs) is
/// built lazily for the element's current size and cached until the text, a setting or the size changes.
/// <see cref="AutoSize"/> picks the largest whole font size between <see cref="FontSizeMin"/> and
/// <see cref="FontSizeMax"/> that fits. Layout groups and fitters read the preferred size. A label is not a raycast
/// target unless <see cref="Graphic.RaycastTarget"/> is set back on.
/// </summary>
public sealed class Label : Graphic
{
    // A count's text grows a character at a time: the first buffer holds any such number.
    private const int MinBufferChars = 16;

    private readonly List<TextSpan> _spans = [];
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measureLayout = new();
    private string? _text = string.Empty;
    // Made with the label, so the first count it shows (a pooled health bar's first spawn) allocates nothing.
    private char[] _chars = new char[MinBufferChars];
    private int _charCount;
    private float _fontSize = 36f;
    private FontStyle _fontStyle;
    private Alignment _alignment = Alignment.MiddleCenter;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _autoSize;
    private float _fontSizeMin = 10f;
    private float _fontSizeMax = 72f;
    private int _version;
    private int _layoutVersion = -1;
    private float _layoutWidth;
    private float _layoutHeight;
    private int _layoutMeasurer = -1;
    private int _measureVersion = -1;
    private int _measureMeasurer = -1;
    private float _measureWidth = float.NaN;
    private TextOverflow _measureOverflow;
    private UiEventSystem? _ui;

    /// <summary>Creates a label that ignores pointers.</summary>
    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>
    /// The text (with tags when <see cref="RichText"/> is on). Null becomes empty. After <see cref="SetText"/> the
    /// string is made when first read.
    /// </summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= string.Empty;
            if (value.AsSpan().SequenceEqual(Chars.Span))
            {
                _text ??= value;
                return;
            }

            _text = value;
            Changed();
        }
    }

    /// <summary>
    /// Shows <paramref name="chars"/>, copied into a buffer the label keeps and lays out from, so a text that changes
    /// often (a count) makes no string. The same characters again change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars.Span))
        {
            return;
        }

        if (_chars.Length < chars.Length)
        {
            _chars = new char[Math.Max(chars.Length, _chars.Length * 2)];
        }

        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _text = null;
        Changed();
    }

    /// <summary>Base font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(0.1f, value));
    }

    /// <summary>Base weight and slant.</summary>
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    /// <summary>Where the text block sits in the rectangle; the <c>&lt;align&gt;</c> tag overrides the horizontal part per line.</summary>
    public Alignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>What happens to text that does not fit.</summary>
    public TextOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>Line advance multiplier (1 = <see cref="TextLayout.LineHeightFactor"/> × size).</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Whether tags are parsed. Off for player-entered text: it is shown exactly as typed.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Whether the font size shrinks or grows (whole sizes, <see cref="FontSizeMin"/>…<see cref="FontSizeMax"/>) to fit the rectangle.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Set(ref _autoSize, value);
    }

    /// <summary>Smallest size auto-size may pick.</summary>
    public float FontSizeMin
    {
        get => _fontSizeMin;
        set => Set(ref _fontSizeMin, Math.Max(0.1f, value));
    }

    /// <summary>Largest size auto-size may pick.</summary>
    public float FontSizeMax
    {
        get => _fontSizeMax;
        set => Set(ref _fontSizeMax, Math.Max(0.1f, value));
    }

    /// <summary>Width of the text on one line per line break (no wrapping), at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity, TextOverflow.Overflow).ContentWidth;

    /// <summary>Height of the text laid out at <paramref name="width"/> (wrapping only in <see cref="TextOverflow.Wrap"/> mode).</summary>
    public float GetPreferredHeight(float width) =>
        Measure(width, _overflow == TextOverflow.Wrap ? TextOverflow.Wrap : TextOverflow.Overflow).ContentHeight;

    /// <summary>The layout for the current rectangle; positions are relative to the rectangle's top-left corner.</summary>
    public TextLayout GetLayout() => GetLayout(RectTransform.Size);

    /// <summary>
    /// The layout for a rectangle of <paramref name="size"/>: what <see cref="GetLayout()"/> gives when that is the
    /// label's own size, for a renderer that walked down to the label and knows it.
    /// </summary>
    public TextLayout GetLayout(Vector2 size)
    {
        var measurer = MeasurerVersion();
        if (_layoutVersion == _version && _layoutWidth == size.X && _layoutHeight == size.Y && _layoutMeasurer == measurer)
        {
            return _layout;
        }

        _layoutVersion = _version;
        _layoutWidth = size.X;
        _layoutHeight = size.Y;
        _layoutMeasurer = measurer;
        if (!_autoSize)
        {
            BuildInto(_layout, size.X, size.Y, _overflow, _fontSize);
            return _layout;
        }

        // Largest whole size that fits; sizes are tried by bisection, so the layout is built O(log n) times.
        var lo = (int)MathF.Ceiling(Math.Min(_fontSizeMin, _fontSizeMax));
        var hi = (int)MathF.Floor(Math.Max(_fontSizeMin, _fontSizeMax));
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(size.X, size.Y, mid))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        BuildInto(_layout, size.X, size.Y, _overflow, best);
        return _layout;
    }

    /// <summary>The colour of a run: its tag colour (faded with this label's alpha) or the label colour, then tint and group alpha.</summary>
    public Color GetRunColor(in TextRun run) => GetRunColor(run, UiHierarchy.GroupAlpha(SceneObject));

    /// <summary>The colour of a run with the canvas-group alpha given (see <see cref="Graphic.GetDrawColor"/>).</summary>
    public Color GetRunColor(in TextRun run, float groupAlpha)
    {
        var c = run.Style.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
        c *= TintColor;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>The measuring layout at the base size, rebuilt only when the text, a setting, the width or the measurer changed.</summary>
    private TextLayout Measure(float width, TextOverflow overflow)
    {
        var measurer = MeasurerVersion();
        var sameWidth = width == _measureWidth || (float.IsPositiveInfinity(width) && float.IsPositiveInfinity(_measureWidth));
        if (_measureVersion != _version || _measureMeasurer != measurer || !sameWidth || _measureOverflow != overflow)
        {
            BuildInto(_measureLayout, width, float.PositiveInfinity, overflow, _fontSize);
            _measureVersion = _version;
            _measureMeasurer = measurer;
            _measureWidth = width;
            _measureOverflow = overflow;
        }

        return _measureLayout;
    }

    private bool Fits(float width, float height, float size)
    {
        var overflow = _overflow == TextOverflow.Wrap ? TextOverflow.Wrap : TextOverflow.Overflow;
        BuildInto(_measureLayout, width, float.PositiveInfinity, overflow, size);
        _measureVersion = -1;
        return _measureLayout.ContentWidth <= width + 0.01f && _measureLayout.ContentHeight <= height + 0.01f;
    }

    // The characters shown: the string when one was set or made, else the buffer of the last SetText.
    private ReadOnlyMemory<char> Chars => _text is not null ? _text.AsMemory() : _chars.AsMemory(0, _charCount);

    private void BuildInto(TextLayout target, float width, float height, TextOverflow overflow, float size)
    {
        var baseStyle = new TextStyle(size, null, _fontStyle);
        var chars = Chars;
        _spans.Clear();
        if (_richText)
        {
            UI.RichText.Parse(chars.Span, baseStyle, _spans);
        }
        else if (chars.Length > 0)
        {
            _spans.Add(new TextSpan(TextSpanKind.Text, 0, chars.Length, baseStyle));
        }

        var settings = new TextLayoutSettings(width, height, overflow, _alignment, _lineSpacing);
        target.Build(chars, _spans, settings, Measurer(), size);
    }

    private ITextMeasurer Measurer() => SceneObject is null ? MonospaceTextMeasurer.Default : Ui().TextMeasurer;

    private int MeasurerVersion() => SceneObject is null ? 0 : Ui().MeasurerVersion;

    // A world's systems are only ever added to, so the first event system found stays its event system.
    private UiEventSystem Ui() => _ui ??= UiEventSystem.Of(World);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed();
    }

    private void Changed()
    {
        _version++;
        if (SceneObject is not null)
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }
}
