/*
 * Walks up from the folder of the running test binaries to the nearest ancestor that holds
 * Arcspire.slnx and returns its full path, throwing when the top is reached without a match.
 */
namespace Arcspire.Desktop.Tests.Support;

/// <summary>Finds the checkout the tests were built from.</summary>
internal static class RepositoryRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Arcspire.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"No Arcspire.slnx above '{AppContext.BaseDirectory}'.");
    }
}
