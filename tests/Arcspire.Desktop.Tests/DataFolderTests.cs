/*
 * Checks how DataFolder.Resolve picks a folder from a command-line value and an environment value,
 * using real temporary directories that each test deletes in a finally block. The first argument
 * wins unless it is null or blank, and the result is a full path.
 */
namespace Arcspire.Desktop.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void Command_line_wins_over_the_environment_and_the_folder_is_created()
    {
        var root = Directory.CreateTempSubdirectory("arcspire-data-");
        try
        {
            var fromArgs = Path.Combine(root.FullName, "args");
            var fromEnv = Path.Combine(root.FullName, "env");

            Assert.Equal(fromArgs, DataFolder.Resolve(fromArgs, fromEnv));
            // The test made only the root, so Resolve itself must have created this folder.
            Assert.True(Directory.Exists(fromArgs));
            Assert.Equal(fromEnv, DataFolder.Resolve(null, fromEnv));
            Assert.Equal(fromEnv, DataFolder.Resolve("  ", fromEnv));
        }
        finally
        {
            root.Delete(true);
        }
    }

    [Fact]
    public void Relative_folders_become_full_paths()
    {
        var root = Directory.CreateTempSubdirectory("arcspire-data-");
        try
        {
            var relative = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(root.FullName, "rel"));

            // Resolve has to measure from the current directory, as the relative path does, to
            // arrive back at the same folder.
            var resolved = DataFolder.Resolve(relative, null);

            Assert.True(Path.IsPathFullyQualified(resolved));
            Assert.Equal(Path.Combine(root.FullName, "rel"), resolved);
        }
        finally
        {
            root.Delete(true);
        }
    }
}
