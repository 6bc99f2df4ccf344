using System.Globalization;

namespace Arcspire.Engine.Storage;

/// <summary>
/// Keeps a second game from writing the same data folder: while a lock is held, the lock file in the folder is
/// open for this process alone, and the operating system refuses it to any other until it is disposed (or the
/// process ends, however it ends).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "arcspire.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock of <paramref name="folder"/>; null when another game (or another lock in this process) holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FileStream stream;
        try
        {
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }

        stream.SetLength(0);
        var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        stream.Write(pid);
        stream.Flush();
        return new DataFolderLock(stream);
    }

    /// <summary>Gives the folder back to other games.</summary>
    public void Dispose() => _stream.Dispose();
}
