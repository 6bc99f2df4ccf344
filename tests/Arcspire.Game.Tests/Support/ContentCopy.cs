using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Support;

/// <summary>A copy of the shipped content folder whose files a test may rewrite; deleted on dispose.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    public ContentCopy()
    {
        var source = SettingsFile.DefaultContentFolder;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Path => _folder.Path;

    /// <summary>Replaces the file at <paramref name="relativePath"/> (with '/' separators) with <paramref name="text"/>.</summary>
    public void Write(string relativePath, string text) => File.WriteAllText(System.IO.Path.Combine(Path, relativePath), text);

    public void Dispose() => _folder.Dispose();
}
