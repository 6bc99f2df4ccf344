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
    /// <summary>
    /// Entry point: the game's world from <see cref="GameBootstrap.CreateWorld"/>; <c>--ui-demo</c> shows the UI
    /// kit's demo canvas instead.
    /// </summary>
    public static int Main(string[] args) => DesktopOptions.WantsUiDemo(args)
        ? Run(args, UiDemo.CreateWorld, static fonts => [new RaylibInput(), new RaylibAudioLayer(), new UiRenderer(fonts)])
        : Run(args, static dataDir => GameBootstrap.CreateWorld(dataDir, new ShellUrlOpener(), new RaylibClipboard()), static fonts => [new RaylibInput(), new RaylibAudioLayer(), new UiRenderer(fonts)]);

    /// <summary>
    /// Parses the command line, resolves the data folder, builds the world with <paramref name="createWorld"/>
    /// (given the data folder's full path) and runs the window with the layers from <paramref name="createLayers"/>, which share the font cache.
    /// </summary>
    public static int Run(string[] args, Func<string, World> createWorld, Func<FontCache, IReadOnlyList<IDesktopLayer>> createLayers)
    {
        Log.EchoToConsole = true;
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(args);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder could not be used: {e.Message}");
            return 2;
        }

        var world = createWorld(dataDir);
        var fonts = new FontCache(FontCache.DefaultDirectory);
        return new RaylibHost(world, createLayers(fonts), fonts, options).Run();
    }
}
