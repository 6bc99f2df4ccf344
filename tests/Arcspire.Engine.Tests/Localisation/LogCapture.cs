/*
 * Listens to the shared log from construction until Dispose and keeps the lines that contain the
 * marker. Other threads may write while a test reads, so access to the list is locked.
 */
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Tests.Localisation;

/// <summary>Collects the log lines that contain a marker (tests run in parallel and share the log).</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Line)> _lines = [];

    public LogCapture(string marker)
    {
        _marker = marker;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (_lines)
            {
                // Returns a copy, so a test can enumerate it while more lines arrive.
                return [.. _lines];
            }
        }
    }

    /// <summary>
    /// Without this the shared event would keep the instance alive and go on filling it after the
    /// test.
    /// </summary>
    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string line)
    {
        if (line.Contains(_marker, StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add((level, line));
            }
        }
    }
}
