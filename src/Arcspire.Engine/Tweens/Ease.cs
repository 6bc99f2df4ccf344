namespace Arcspire.Engine.Tweens;

/// <summary>
/// Easing curves. Every curve starts at 0 and ends at 1; Back and Elastic overshoot in between. Settings files name
/// them by these member names ("OutBack").
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Sine, accelerating.</summary>
    InSine,
    /// <summary>Sine, decelerating.</summary>
    OutSine,
    /// <summary>Sine, accelerating then decelerating.</summary>
    InOutSine,
    /// <summary>Quadratic, accelerating.</summary>
    InQuad,
    /// <summary>Quadratic, decelerating (the default ease of a <see cref="TweenSystem"/>).</summary>
    OutQuad,
    /// <summary>Quadratic, accelerating then decelerating.</summary>
    InOutQuad,
    /// <summary>Cubic, accelerating.</summary>
    InCubic,
    /// <summary>Cubic, decelerating.</summary>
    OutCubic,
    /// <summary>Cubic, accelerating then decelerating.</summary>
    InOutCubic,
    /// <summary>Quartic, accelerating.</summary>
    InQuart,
    /// <summary>Quartic, decelerating.</summary>
    OutQuart,
    /// <summary>Quartic, accelerating then decelerating.</summary>
    InOutQuart,
    /// <summary>Exponential, accelerating.</summary>
    InExpo,
    /// <summary>Exponential, decelerating.</summary>
    OutExpo,
    /// <summary>Exponential, accelerating then decelerating.</summary>
    InOutExpo,
    /// <summary>Pulls back below 0 before moving (anticipation); the overshoot sets how far.</summary>
    InBack,
    /// <summary>Shoots past 1 and settles back; the overshoot sets how far.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Springy oscillation that grows into the end.</summary>
    InElastic,
    /// <summary>Springy oscillation that settles at the end.</summary>
    OutElastic,
    /// <summary>Springy oscillation at both ends.</summary>
    InOutElastic,
    /// <summary>Bounces that grow into the end.</summary>
    InBounce,
    /// <summary>Bounces that settle at the end, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
