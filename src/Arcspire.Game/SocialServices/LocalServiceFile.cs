using System.Globalization;

namespace Arcspire.Game.SocialServices;

/// <summary>
/// Files of the desktop's stand-in game services in the data folder: written atomically (temporary file, flush,
/// rename) and, when unreadable, kept aside under a fresh name instead of being written over.
/// </summary>
public static class LocalServiceFile
{
    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> so that a crash leaves the old or the new file whole.</summary>
    public static void WriteAtomic(string path, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(true);
        }

        File.Move(temp, path, true);
    }

    /// <summary>Renames an unreadable file to "&lt;name&gt;.corrupt-&lt;time&gt;"; returns the new path.</summary>
    public static string KeepAside(string path, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clock);
        var stem = $"{path}.corrupt-{clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{stem}-{n}";
        }

        File.Move(path, aside);
        return aside;
    }
}
