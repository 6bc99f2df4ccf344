/*
 * Checks line breaking, cutting, alignment and sizing of laid out text with widths that can be
 * worked out by hand. The Layout helper parses the text at size 10 and builds it with a monospace
 * measurer, so a normal character is 5 wide and a line is 12 high. The later tests go through a
 * Label instead, to cover auto sizing and when a layout has to be built anew.
 */
using System.Numerics;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    private static TextLayout Layout(string text, float width, float height, TextOverflow overflow, Alignment alignment = Alignment.UpperLeft)
    {
        var spans = RichText.Parse(text, new TextStyle(10f, null, FontStyle.Normal));
        var layout = new TextLayout();
        layout.Build(text, spans, new TextLayoutSettings(width, height, overflow, alignment), MonospaceTextMeasurer.Default, 10f);
        return layout;
    }

    /// <summary>
    /// A line holds only the index of its first run and a run count, so its text is put together
    /// from that slice of the layout's runs.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        layout.Lines.Select(l => string.Concat(layout.Runs.Skip(l.FirstRun).Take(l.RunCount).Select(r => r.Chars.ToString()))).ToArray();

    /// <summary>
    /// A width of 30 holds six characters, so "one two" with seven breaks after the first space,
    /// which stays on the upper line. A word longer than the line is split where it is full: 25
    /// holds five letters.
    /// </summary>
    [Theory]
    [InlineData("one two three", 30f, new[] { "one ", "two ", "three" })]
    [InlineData("one two three", 50f, new[] { "one two ", "three" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("a\nb", 100f, new[] { "a", "b" })]
    [InlineData("a<br>b c", 100f, new[] { "a", "b c" })]
    public void Wrap_breaks_at_spaces_and_splits_long_words(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(Layout(text, width, 1000f, TextOverflow.Wrap)));

    /// <summary>
    /// Six characters fit into 30. The ellipsis needs the room of one, so only five letters remain
    /// before it.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Truncate, "abcdef")]
    [InlineData(TextOverflow.Ellipsis, "abcde…")]
    public void Cut_modes_fit_the_width(TextOverflow overflow, string expected)
    {
        var layout = Layout("abcdefghij", 30f, 100f, overflow);
        Assert.Equal(new[] { expected }, Lines(layout));
        Assert.True(layout.IsTruncated);
        Assert.True(layout.ContentWidth <= 30f + 0.01f);
    }

    [Fact]
    public void Ellipsis_marks_the_last_line_when_lines_are_dropped()
    {
        // Two lines take 24 of the 25 available and a third would need 36. The mark goes on the
        // last line kept, although that line itself fits the width.
        var layout = Layout("ab\ncd\nef", 100f, 25f, TextOverflow.Ellipsis);
        Assert.Equal(new[] { "ab", "cd…" }, Lines(layout));
    }

    [Fact]
    public void Alignment_and_tags_place_lines()
    {
        // "ab" is 10 wide and centred at (100 - 10) / 2 = 45. The tag overrides the alignment for
        // its line only, putting "cd" at 100 - 10 = 90. The block of two lines is centred
        // vertically from 18.
        var layout = Layout("ab\n<align=right>cd", 100f, 60f, TextOverflow.Overflow, Alignment.MiddleCenter);
        Assert.Equal(45f, layout.Runs[0].Position.X, 3);
        Assert.Equal(90f, layout.Runs[1].Position.X, 3);
        Assert.Equal((60f - 24f) / 2f, layout.Lines[0].Top, 3);
    }

    [Fact]
    public void Pos_tag_moves_the_pen()
    {
        var layout = Layout("a<pos=50%>b", 200f, 20f, TextOverflow.Overflow);
        // Half of the 200 width is 100. The run's own y is reused as the expected value, so only x
        // is tested.
        Assert.Equal(new Vector2(100f, layout.Runs[1].Position.Y), layout.Runs[1].Position);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas().RectTransform.CreateChild("Label");
        rt.SizeDelta = new Vector2(100, 100);
        var label = rt.SceneObject.AddComponent(new Label { Text = "abcd", AutoSize = true, FontSizeMin = 5, FontSizeMax = 80 });
        // Four characters at half the font size take twice that size in width, so 50 just fills
        // the 100. The height needed is only 60, which makes width the limit.
        Assert.Equal(50f, label.GetLayout().FontSize);
    }

    [Fact]
    public void A_placed_label_is_laid_out_again_for_a_new_measurer_and_for_the_size_it_is_given()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas().RectTransform.CreateChild("Label");
        rt.SizeDelta = new Vector2(40, 100);
        var label = rt.SceneObject.AddComponent(new Label { Text = "ab cd", Overflow = TextOverflow.Wrap, FontSize = 10 });
        Assert.Single(label.GetLayout().Lines);

        // At 5 per character the text takes 25 of the 40 units. The new measurer doubles that to
        // 50, which forces a break at the space, and the layout already built must not be reused.
        ui.Ui.TextMeasurer = new WideMeasurer();
        Assert.Equal(2, label.GetLayout().Lines.Count);

        // A walk that knows the rectangle passes its size; the label's own size gives its own layout again.
        Assert.Single(label.GetLayout(new Vector2(400, 100)).Lines);
        Assert.Equal(2, label.GetLayout().Lines.Count);
        Assert.Equal(2, label.GetLayout(rt.Size).Lines.Count);
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        /// <summary>
        /// A character counts as the full font size whatever its style, twice the normal width of
        /// the monospace measurer.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style) => text.Length * fontSize;
    }
}
