using Arcspire.Desktop.Audio;
using Arcspire.Desktop.Demo;
using Arcspire.Desktop.Ui;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game;

namespace Arcspire.Desktop;

/// <summary>The desktop executable.</summary>
internal static class Program
{
    /// <summary>Exit status of a command line, data folder or content file that cannot be used.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Entry point: the game's world from <see cref="GameBootstrap.CreateWorld"/>; <c>--ui-demo</c> shows the UI
    /// kit's demo canvas instead.
    /// </summary>
    public static int Main(string[] args) => Run(
        args,
        static options => options.UiDemo ? UiDemo.CreateWorld : static dataDir => GameBootstrap.CreateWorld(dataDir, new ShellUrlOpener(), new RaylibClipboard()),
        static fonts => [new RaylibInput(), new RaylibAudioLayer(), new UiRenderer(fonts)]);

    /// <summary>
    /// Parses the command line, resolves and locks the data folder, builds the world with the factory that
    /// <paramref name="chooseWorld"/> picks (given the data folder's full path) and runs the window with the layers
    /// from <paramref name="createLayers"/>, which share the font cache.
    /// </summary>
    public static int Run(string[] args, Func<DesktopOptions, Func<string, World>> chooseWorld, Func<FontCache, IReadOnlyList<IDesktopLayer>> createLayers)
    {
        ArgumentNullException.ThrowIfNull(chooseWorld);
        ArgumentNullException.ThrowIfNull(createLayers);
        Log.EchoToConsole = true;
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return UsageExitCode;
        }

        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder could not be used: {e.Message}");
            return UsageExitCode;
        }

        using var folderLock = DataFolderLock.TryAcquire(dataDir);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Another Arcspire is already running on the data folder '{dataDir}'. Close it first, or give this one another --data-dir.");
            return UsageExitCode;
        }

        World world;
        try
        {
            world = chooseWorld(options)(dataDir);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return UsageExitCode;
        }

        var fonts = new FontCache(FontCache.DefaultDirectory);
        return new RaylibHost(world, createLayers(fonts), fonts, options).Run();
    }
}
