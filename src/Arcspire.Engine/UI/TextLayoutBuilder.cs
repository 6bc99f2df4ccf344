/*
 * Turns styled spans into positioned runs and lines inside a TextLayout, in up to three passes
 * over its shared run and line lists. Breaker first fills them greedily with left-based positions,
 * and tops that start at zero. For the Truncate and Ellipsis modes, Cut then drops lines below the
 * box and shortens wide ones. Align comes last and shifts what is left into place, since cutting
 * compares unshifted coordinates with the box. Each line owns a contiguous slice of the run list,
 * so a change in run count must move the later slices.
 */
using System.Numerics;

namespace Arcspire.Engine.UI;

/// <summary>Greedy line breaking, cutting and alignment behind <c>TextLayout.Build</c>.</summary>
internal static class TextLayoutBuilder
{
    /// <summary>
    /// Runs that show the mark point at this buffer from index 0, not at the label's text.
    /// </summary>
    private static readonly ReadOnlyMemory<char> EllipsisText = "…".AsMemory();
    /// <summary>
    /// Slack for float rounding in fit tests: a width of 100.005 still fits a box of 100.
    /// </summary>
    private const float Epsilon = 0.01f;

    public static void Build(TextLayout layout, ReadOnlyMemory<char> text, List<TextSpan> spans, in TextLayoutSettings settings, ITextMeasurer measurer, float baseSize)
    {
        // Breaker counts its first line's runs from index 0, so the lists must be empty before it
        // starts.
        layout.Clear();
        layout.FontSize = baseSize;
        var b = new Breaker(layout, text, settings, measurer, baseSize);
        foreach (var span in spans)
        {
            switch (span.Kind)
            {
                case TextSpanKind.LineBreak:
                    b.Style = span.Style;
                    b.EndLine();
                    break;
                case TextSpanKind.Position:
                    b.Style = span.Style;
                    // A percentage needs a finite width: 25 in a box of 200 gives 50, while an
                    // unbounded box gives 0. Only the pen moves here, so text already placed on
                    // the line stays.
                    b.X = span.PositionIsPercent ? (float.IsFinite(settings.Width) ? settings.Width * span.Position / 100f : 0f) : span.Position;
                    break;
                default:
                    b.Style = span.Style;
                    b.AddText(span.Start, span.Start + span.Length);
                    break;
            }
        }

        // Empty text yields no lines, but once a line exists the one after it is closed even when
        // empty, so "a\n" gives two lines.
        if (b.LineHasContent || layout.LineList.Count > 0)
        {
            b.EndLine();
        }

        if (settings.Overflow is TextOverflow.Truncate or TextOverflow.Ellipsis)
        {
            Cut(layout, settings, measurer);
        }

        Align(layout, settings);
    }

    private static void Cut(TextLayout layout, in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var lines = layout.LineList;
        var dropped = false;
        if (float.IsFinite(settings.Height))
        {
            // Lines go from the bottom up, so the removed runs are at the list's tail and earlier
            // FirstRun values stay valid. The first line stays even if it is taller than the box.
            while (lines.Count > 1 && lines[^1].Top + lines[^1].Height > settings.Height + Epsilon)
            {
                var last = lines[^1];
                layout.RunList.RemoveRange(last.FirstRun, last.RunCount);
                lines.RemoveAt(lines.Count - 1);
                dropped = true;
            }
        }

        var ellipsis = settings.Overflow == TextOverflow.Ellipsis;
        var lastIndex = lines.Count - 1;
        // Net count of runs removed from earlier lines, subtracted from each later FirstRun. It
        // turns negative when a mark is added and no run is removed: -1 moves the next line's
        // slice up by one.
        var shift = 0;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li] with { FirstRun = lines[li].FirstRun - shift };
            var tooWide = float.IsFinite(settings.Width) && line.Width > settings.Width + Epsilon;
            // A last line that fits still gets the mark when lines below it were dropped.
            var needsMark = ellipsis && (tooWide || (dropped && li == lastIndex));
            if (!tooWide && !needsMark)
            {
                lines[li] = line;
                continue;
            }

