namespace Arcspire.Engine.Tweens;

/// <summary>What a value tween animates; all kinds are held in a <see cref="System.Numerics.Vector4"/>.</summary>
internal enum TweenValueKind
{
    /// <summary>Nothing (a delayed call).</summary>
    None,
    Float,
    Int,
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
}
