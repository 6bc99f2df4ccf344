using Arcspire.Engine.UI;
using Raylib_cs;

namespace Arcspire.Desktop.Ui;

/// <summary>Measures UI text with the real glyph advances of the shared fonts (the window must be open).</summary>
internal sealed class FontTextMeasurer(FontCache fonts) : ITextMeasurer
{
    private readonly Dictionary<int, float>[] _advances = [new(), new()];

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, Engine.UI.FontStyle style)
    {
        var face = (style & Engine.UI.FontStyle.Bold) != 0 ? FontStyle.Bold : FontStyle.Regular;
        var cache = _advances[(int)face];
        var width = 0f;
        foreach (var c in text)
        {
            if (!cache.TryGetValue(c, out var advance))
            {
                advance = Advance(fonts.Get(face), c);
                cache[c] = advance;
            }

            width += advance;
        }

        return width * fontSize;
    }

    /// <summary>The advance of one character per unit of font size.</summary>
    private static unsafe float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        return font.BaseSize > 0 ? advance / (float)font.BaseSize : 0f;
    }
}