            layout.IsTruncated = true;
            var removed = CutLine(layout, ref line, settings.Width, needsMark, measurer);
            shift += removed;
            lines[li] = line;
        }

        layout.IsTruncated |= dropped;
        var width = 0f;
        foreach (var l in lines)
        {
            width = MathF.Max(width, l.Width);
        }

        layout.ContentWidth = width;
    }

    /// <summary>Cuts one line to <paramref name="maxWidth"/>, optionally ending it with an ellipsis; returns the number of runs removed.</summary>
    private static int CutLine(TextLayout layout, ref TextLine line, float maxWidth, bool addEllipsis, ITextMeasurer measurer)
    {
        var runs = layout.RunList;
        var end = line.FirstRun + line.RunCount;
        var lastStyle = line.RunCount > 0 ? runs[end - 1].Style : default;
        var ellipsisWidth = addEllipsis ? measurer.MeasureWidth(EllipsisText.Span, lastStyle.Size, lastStyle.FontStyle) : 0f;
        // Room for the mark is reserved first: a box of 100 and a mark of 10 leave 90 for text.
        // With an unbounded width every run fits and the mark just follows.
        var limit = float.IsFinite(maxWidth) ? maxWidth - ellipsisWidth : float.MaxValue;
        var keep = 0;
        var x = 0f;
        for (var r = line.FirstRun; r < end; r++)
        {
            var run = runs[r];
            if (run.Position.X + run.Width <= limit + Epsilon)
            {
                keep++;
                x = run.Position.X + run.Width;
                lastStyle = run.Style;
                continue;
            }

            var available = limit - run.Position.X;
            var chars = 0;
            var w = 0f;
            while (chars < run.Length)
            {
                // Measures the whole prefix each time instead of adding up character widths, so
                // the kept width is what the measurer reports for that exact text.
                var next = measurer.MeasureWidth(run.Text.Span.Slice(run.Start, chars + 1), run.Style.Size, run.Style.FontStyle);
                if (next > available + Epsilon)
                {
                    break;
                }

                chars++;
                w = next;
            }

            // Drops spaces at the cut so that the mark or the line's end sits right after a
            // visible character.
            while (chars > 0 && run.Text.Span[run.Start + chars - 1] == ' ')
            {
                chars--;
                w = measurer.MeasureWidth(run.Text.Span.Slice(run.Start, chars), run.Style.Size, run.Style.FontStyle);
            }

            if (chars > 0)
            {
                runs[r] = run with { Length = chars, Width = w };
                keep++;
                x = run.Position.X + w;
                lastStyle = run.Style;
            }

            break;
        }

        var removed = line.RunCount - keep;
        runs.RemoveRange(line.FirstRun + keep, removed);
        if (addEllipsis)
        {
            var top = line.RunCount > 0 ? runs[line.FirstRun].Position.Y : line.Top;
            runs.Insert(line.FirstRun + keep, new TextRun(EllipsisText, 0, EllipsisText.Length, new Vector2(x, top), ellipsisWidth, lastStyle));
            keep++;
            // The inserted mark offsets one removed run: three runs cut to one plus a mark return
            // 1.
            removed--;
            x += ellipsisWidth;
        }

        line = line with { RunCount = keep, Width = x };
        return removed;
    }

    private static void Align(TextLayout layout, in TextLayoutSettings settings)
    {
        var runs = layout.RunList;
        var lines = layout.LineList;
        var total = 0f;
        var width = 0f;
        foreach (var l in lines)
        {
            total += l.Height;
            width = MathF.Max(width, l.Width);
        }

        layout.ContentHeight = total;
        layout.ContentWidth = width;
        // The free height is shared out by the vertical fraction: box 100, text 40 and fraction
        // 0.5 give 30. Text taller than the box gives a negative offset and moves up.
        var dy = float.IsFinite(settings.Height) ? (settings.Height - total) * settings.Alignment.Vertical() : 0f;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var fraction = line.Align switch
            {
                HorizontalTextAlignment.Center => 0.5f,
                HorizontalTextAlignment.Right => 1f,
                _ => 0f,
            };
            var dx = float.IsFinite(settings.Width) ? (settings.Width - line.Width) * fraction : 0f;
            var offset = new Vector2(dx, dy);
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                runs[r] = runs[r] with { Position = runs[r].Position + offset };
            }

            lines[li] = line with { Top = line.Top + dy };
        }
    }

    /// <summary>
    /// Holds the pen and the state of the line being built. Build sets Style and X between calls,
    /// and runs keep a Y of 0 until EndLine knows the line's tallest size.
    /// </summary>
    private ref struct Breaker(TextLayout layout, ReadOnlyMemory<char> text, in TextLayoutSettings settings, ITextMeasurer measurer, float baseSize)
    {
        private readonly TextLayout _layout = layout;
        private readonly ReadOnlyMemory<char> _text = text;
        private readonly ReadOnlySpan<char> _chars = text.Span;
        private readonly ITextMeasurer _measurer = measurer;
        private readonly bool _wrap = settings.Overflow == TextOverflow.Wrap && float.IsFinite(settings.Width);
        private readonly float _maxWidth = settings.Width;
        private readonly float _lineSpacing = settings.LineSpacing;
        private readonly HorizontalTextAlignment _defaultAlign = settings.Alignment.Horizontal() switch
        {
            0.5f => HorizontalTextAlignment.Center,
            1f => HorizontalTextAlignment.Right,
            _ => HorizontalTextAlignment.Left,
        };

        private readonly float _baseSize = baseSize;
        private int _lineFirstRun;
        private float _lineMaxSize;
        /// <summary>
        /// Right edge of the last piece that is not a space, so trailing spaces don't widen the
        /// line or upset its alignment.
        /// </summary>
        private float _contentRight;
        private float _top;
        /// <summary>
        /// Style of the line's first piece, which decides the line's height and alignment even if
        /// later pieces differ.
        /// </summary>
        private TextStyle? _lineStyle;
        private bool _wrapped;

        public TextStyle Style;
        public float X;

        /// <summary>
        /// A position marker alone, with X above 0, also counts as content.
        /// </summary>
        public readonly bool LineHasContent => _layout.RunList.Count > _lineFirstRun || X > 0f;

        /// <summary>
        /// Splits the range into newlines, stretches of spaces and words: "ab  c" becomes "ab", two
        /// spaces and "c". Each span is split on its own, so a word that changes style midway may
        /// wrap at the change.
        /// </summary>
        public void AddText(int start, int end)
        {
            var i = start;
            while (i < end)
            {
                var c = _chars[i];
                if (c == '\n')
                {
                    EndLine();
                    i++;
                    continue;
                }

                var isSpace = c == ' ';
                var j = i + 1;
                while (j < end && _chars[j] != '\n' && (_chars[j] == ' ') == isSpace)
                {
                    j++;
                }

                if (isSpace)
                {
                    // Spaces that would open a wrapped line are skipped; those after a forced
                    // break or at the start of the text are kept as indentation.
                    if (!(_wrapped && _layout.RunList.Count == _lineFirstRun && X == 0f))
                    {
                        AddPiece(i, j - i, Measure(i, j - i), space: true);
                    }
                }
                else
                {
                    AddWord(i, j);
                }

                i = j;
            }
        }

        public void EndLine()
        {
            var style = _lineStyle ?? Style;
            // An empty line has no measured size, so it takes the current style's size, or the
            // base size if that is not positive.
            var maxSize = _lineMaxSize > 0f ? _lineMaxSize : (Style.Size > 0f ? Style.Size : _baseSize);
            var natural = maxSize * TextLayout.LineHeightFactor;
            // A LineHeight of zero or more is absolute and a negative one multiplies the natural
            // height: at size 20, natural is 24 and -1.5 gives 36. LineSpacing applies only when
            // the style sets none.
            var height = style.LineHeight is { } lh ? (lh >= 0f ? lh : -lh * natural) : natural * _lineSpacing;
            var runs = _layout.RunList;
            for (var r = _lineFirstRun; r < runs.Count; r++)
            {
                var run = runs[r];
                // Mixed sizes line up at 0.8 of their size below their tops: with sizes 20 and 10
                // in a 24-high line, the tops are 2 and 10, and both reach 18.
                var y = _top + ((height - natural) * 0.5f) + ((maxSize - run.Style.Size) * 0.8f) + ((natural - maxSize) * 0.5f);
                runs[r] = run with { Position = new Vector2(run.Position.X, y) };
            }

            _layout.LineList.Add(new TextLine(_top, height, _contentRight, style.Align ?? _defaultAlign, _lineFirstRun, runs.Count - _lineFirstRun));
            _top += height;
            _lineFirstRun = runs.Count;
            _lineMaxSize = 0f;
            _contentRight = 0f;
            _lineStyle = null;
            _wrapped = false;
            X = 0f;
        }

        private void AddWord(int start, int end)
        {
            var w = Measure(start, end - start);
            // With X at 0 a wrap would only add an empty line, so a word too wide for the box
            // starts where it is.
            if (_wrap && X > 0f && X + w > _maxWidth + Epsilon)
            {
                Wrap();
            }

            if (!_wrap || w <= _maxWidth + Epsilon)
            {
                AddPiece(start, end - start, w, space: false);
                return;
            }

            // A word wider than the box is broken between characters.
            for (var k = start; k < end; k++)
            {
                var cw = Measure(k, 1);
                // The X test puts at least one character on each line, even in a box narrower than
                // that character. With a width of 25 and characters of 10, each full line takes
                // two.
                if (X > 0f && X + cw > _maxWidth + Epsilon)
                {
                    Wrap();
                }

                AddPiece(k, 1, cw, space: false);
            }
        }

        private void Wrap()
        {
            EndLine();
            // Must follow EndLine, which clears the flag.
            _wrapped = true;
        }

        private void AddPiece(int start, int length, float width, bool space)
        {
            _lineStyle ??= Style;
            var runs = _layout.RunList;
            if (runs.Count > _lineFirstRun)
            {
                var last = runs[^1];
                // Extends the previous run only if the characters are adjacent in the same buffer,
                // the style is equal and the pen has not been moved by a position marker. This
                // also rejoins the letters of a broken word.
                if (last.Start + last.Length == start && last.Style == Style && last.Text.Equals(_text) && MathF.Abs(last.Position.X + last.Width - X) < Epsilon)
                {
                    runs[^1] = last with { Length = last.Length + length, Width = last.Width + width };
                    Advance(width, space);
                    return;
                }
            }

            runs.Add(new TextRun(_text, start, length, new Vector2(X, 0f), width, Style));
            Advance(width, space);
        }

        private void Advance(float width, bool space)
        {
            X += width;
            _lineMaxSize = MathF.Max(_lineMaxSize, Style.Size);
            if (!space)
            {
                _contentRight = X;
            }
        }

        private readonly float Measure(int start, int length) => _measurer.MeasureWidth(_chars.Slice(start, length), Style.Size, Style.FontStyle);
    }
}
