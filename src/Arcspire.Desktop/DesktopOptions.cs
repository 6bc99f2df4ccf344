using System.Globalization;

namespace Arcspire.Desktop;

/// <summary>The command line of the desktop executable.</summary>
internal sealed record DesktopOptions
{
    public const string Usage =
        "Usage: Arcspire.Desktop [--data-dir DIR] [--size WxH] [--screenshot FILE.png [--frames N]] [--ui-demo]";

    public string? DataDir { get; init; }

    public int Width { get; init; } = Engine.Rendering.Screen.DefaultWidth;

    public int Height { get; init; } = Engine.Rendering.Screen.DefaultHeight;

    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = 60;

    /// <summary>Shows the UI kit's demo canvas over the demo scene.</summary>
    public bool UiDemo { get; init; }

    /// <summary>Whether <paramref name="args"/> ask for the UI demo (read before the world is built).</summary>
    public static bool WantsUiDemo(IReadOnlyList<string> args) => args.Contains("--ui-demo");

    /// <summary>Parses the arguments; returns false with a message for the user when they are not understood.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h")
            {
                error = Usage;
                return false;
            }

            if (arg == "--ui-demo")
            {
                options = options with { UiDemo = true };
                continue;
            }

            if (i + 1 >= args.Count)
            {
                error = $"Missing value after '{arg}'. {Usage}";
                return false;
            }

            var value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = $"'--frames' needs a positive whole number, not '{value}'.";
                        return false;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--size":
                    if (!TryParseSize(value, out var w, out var h))
                    {
                        error = $"'--size' needs WIDTHxHEIGHT in pixels (for example 1280x720), not '{value}'.";
                        return false;
                    }

                    options = options with { Width = w, Height = h };
                    break;
                default:
                    error = $"Unknown option '{arg}'. {Usage}";
                    return false;
            }
        }

        return true;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = 0;
        height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384
            && height is >= 64 and <= 16384;
    }
}
