/*
 * Checks that quitting saves a setting changed just before, and that a second quit does no harm.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Composition;

[Collection(GameScenarioCollection.Name)]
public sealed class QuitTests
{
    [Fact]
    public void Quitting_writes_the_last_settings_before_the_program_ends()
    {
        using var game = new GameHarness();
        game.RunUntil(() => game.Host.World.Scenes.ActiveScene is not null);
        game.Project<ISettingsStore>().SetInt("quit-probe", 7);

        game.Host.World.Quit();
        game.Host.World.Quit();

        // A new store reads the folder while the harness is still undisposed, so the value was
        // written by Quit.
        Assert.Equal(7, new JsonFileSettingsStore(game.DataFolder).GetInt("quit-probe"));
    }
}
