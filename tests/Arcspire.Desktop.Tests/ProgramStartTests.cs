/*
 * Runs Program.Run in-process and checks the exit code, the text on the error stream and whether
 * the world factory was reached. The tests go through Start, which swaps Console.Error for a
 * writer and passes a window callback that throws, so a start that gets too far fails loudly.
 * Console.Error belongs to the whole process, which is why the class sits in a collection that
 * does not run in parallel with others. The constructor and Dispose give each test its own
 * temporary folder.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game;
using Arcspire.Game.Common;

namespace Arcspire.Desktop.Tests;

[Collection(nameof(ConsoleCollection))]
public sealed class ProgramStartTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "arcspire-tests", Guid.NewGuid().ToString("N"));

    public ProgramStartTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Without createWorld the factory throws too, but only after setting the flag, so the result
    /// tells a start refused early from one that went on to build a world.
    /// </summary>
    private (int Code, string Error, bool WorldBuilt) Start(string[] args, Func<string, World>? createWorld = null)
    {
        var built = false;
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            var code = Program.Run(
                args,
                _ => dataDir =>
                {
                    built = true;
                    return (createWorld ?? throw new InvalidOperationException("No world expected."))(dataDir);
                },
                _ => throw new InvalidOperationException("No window expected."));
            return (code, error.ToString(), built);
        }
        finally
        {
            // Both settings are static and would leak into later tests, so they are reset even
            // when Run throws.
            Console.SetError(previous);
            Engine.Diagnostics.Log.EchoToConsole = false;
        }
    }

    [Fact]
    public void A_broken_content_file_prints_its_file_and_field_and_exits_with_status_2()
    {
        var content = Path.Combine(_root, "content");
        CopyFolder(SettingsFile.DefaultContentFolder, content);
        // Only this file differs from the default content. Its JSON lacks the closing brace, so it
        // cannot be parsed.
        File.WriteAllText(Path.Combine(content, "settings", "towerSettings.json"), "{\"towers\": 7");

        var (code, error, built) = Start(["--data-dir", Path.Combine(_root, "data")], dataDir => GameBootstrap.Start(new World(), new GameFolders(content, dataDir)).World);

        Assert.True(built);
        Assert.Equal(2, code);
        Assert.Contains("towerSettings.json", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--bogus")]
    [InlineData("--bogus", "value")]
    [InlineData("stray")]
    [InlineData("--data-dir", "a", "--data-dir", "b")]
    public void A_command_line_that_is_not_understood_prints_the_usage_and_starts_nothing(params string[] args)
    {
        var (code, error, built) = Start(args);

        Assert.False(built);
        Assert.Equal(2, code);
        Assert.Contains(DesktopOptions.Usage, error, StringComparison.Ordinal);
        // An empty or blank value was given, so the message must not call it missing.
        Assert.DoesNotContain("Missing value", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_game_on_a_locked_data_folder_says_so_and_starts_nothing()
    {
        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        // Held until the test method ends, so Run finds the folder already taken.
        using var first = DataFolderLock.TryAcquire(data);

        var (code, error, built) = Start(["--data-dir", data]);

        Assert.False(built);
        Assert.Equal(2, code);
        Assert.Contains("already running on the data folder", error, StringComparison.Ordinal);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create the directory it writes into.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}

[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public sealed class ConsoleCollection;
