namespace Arcspire.Engine.Rendering;

/// <summary>What a camera's viewport is cleared to before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>The world's sky colour (<see cref="RenderSettings.SkyColor"/>).</summary>
    Sky,

    /// <summary>The camera's own <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Only depth: draws over what earlier cameras drew.</summary>
    DepthOnly,

    /// <summary>Nothing is cleared.</summary>
    Nothing,
}
