namespace Arcspire.Engine.UI;

/// <summary>How an overlay <see cref="Canvas"/> derives its scale factor from the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>The scale factor is <see cref="Canvas.ConstantScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is fitted to the screen by the width/height match factor.</summary>
    ScaleWithScreenSize,
}
