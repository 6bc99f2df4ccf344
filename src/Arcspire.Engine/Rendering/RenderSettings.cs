using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// The world's environment: the sky colour cameras clear to (<see cref="CameraClearMode.Sky"/>) and the ambient
/// light every mesh gets. One per world: get it with <see cref="Of"/>.
/// </summary>
public sealed class RenderSettings : IEngineSystem
{
    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyColor { get; set; } = new(0.47f, 0.62f, 0.8f);

    /// <summary>Sky colour straight up; the renderer fades from the horizon colour to it.</summary>
    public Color SkyTopColor { get; set; } = new(0.22f, 0.36f, 0.6f);

    /// <summary>Ambient light colour.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.42f, 0.48f);

    /// <summary>Brightness multiplier of <see cref="AmbientColor"/>.</summary>
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>The world's settings, created with the defaults on first use.</summary>
    public static RenderSettings Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<RenderSettings>() ?? world.AddSystem(new RenderSettings());
    }
}
