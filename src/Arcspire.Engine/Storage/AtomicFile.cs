using System.Globalization;

namespace Arcspire.Engine.Storage;

/// <summary>
/// Whole-file writes that a crash or a second writer cannot tear: the text goes to a temporary file of this
/// process's own ("&lt;name&gt;.&lt;process&gt;-&lt;random&gt;.tmp"), is flushed to disk and then renamed over the file.
/// A failed write removes its temporary file and rethrows.
/// </summary>
public static class AtomicFile
{
    /// <summary>The ending of every temporary file.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>A fresh temporary path beside <paramref name="path"/>, unique to this process and call.</summary>
    public static string NewTempPath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var unique = Guid.NewGuid().ToString("N")[..8];
        return $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{unique}{TempSuffix}";
    }

    /// <summary>
    /// Writes <paramref name="path"/> through <paramref name="write"/> into a temporary file, flushes it and renames
    /// it with <paramref name="replaceFile"/> (a plain overwriting move when null).
    /// </summary>
    public static void Write(string path, Action<Stream> write, Action<string, string>? replaceFile = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        var temp = NewTempPath(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (replaceFile is null)
            {
                File.Move(temp, path, overwrite: true);
            }
            else
            {
                replaceFile(temp, path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Temporary files left beside <paramref name="path"/> by writes that never reached their rename, newest first.</summary>
    public static IReadOnlyList<string> Leftovers(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        try
        {
            var found = Directory.GetFiles(folder, name + ".*" + TempSuffix);
            Array.Sort(found, static (a, b) => File.GetLastWriteTimeUtc(b).CompareTo(File.GetLastWriteTimeUtc(a)));
            return found;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Deletes a file if it is there; true when it is gone.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
