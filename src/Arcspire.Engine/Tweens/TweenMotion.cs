namespace Arcspire.Engine.Tweens;

/// <summary>How a value tween moves between its values.</summary>
internal enum TweenMotion
{
    /// <summary>From the start value to the end value along the ease.</summary>
    Lerp,
    /// <summary>Through precomputed offsets from the start value, back to it at the end (punch and shake).</summary>
    Keyframes,
}
