namespace Arcspire.Engine.Tweens;

/// <summary>Which clock advances a tween. Set it with <see cref="Tween.SetUpdate"/> before the tween starts.</summary>
public enum TweenUpdate
{
    /// <summary>Scaled game time, once per frame: follows the game speed and stops while the time scale is 0 (the default).</summary>
    Scaled,
    /// <summary>Unscaled real time, once per frame: UI and anything that must move while the game is paused.</summary>
    Unscaled,
    /// <summary>Once per fixed step, by the fixed delta: in step with physics and the game speed.</summary>
    Fixed,
    /// <summary>
    /// Once per fixed step, at real-time speed: the game speed does not change its pace, but it stops while the game
    /// is paused because no fixed steps run then.
    /// </summary>
    FixedUnscaled,
}
