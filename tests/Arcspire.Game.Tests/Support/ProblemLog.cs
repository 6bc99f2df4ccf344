using Arcspire.Engine.Diagnostics;

namespace Arcspire.Game.Tests.Support;

/// <summary>
/// Collects the problem reports written to the engine log while it lives. Reports of tests running in parallel
/// land here too, so assert on messages that only the test under way can produce.
/// </summary>
public sealed class ProblemLog : IDisposable
{
    private readonly List<string> _lines = [];

    public ProblemLog() => Log.Written += OnWritten;

    public bool Contains(string message)
    {
        lock (_lines)
        {
            return _lines.Exists(l => l.Contains(message, StringComparison.Ordinal));
        }
    }

    public int Count(string message)
    {
        lock (_lines)
        {
            return _lines.Count(l => l.Contains(message, StringComparison.Ordinal));
        }
    }

    public void Dispose() => Log.Written -= OnWritten;

    private void OnWritten(LogLevel level, string line)
    {
        if (line.Contains("problem_detected", StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add(line);
            }
        }
    }
}
