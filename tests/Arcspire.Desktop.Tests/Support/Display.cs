using System.Diagnostics;

namespace Arcspire.Desktop.Tests.Support;

/// <summary>
/// Where a window can be opened: the current X display, or a private Xvfb server started for the test when no
/// display is set and Xvfb is installed. Windows and macOS always have a display.
/// </summary>
internal sealed class Display : IDisposable
{
    private readonly Process? _xvfb;

    private Display(string? name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The DISPLAY value for child processes, or null where the OS needs none.</summary>
    public string? Name { get; }

    /// <summary>Why no display can be had here, or null when one can.</summary>
    public static string? UnavailableReason
    {
        get
        {
            if (!NeedsX11 || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return null;
            }

            return FindOnPath("Xvfb") is null
                ? "No display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)."
                : null;
        }
    }

    private static bool NeedsX11 => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>The current display, or a new Xvfb server (stopped on dispose).</summary>
    public static Display Open()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!NeedsX11 || !string.IsNullOrEmpty(current))
        {
            return new Display(current, null);
        }

        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(UnavailableReason);
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -displayfd picks a free display number and writes it once the server accepts connections; -noreset keeps
        // it accepting when a client leaves (the desktop's renderer check closes its window just before the real one).
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(line))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb exited without reporting a display.");
        }

        return new Display(":" + line.Trim(), process);
    }

    public void Dispose()
    {
        if (_xvfb is null)
        {
            return;
        }

        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }

        _xvfb.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
