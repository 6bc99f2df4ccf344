using Arcspire.Engine.Scenes;

namespace Arcspire.Desktop;

/// <summary>The renderer's own scene, shown until the game supplies its world.</summary>
internal static class DemoScene
{
    public static World CreateWorld(string dataDirectory)
    {
        _ = dataDirectory;
        var world = new World();
        world.Scenes.CreateScene("Demo");
        return world;
    }
}
