namespace Arcspire.Engine.Diagnostics;

/// <summary>Severity of an engine log line.</summary>
public enum LogLevel
{
    /// <summary>Routine information.</summary>
    Info,
    /// <summary>Something unexpected that the game recovers from.</summary>
    Warning,
    /// <summary>A failure worth a maintainer's attention.</summary>
    Error,
}

/// <summary>
/// The engine log. Everything the game logs goes here; the desktop writes it to the console,
/// tests can attach a listener through <see cref="Written"/>. Thread-safe.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly AsyncLocal<Action<LogLevel, string>?> FlowListeners = new();

    /// <summary>Raised for every line, after it was formatted. Handlers must not throw.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>
    /// Hears only the lines written by the code flow that calls it (this thread and the tasks it starts), until the
    /// handle is disposed; lines that other tests or threads write meanwhile do not reach it. Handlers must not throw.
    /// </summary>
    public static IDisposable ListenToThisFlow(Action<LogLevel, string> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var previous = FlowListeners.Value;
        FlowListeners.Value = previous + listener;
        return new FlowListener(previous);
    }

    /// <summary>Whether lines are also echoed to standard error (the desktop turns this on).</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>Logs an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>? handlers;
        lock (Gate)
        {
            handlers = Written;
            if (EchoToConsole)
            {
                Console.Error.WriteLine($"[{level}] {message}");
            }
        }

        handlers?.Invoke(level, message);
        FlowListeners.Value?.Invoke(level, message);
    }

    private sealed class FlowListener(Action<LogLevel, string>? previous) : IDisposable
    {
        public void Dispose() => FlowListeners.Value = previous;
    }
}
