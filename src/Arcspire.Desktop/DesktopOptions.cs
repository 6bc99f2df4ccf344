/*
 * Turns the command-line arguments into an immutable set of options that the startup code and the
 * window host read. TryParse walks the arguments once, handles the bare switches itself and passes
 * each option that takes a value to TryApply, which checks the value and replaces the record with
 * a changed copy. Properties keep their defaults for options not given. The first problem stops
 * the walk with a message, and the options are then only partly filled.
 */
using System.Globalization;

namespace Arcspire.Desktop;

/// <summary>The command line of the desktop executable.</summary>
internal sealed record DesktopOptions
{
    public const string Usage =
        "Usage: Arcspire.Desktop [--data-dir DIR] [--size WxH] [--screenshot FILE.png [--frames N]] [--ui-demo] [--stats]";

    public string? DataDir { get; init; }

    public int Width { get; init; } = Engine.Rendering.Screen.DefaultWidth;

    public int Height { get; init; } = Engine.Rendering.Screen.DefaultHeight;

    /// <summary>
    /// Null means a normal interactive run; a path switches the host to fixed time steps and makes
    /// it stop after saving the image.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Counts drawn frames before the screenshot is saved, so it has no effect unless
    /// ScreenshotPath is set.
    /// </summary>
    public int Frames { get; init; } = 60;

    /// <summary>Shows the UI kit's demo canvas over the demo scene.</summary>
    public bool UiDemo { get; init; }

    /// <summary>Logs the average frame time, split into game step, draw and present, once a second.</summary>
    public bool Stats { get; init; }

    /// <summary>
    /// The one parser of the command line. Returns false with a message for the user (ending with the usage line)
    /// when an argument is unknown, an option lacks its value, a value is empty or an option is given twice.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new DesktopOptions();
        error = string.Empty;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Only option names reach this set, because values are skipped below; a folder may
            // therefore share its text with an option.
            if (!seen.Add(arg))
            {
                error = $"'{arg}' is given more than once. {Usage}";
                return false;
            }

            switch (arg)
            {
                // Help also returns false, so the caller prints the usage text and exits as it
                // does for an error.
                case "--help" or "-h":
                    error = Usage;
                    return false;
                case "--ui-demo":
                    options = options with { UiDemo = true };
                    continue;
                case "--stats":
                    options = options with { Stats = true };
                    continue;
                case "--data-dir" or "--screenshot" or "--frames" or "--size":
                    break;
                default:
                    error = arg.StartsWith('-') ? $"Unknown option '{arg}'. {Usage}" : $"Unexpected argument '{arg}'. {Usage}";
                    return false;
            }

            if (i + 1 >= args.Count)
            {
                error = $"Missing value after '{arg}'. {Usage}";
                return false;
            }

            // Advancing the index here keeps the loop from reading the value as the next argument.
            var value = args[++i];
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"'{arg}' needs a value, not an empty one. {Usage}";
                return false;
            }

            if (!TryApply(arg, value, ref options, out error))
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryApply(string arg, string value, ref DesktopOptions options, out string error)
    {
        error = string.Empty;
        switch (arg)
        {
            case "--data-dir":
                options = options with { DataDir = value };
                return true;
            case "--screenshot":
                options = options with { ScreenshotPath = value };
                return true;
            case "--frames":
                // NumberStyles.None admits digits only, so '+5', '-5' and '1,000' fail, as does a
                // number too large for an int; '0' parses but is stopped by the range test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    error = $"'--frames' needs a positive whole number, not '{value}'.";
                    return false;
                }

                options = options with { Frames = frames };
                return true;
            // Only '--size' gets here, since TryParse lets four names through and three have cases
            // above. A new option with a value needs a case in both switches, or it would be
            // parsed as a size.
            default:
                if (!TryParseSize(value, out var w, out var h))
                {
                    error = $"'--size' needs WIDTHxHEIGHT in pixels (for example 1280x720), not '{value}'.";
                    return false;
                }

                options = options with { Width = w, Height = h };
                return true;
        }
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = 0;
        height = 0;
        // For '1280x720' the separator is at 4, giving '1280' and '720'. Requiring an index above
        // 0 rejects both a missing separator (-1) and a missing width (0); in '1280x720x2' the
        // second part, '720x2', fails to parse.
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384
            && height is >= 64 and <= 16384;
    }
}
