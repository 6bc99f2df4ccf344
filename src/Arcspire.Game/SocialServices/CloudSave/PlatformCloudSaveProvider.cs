namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>The desktop's cloud storage: the record is a file named after its key in the data folder, written atomically.</summary>
public sealed class PlatformCloudSaveProvider : ICloudSaveProvider
{
    private readonly string _folder;
    private string? _path;

    public PlatformCloudSaveProvider(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _folder = folder;
    }

    public void Init(LocalDataProvider localDataProvider, string key)
    {
        ArgumentNullException.ThrowIfNull(localDataProvider);
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (key.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || key.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException("A cloud key must be a plain file name.", nameof(key));
        }

        _path = Path.Combine(_folder, key);
    }

    public void Save(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LocalServiceFile.WriteAtomic(FilePath(), data);
    }

    public string Load()
    {
        try
        {
            return File.ReadAllText(FilePath());
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return string.Empty;
        }
    }

    public void Dispose() => _path = null;

    private string FilePath() => _path ?? throw new InvalidOperationException("The cloud storage is not open: call Init first.");
}
