using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Analytics;

/// <summary>
/// Appends every analytics event as one JSON line ({"time", "event", "params"}) to a file, the desktop's stand-in
/// for the analytics services. A write failure is logged once and never reaches the game.
/// </summary>
public sealed class AnalyticsLogFile
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "analytics.log";

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly Lock _gate = new();
    private bool _failed;

    public AnalyticsLogFile(string path, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clock);
        _path = path;
        _clock = clock;
    }

    /// <summary>The file written to.</summary>
    public string Path => _path;

    /// <summary>Appends one event.</summary>
    public void Append(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _clock.GetLocalNow().ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            if (parameters is not null)
            {
                writer.WritePropertyName("params");
                AnalyticsJson.Write(writer, parameters);
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        lock (_gate)
        {
            try
            {
                using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(buffer.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_failed)
                {
                    _failed = true;
                    Log.Warning($"[Analytics] Unable to write {FileName}: {e.Message}");
                }
            }
        }
    }
}
