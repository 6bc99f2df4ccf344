using Arcspire.Engine.Storage;

namespace Arcspire.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(new[] { "--data-dir", "from-args" }, "from-env", "from-args")]
    [InlineData(new[] { "--windowed" }, "from-env", "from-env")]
    [InlineData(new[] { "--data-dir" }, "from-env", "from-env")]
    [InlineData(new string[0], null, "local/Arcspire")]
    [InlineData(new string[0], " ", "local/Arcspire")]
    public void Command_line_wins_then_the_environment_then_local_application_data(string[] args, string? env, string expected)
    {
        var fullArgs = args.Select(a => a.StartsWith("--", StringComparison.Ordinal) ? a : _folder.File(a)).ToArray();
        string? Environment(string name) =>
            name == DataFolder.EnvironmentVariable && !string.IsNullOrWhiteSpace(env) ? _folder.File(env) : env;

        var resolved = DataFolder.Resolve(fullArgs, Environment, _folder.File("local"));

        Assert.Equal(Path.GetFullPath(_folder.File(expected)), resolved);
        Assert.True(Directory.Exists(resolved));
    }
}
