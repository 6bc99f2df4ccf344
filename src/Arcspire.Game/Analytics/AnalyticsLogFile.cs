using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Analytics;

/// <summary>
/// Appends every analytics event as one JSON line ({"time", "event", "params"}) to a file, the desktop's stand-in
/// for the analytics services. A write failure is logged once and never reaches the game. Once the file passes
/// <see cref="DefaultMaxBytes"/> it is rolled to "analytics.log.1" (replacing the older one), so the two files
/// together never hold much more than twice that.
/// </summary>
public sealed class AnalyticsLogFile
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "analytics.log";

    /// <summary>The size at which the file is rolled: a few weeks of steady play.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly long _maxBytes;
    private readonly Lock _gate = new();
    private bool _failed;

    public AnalyticsLogFile(string path, TimeProvider clock, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        _path = path;
        _clock = clock;
        _maxBytes = maxBytes;
    }

    /// <summary>The previous file, kept when the current one was rolled.</summary>
    public string RolledPath => _path + ".1";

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
                using (var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read))
                {
                    stream.Write(buffer.WrittenSpan);
                    if (stream.Length < _maxBytes)
                    {
                        return;
                    }
                }

                File.Move(_path, RolledPath, overwrite: true);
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
