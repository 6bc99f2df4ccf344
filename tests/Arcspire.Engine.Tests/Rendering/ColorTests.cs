/*
 * Covers colour parsing from hex text, blending, alpha replacement and conversion to bytes.
 * Channels are floats where 1 stands for byte 255, and ToBytes is also how the parsing test reads
 * its result.
 */
using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// The '#' and the alpha pair are optional; without alpha it is 255. Hex 80 is 128 and 40 is
    /// 64.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff800040", 255, 128, 0, 64)]
    [InlineData("#000000FF", 0, 0, 0, 255)]
    public void Hex_colours_parse(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal((r, g, b, a), c.ToBytes());
    }

    /// <summary>
    /// "#+12345" has six characters after the '#', so a length check alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("#+12345")]
    public void Malformed_hex_is_refused_with_white(string? text)
    {
        Assert.False(Color.TryParseHex(text, out var c));
        Assert.Equal(Color.White, c);
        Assert.Throws<FormatException>(() => Color.FromHex(text ?? string.Empty));
    }

    [Fact]
    public void Lerp_clamps_and_with_alpha_keeps_rgb()
    {
        var a = new Color(0f, 0f, 0f, 0f);
        var b = new Color(1f, 0.5f, 0.2f, 1f);

        Assert.Equal(new Color(0.5f, 0.25f, 0.1f, 0.5f), Color.Lerp(a, b, 0.5f));
        // Factors outside 0 to 1 stop at the nearer end: 3 gives b, -1 gives a.
        Assert.Equal(b, Color.Lerp(a, b, 3f));
        Assert.Equal(a, Color.Lerp(a, b, -1f));
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0.3f), b.WithAlpha(0.3f));
    }

    [Fact]
    public void Bytes_clamp_out_of_range_channels()
    {
        // 0.5 × 255 = 127.5, which must round up to 128.
        Assert.Equal(((byte)255, (byte)0, (byte)128, (byte)255), new Color(2f, -1f, 0.5f, 1f).ToBytes());
    }
}
