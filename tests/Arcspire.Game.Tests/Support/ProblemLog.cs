using System.Text.Json;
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
        var json = line.IndexOf('{', StringComparison.Ordinal);
        if (!line.Contains("problem_detected", StringComparison.Ordinal) || json < 0)
        {
            return;
        }

        // The report's parameters are logged as JSON, so quotes in a message arrive escaped.
        using var document = JsonDocument.Parse(line[json..]);
        lock (_lines)
        {
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    _lines.Add(member.Value.GetString()!);
                }
            }
        }
    }
}
