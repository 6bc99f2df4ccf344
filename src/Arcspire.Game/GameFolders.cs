namespace Arcspire.Game;

/// <summary>Where the game reads its content and keeps the player's data.</summary>
public sealed class GameFolders
{
    public GameFolders(string content, string data)
    {
        ArgumentException.ThrowIfNullOrEmpty(content);
        ArgumentException.ThrowIfNullOrEmpty(data);
        Content = content;
        Data = data;
    }

    /// <summary>The shipped content (settings, secrets, the debug dump).</summary>
    public string Content { get; }

    /// <summary>The player's data folder: the settings store, the analytics file, the cloud slot.</summary>
    public string Data { get; }
}
