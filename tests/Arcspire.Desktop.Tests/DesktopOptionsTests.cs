/*
 * Covers DesktopOptions.TryParse, which returns success as a bool and hands back the options and
 * an error text through out parameters. The tests go from an empty command line, through one that
 * sets many options together, to argument lists that must be refused.
 */
namespace Arcspire.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Defaults_are_a_portrait_window_without_a_screenshot()
    {
        Assert.True(DesktopOptions.TryParse([], out var options, out _));

        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.DataDir);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The error text doubles as the assertion's message, so a refused parse shows its reason.
        Assert.True(DesktopOptions.TryParse(
            ["--data-dir", "/tmp/d", "--screenshot", "out.png", "--frames", "12", "--size", "1280x720", "--stats"], out var o, out var error), error);

        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(12, o.Frames);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.True(o.Stats);
    }

    /// <summary>
    /// The rows cover malformed, non-positive and oversized numbers, unknown names, missing or
    /// empty values, repeated options and stray words. Asking for --help also returns false with a
    /// text.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "-5x720")]
    [InlineData("--size", "99999x720")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--colour", "red")]
    [InlineData("--screenshot")]
    [InlineData("--help")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "a", "--data-dir", "b")]
    [InlineData("--stats", "--stats")]
    [InlineData("--bogus")]
    [InlineData("stray")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        Assert.False(DesktopOptions.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
