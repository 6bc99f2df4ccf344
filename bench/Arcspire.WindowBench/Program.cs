using System.Globalization;
using Arcspire.Bench;
using Arcspire.Desktop;
using Arcspire.Desktop.Audio;
using Arcspire.Desktop.Ui;
using Arcspire.Engine.Scenes;
using Arcspire.Game;
using Arcspire.Game.Common;

namespace Arcspire.WindowBench;

/// <summary>
/// The game's window with a fixed crowd held at wave 80: <c>--enemies N</c> (default 500), <c>--probes</c> for one
/// drone of each kind beside the tower, plus the desktop's own options. It logs the average frame rate once a second; the desktop's <c>--stats</c> adds the frame split.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var enemies = 500;
        var probes = false;
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--enemies" && i + 1 < args.Length)
            {
                enemies = int.Parse(args[++i], CultureInfo.InvariantCulture);
                continue;
            }

            if (args[i] == "--probes")
            {
                probes = true;
                continue;
            }

            rest.Add(args[i]);
        }

        return Desktop.Program.Run([.. rest], _ => dataDir => CreateWorld(dataDir, enemies, probes), static fonts => [new RaylibInput(), new RaylibAudioLayer(), new UiRenderer(fonts)]);
    }

    private static World CreateWorld(string dataDir, int enemies, bool probes)
    {
        BattleCrowd.CreateDataFolder(dataDir);
        var world = new World();
        var game = GameBootstrap.Start(world, new GameFolders(SettingsFile.DefaultContentFolder, dataDir), seed: 1234);
        world.AddSystem(new CrowdSystem(world, game, new BattleCrowd(world, enemies, heavyMultishot: false, withProbes: probes)));
        return world;
    }
}
