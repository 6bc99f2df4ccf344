namespace Arcspire.Engine.Rendering;

/// <summary>
/// The part of the screen a camera draws into, in fractions of the screen (0..1), origin top-left.
/// <see cref="Full"/> is the whole screen.
/// </summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static readonly Viewport Full = new(0f, 0f, 1f, 1f);
}
