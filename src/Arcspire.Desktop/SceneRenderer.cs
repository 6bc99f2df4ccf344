using Arcspire.Engine.Scenes;
using Raylib_cs;

namespace Arcspire.Desktop;

/// <summary>Draws a world's cameras, meshes, lines and particles.</summary>
internal sealed class SceneRenderer
{
    public void Load()
    {
    }

    public void Draw(World world, IReadOnlyList<IDesktopLayer> layers)
    {
        _ = world;
        _ = layers;
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
    }

    public void Unload()
    {
    }
}
