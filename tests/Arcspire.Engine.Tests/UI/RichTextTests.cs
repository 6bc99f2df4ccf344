/*
 * Checks how rich text markup is split into styled spans and how a Label switches between parsed,
 * literal and buffered text. The parser tests go through Describe, which turns spans into one
 * readable string, so a case is just an input and its expected description. Tags that cannot be
 * understood must survive as visible text, while understood ones vanish and only change the style.
 * The label tests join the characters of the laid out runs, because one text may be spread over
 * several runs.
 */
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// The style outside of any tag. Its null colour means that no colour was set, which Hex prints
    /// as "-".
    /// </summary>
    private static readonly TextStyle Base = new(20f, null, FontStyle.Normal);

    /// <summary>Spans rendered as "text|size|color|style" joined by " / " (colour as hex or "-").</summary>
    private static string Describe(string text)
    {
        var spans = RichText.Parse(text, Base);
        return string.Join(" / ", spans.Select(s => s.Kind switch
        {
            TextSpanKind.LineBreak => "<br>",
            TextSpanKind.Position => $"@{s.Position}{(s.PositionIsPercent ? "%" : string.Empty)}",
            _ => $"{text.Substring(s.Start, s.Length)}|{s.Style.Size}|{Hex(s.Style.Color)}|{s.Style.FontStyle}"
                + (s.Style.Align is { } a ? $"|{a}" : string.Empty)
                + (s.Style.LineHeight is { } lh ? $"|lh{lh}" : string.Empty),
        }));
    }

    private static string Hex(Color? c)
    {
        if (c is not { } v)
        {
            return "-";
        }

        var (r, g, b, a) = v.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }

    /// <summary>
    /// Relative sizes build on the enclosing size: +4 inside 30 gives 34, and closing it returns to
    /// 30. On the base of 20, both 150% and 1.5em give 30. Closers need not be in nesting order, so
    /// &lt;/b&gt; ends bold inside a still open &lt;i&gt;. A line height in percent is stored as a
    /// negative factor, 150% as -1.5, which tells it apart from an absolute height such as 30.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|20|-|Normal")]
    [InlineData("a<b>b</b>c", "a|20|-|Normal / b|20|-|Bold / c|20|-|Normal")]
    [InlineData("<size=30>x<size=+4>y</size>z</size>w", "x|30|-|Normal / y|34|-|Normal / z|30|-|Normal / w|20|-|Normal")]
    [InlineData("<size=150%>x", "x|30|-|Normal")]
    [InlineData("<size=1.5em>x", "x|30|-|Normal")]
    [InlineData("<color=#FF0000>r<color=#00FF0080>g</color>r</color>", "r|20|FF0000FF|Normal / g|20|00FF0080|Normal / r|20|FF0000FF|Normal")]
    [InlineData("<color=\"yellow\">y</color>", "y|20|FFFF00FF|Normal")]
    [InlineData("<COLOR=Red>r", "r|20|FF0000FF|Normal")]
    [InlineData("<color=#f00>r", "r|20|FF0000FF|Normal")]
    [InlineData("<b><i>bi</b>i</i>", "bi|20|-|Bold, Italic / i|20|-|Italic")]
    [InlineData("<align=center>c</align>l", "c|20|-|Normal|Center / l|20|-|Normal")]
    [InlineData("a<pos=40>b<pos=25%>c", "a|20|-|Normal / @40 / b|20|-|Normal / @25% / c|20|-|Normal")]
    [InlineData("<line-height=30>x", "x|20|-|Normal|lh30")]
    [InlineData("<line-height=150%>x", "x|20|-|Normal|lh-1.5")]
    [InlineData("a<br>b", "a|20|-|Normal / <br> / b|20|-|Normal")]
    public void Known_tags_style_the_text(string input, string expected) => Assert.Equal(expected, Describe(input));

    /// <summary>
    /// A rejected tag does not split the text, so it stays in one span with its neighbours. In
    /// "&lt;&lt;b&gt;x" the first bracket is literal, yet the scan resumes right after it and still
    /// finds the bold tag.
    /// </summary>
    [Theory]
    [InlineData("<wave>x</wave>", "<wave>x</wave>|20|-|Normal")]
    [InlineData("a<size=big>b", "a<size=big>b|20|-|Normal")]
    [InlineData("a<color=#12345>b", "a<color=#12345>b|20|-|Normal")]
    [InlineData("a<color=chartreuse>b", "a<color=chartreuse>b|20|-|Normal")]
    [InlineData("a<size=-30>b", "a<size=-30>b|20|-|Normal")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0|20|-|Normal")]
    [InlineData("x <b", "x <b|20|-|Normal")]
    [InlineData("<<b>x", "<|20|-|Normal / x|20|-|Bold")]
    [InlineData("<b=1>x", "<b=1>x|20|-|Normal")]
    public void Unknown_or_malformed_tags_stay_in_the_text(string input, string expected) => Assert.Equal(expected, Describe(input));

    [Theory]
    [InlineData("<b>open to the end", "open to the end|20|-|Bold")]
    [InlineData("<size=40><color=red>deep", "deep|40|FF0000FF|Normal")]
    [InlineData("x</b></size></color>y", "x|20|-|Normal / y|20|-|Normal")]
    public void Unclosed_tags_run_to_the_end_and_stray_closers_vanish(string input, string expected) => Assert.Equal(expected, Describe(input));

    [Fact]
    public void Nesting_deeper_than_the_limit_keeps_the_extra_tag_literally()
    {
        // One tag more than the limit is opened. The accepted ones each add 1 to the size, giving
        // 20 + MaxDepth, and the surplus one falls into the same span as the x.
        var text = string.Concat(Enumerable.Repeat("<size=+1>", RichText.MaxDepth + 1)) + "x";
        var spans = RichText.Parse(text, Base);
        var last = spans[^1];
        Assert.Equal("<size=+1>x", text.Substring(last.Start, last.Length));
        Assert.Equal(20 + RichText.MaxDepth, last.Style.Size);
    }

    [Fact]
    public void Plain_text_label_shows_tags_as_typed()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas().RectTransform.CreateChild("Name");
        // The wide box keeps wrapping out of the result, so joining the runs gives back the whole
        // text.
        rt.SizeDelta = new System.Numerics.Vector2(2000, 100);
        var label = rt.SceneObject.AddComponent(new Label { Text = "<b>Bob</b>", FontSize = 10, RichText = false });
        var runs = label.GetLayout().Runs;
        Assert.Equal("<b>Bob</b>", string.Concat(runs.Select(r => r.Chars.ToString())));
        Assert.All(runs, r => Assert.Equal(FontStyle.Normal, r.Style.FontStyle));

        // Switching the flag after a layout has been read must produce a new layout, not return
        // the one with the literal tags.
        label.RichText = true;
        Assert.Equal("Bob", string.Concat(label.GetLayout().Runs.Select(r => r.Chars.ToString())));
    }

    [Fact]
    public void A_label_lays_out_characters_from_its_buffer_and_takes_turns_with_strings()
    {
        var ui = new UiFixture();
        var rt = ui.Canvas().RectTransform.CreateChild("Count");
        rt.SizeDelta = new System.Numerics.Vector2(2000, 100);
        var label = rt.SceneObject.AddComponent(new Label { FontSize = 10 });
        string Shown() => string.Concat(label.GetLayout().Runs.Select(r => r.Chars.ToString()));

        label.SetText("12345");
        Assert.Equal(("12345", "12345"), (Shown(), label.Text));
        // A shorter text after a longer one shows that nothing of "12345" is left over behind the
        // new length.
        label.SetText("9");
        Assert.Equal(("9", "9"), (Shown(), label.Text));
        // Markup is parsed for text passed to SetText just as for the Text property.
        label.SetText("<b>7</b>");
        Assert.Equal("7", Shown());
        Assert.All(label.GetLayout().Runs, r => Assert.Equal(FontStyle.Bold, r.Style.FontStyle));

        var text = "abc";
        label.Text = text;
        label.SetText("abc");
        // Setting characters equal to the current text must leave the assigned string instance in
        // place.
        Assert.Same(text, label.Text);
        label.SetText("de");
        Assert.Equal(("de", "de"), (Shown(), label.Text));
        // A string assigned after SetText has to replace the buffered characters in both the
        // layout and the Text property.
        label.Text = "fgh";
        Assert.Equal(("fgh", "fgh"), (Shown(), label.Text));
        // Null is accepted and lays out as no characters.
        label.Text = null!;
        Assert.Equal(string.Empty, Shown());
    }
}
