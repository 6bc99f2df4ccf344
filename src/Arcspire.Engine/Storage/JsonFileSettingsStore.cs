using System.Globalization;
using System.Text.Json;
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Storage;

/// <summary>
/// A settings store kept in one JSON file (by default "settings.json") in a data folder (see <see cref="DataFolder"/>).
/// The file is read once, at construction; <see cref="Save"/> writes all values to a temporary file in the same
/// folder, flushes it to disk and renames it over the old file, so a crash leaves either the old or the new file,
/// never a half-written one.
/// <para>
/// Problems are reported through the <c>problemReported</c> callback given at construction (and the engine log),
/// once each, and never throw: a file that is not valid JSON is renamed aside ("settings.json.corrupt-&lt;time&gt;")
/// and the store starts empty; entries of the wrong type are left out and a copy of the file is kept aside; a file
/// that cannot be read at all leaves the store empty and never saved over; a failed save keeps the old file.
/// Messages name files and keys, never values.
/// </para>
/// Main thread only.
/// </summary>
public sealed class JsonFileSettingsStore : TableSettingsStore
{
    /// <summary>The file name used when none is given.</summary>
    public const string DefaultFileName = "settings.json";

    private readonly Action<string>? _problemReported;
    private readonly Action<string, string> _replaceFile;
    private bool _saveBlocked;
    private bool _saveFailureReported;
    private bool _leftoversCleared;

    /// <summary>Opens (or starts) the settings file <paramref name="fileName"/> in <paramref name="folder"/>, creating the folder if needed.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="problemReported">Told about every problem met, from loading on; may be null.</param>
    /// <param name="clock">Gives the time stamp of a file kept aside; the system clock when null.</param>
    /// <param name="fileName">A plain file name, no folders.</param>
    public JsonFileSettingsStore(string folder, Action<string>? problemReported = null, TimeProvider? clock = null, string fileName = DefaultFileName)
        : this(folder, problemReported, clock, fileName, static (from, to) => File.Move(from, to, overwrite: true))
    {
    }

    internal JsonFileSettingsStore(string folder, Action<string>? problemReported, TimeProvider? clock, string fileName, Action<string, string> replaceFile)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        if (Path.GetFileName(fileName) != fileName)
        {
            throw new ArgumentException("The settings file name must not contain folders.", nameof(fileName));
        }

        _problemReported = problemReported;
        _replaceFile = replaceFile;
        var fullFolder = Path.GetFullPath(folder);
        Directory.CreateDirectory(fullFolder);
        FilePath = Path.Combine(fullFolder, fileName);
        Load(clock ?? TimeProvider.System);
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Writes every value to the file atomically. A failure is reported (once until a save succeeds) and leaves the
    /// previous file as it was; the values stay in memory for the next try.
    /// </summary>
    public override void Save()
    {
        if (_saveBlocked)
        {
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, stream => SettingsFileFormat.Write(stream, Table), _replaceFile);
            _saveFailureReported = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureReported)
            {
                _saveFailureReported = true;
                Report($"Settings could not be saved to '{FilePath}' ({ex.Message}); the previous file is unchanged.");
            }

            return;
        }

        if (!_leftoversCleared)
        {
            _leftoversCleared = true;
            foreach (var leftover in AtomicFile.Leftovers(FilePath))
            {
                AtomicFile.TryDelete(leftover);
            }
        }
    }

    private void Load(TimeProvider clock)
    {
        if (Directory.Exists(FilePath))
        {
            _saveBlocked = true;
            Report($"Settings file '{FilePath}' is a folder; starting with empty settings, which cannot be saved until it is removed.");
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _saveBlocked = true;
            Report($"Settings file '{FilePath}' could not be read ({ex.Message}); starting with empty settings, which will not be saved over it.");
            return;
        }

        int dropped;
        JsonException? parseError = null;
        try
        {
            dropped = bytes is null ? 0 : SettingsFileFormat.Read(bytes, Table);
        }
        catch (JsonException ex)
        {
            Table.Clear();
            parseError = ex;
            dropped = 0;
        }

        if ((bytes is null || parseError is not null) && TryRecoverFromLeftover())
        {
            return;
        }

        if (parseError is not null)
        {
            var aside = KeepAside(clock, move: true);
            Report(aside is null
                ? $"Settings file '{FilePath}' is not valid JSON ({parseError.Message}) and could not be moved aside; starting with empty settings, which will not be saved over it."
                : $"Settings file '{FilePath}' is not valid JSON ({parseError.Message}); it was kept as '{aside}' and the settings start empty.");
            return;
        }

        if (dropped > 0)
        {
            var aside = KeepAside(clock, move: false);
            Report(aside is null
                ? $"{dropped} entries of settings file '{FilePath}' could not be read and were left out; no copy could be kept, so the file will not be saved over."
                : $"{dropped} entries of settings file '{FilePath}' could not be read and were left out; a copy of the file was kept as '{aside}'.");
        }
    }

    /// <summary>
    /// A missing, empty or torn settings file next to a complete temporary file (a write that never reached its
    /// rename) is the newest good state: load it and put it in the file's place.
    /// </summary>
    private bool TryRecoverFromLeftover()
    {
        foreach (var leftover in AtomicFile.Leftovers(FilePath))
        {
            try
            {
                if (SettingsFileFormat.Read(File.ReadAllBytes(leftover), Table) == 0)
                {
                    File.Move(leftover, FilePath, overwrite: true);
                    Report($"Settings file '{FilePath}' was missing or incomplete; it was recovered from '{Path.GetFileName(leftover)}'.");
                    return true;
                }
            }
            catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Temporary settings file '{leftover}' could not be used ({ex.Message}).");
            }

            Table.Clear();
        }

        return false;
    }

    /// <summary>Moves or copies the settings file to a fresh "corrupt" name; null (and saves blocked) when that fails.</summary>
    private string? KeepAside(TimeProvider clock, bool move)
    {
        var stem = $"{FilePath}.corrupt-{clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{stem}-{n}";
        }

        try
        {
            if (move)
            {
                File.Move(FilePath, aside);
            }
            else
            {
                File.Copy(FilePath, aside);
            }

            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _saveBlocked = true;
            return null;
        }
    }

    private void Report(string message)
    {
        Log.Warning(message);
        _problemReported?.Invoke(message);
    }
}
