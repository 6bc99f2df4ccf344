/*
 * Runs DataFolder.Resolve inside a temp folder, with the environment lookup passed in as a
 * function, so the tests don't depend on real environment variables or the user's own data folder.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("from-args", "from-env", "from-args")]
    [InlineData(null, "from-env", "from-env")]
    [InlineData(null, null, "local/Arcspire")]
    [InlineData(null, " ", "local/Arcspire")]
    public void Command_line_wins_then_the_environment_then_local_application_data(string? commandLine, string? env, string expected)
    {
        // Gives a full path only for the expected variable name. Null and blank values pass
        // through as they are, so the " " row shows that a blank variable counts as unset.
        string? Environment(string name) =>
            name == DataFolder.EnvironmentVariable && !string.IsNullOrWhiteSpace(env) ? _folder.File(env) : env;

        var resolved = DataFolder.Resolve(commandLine is null ? null : _folder.File(commandLine), Environment, _folder.File("local"));

        Assert.Equal(Path.GetFullPath(_folder.File(expected)), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_empty_folder_on_the_command_line_is_refused_instead_of_meaning_the_default(string commandLine)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(commandLine, _ => _folder.File("env"), _folder.File("local")));
        // The refusal has to come before any folder is created, including the two fallbacks.
        Assert.Empty(Directory.GetDirectories(_folder.Path));
    }
}
