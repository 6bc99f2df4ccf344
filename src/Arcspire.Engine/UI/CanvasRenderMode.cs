namespace Arcspire.Engine.UI;

/// <summary>How a <see cref="Canvas"/> is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the whole screen after the 3D scene, scaled by the canvas scaler.</summary>
    ScreenSpaceOverlay,
    /// <summary>A plane in the 3D world at its object's transform (1 canvas unit = 1 world unit × the object's scale).</summary>
    WorldSpace,
}
