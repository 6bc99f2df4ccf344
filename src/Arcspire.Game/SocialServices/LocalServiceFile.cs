using System.Globalization;
using Arcspire.Engine.Storage;

namespace Arcspire.Game.SocialServices;

/// <summary>
/// Files of the desktop's stand-in game services in the data folder: written atomically (temporary file, flush,
/// rename) and, when unreadable, kept aside under a fresh name instead of being written over.
/// </summary>
public static class LocalServiceFile
{
    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/> so that a crash or a second writer leaves the old or
    /// the new file whole; a failed write removes its temporary file and throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static void WriteAtomic(string path, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(text);
        AtomicFile.Write(path, stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(text);
        });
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
