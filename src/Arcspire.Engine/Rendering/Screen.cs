using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// The size of the window a world is shown in, in pixels, with the origin at the top-left corner and y down.
/// One per world: get it with <see cref="Of"/>. The desktop host updates it every frame; tests set it themselves
/// (a headless world keeps the 540×960 portrait default).
/// </summary>
public sealed class Screen : IEngineSystem
{
    /// <summary>Default portrait width.</summary>
    public const int DefaultWidth = 540;

    /// <summary>Default portrait height.</summary>
    public const int DefaultHeight = 960;

    /// <summary>Width in pixels (at least 1).</summary>
    public int Width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels (at least 1).</summary>
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Dots per inch of the display (96 when unknown).</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>True when the screen is wider than tall.</summary>
    public bool IsLandscape => Height < Width;

    /// <summary>The world's screen, created with the defaults on first use.</summary>
    public static Screen Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<Screen>() ?? world.AddSystem(new Screen());
    }

    /// <summary>Sets the size; values below 1 become 1 so projections never divide by zero.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
