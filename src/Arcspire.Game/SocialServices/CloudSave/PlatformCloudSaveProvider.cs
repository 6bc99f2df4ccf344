namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>The desktop's cloud storage: each slot is a file of that name in the data folder, written atomically.</summary>
public sealed class PlatformCloudSaveProvider : ICloudSaveProvider
{
    private readonly string _folder;

    public PlatformCloudSaveProvider(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _folder = folder;
    }

    public void Save(string slotName, string data)
    {
        ArgumentException.ThrowIfNullOrEmpty(slotName);
        ArgumentNullException.ThrowIfNull(data);
        if (slotName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || slotName.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException("A slot name must be a plain file name.", nameof(slotName));
        }

        var path = Path.Combine(_folder, slotName);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(data);
            writer.Flush();
            stream.Flush(true);
        }

        File.Move(temp, path, true);
    }
}
