namespace Arcspire.Engine.Tweens;

/// <summary>Where a value tween reads and writes: a custom getter and setter, or a transform property.</summary>
internal enum TweenProperty
{
    Custom,
    Position,
    PositionY,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
}
