using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tweens;

/// <summary>
/// Tweens of a transform, run by its world's <see cref="TweenSystem"/>. Each one has the transform as its target,
/// so <see cref="KillTweens"/> (or <see cref="TweenSystem.KillTweensOf"/>) stops them; a tween whose object was
/// destroyed is killed on its next update. Start values are read when the tween starts, after its delay.
/// </summary>
public static class TransformTweenExtensions
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).CreateForTransform(transform, TweenProperty.Position, TweenValueKind.Vector3, new Vector4(end, 0f), duration);

    /// <summary>Moves only the world height, keeping X and Z as they are each frame.</summary>
    public static Tween TweenPositionY(this Transform transform, float end, float duration) =>
        Tweens(transform).CreateForTransform(transform, TweenProperty.PositionY, TweenValueKind.Float, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).CreateForTransform(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, new Vector4(end, 0f), duration);

    /// <summary>Turns the world rotation to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens(transform).CreateForTransform(transform, TweenProperty.Rotation, TweenValueKind.Quaternion, AsVector(end), duration);

    /// <summary>Turns the world rotation to Euler <paramref name="eulerDegrees"/> along the shortest arc (so never more than 180°).</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenRotation(MathUtil.FromEulerDegrees(eulerDegrees), duration);

    /// <summary>Turns the rotation relative to the parent to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens(transform).CreateForTransform(transform, TweenProperty.LocalRotation, TweenValueKind.Quaternion, AsVector(end), duration);

    /// <summary>Turns the local rotation to Euler <paramref name="eulerDegrees"/> along the shortest arc.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenLocalRotation(MathUtil.FromEulerDegrees(eulerDegrees), duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).CreateForTransform(transform, TweenProperty.LocalScale, TweenValueKind.Vector3, new Vector4(end, 0f), duration);

    /// <summary>Scales the local scale to <paramref name="end"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>Punches the local position (see <see cref="TweenSystem.Punch"/>); it ends where it started.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale (see <see cref="TweenSystem.Punch"/>); it ends where it started.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TweenProperty.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position (see <see cref="TweenSystem.Shake"/>); it ends where it started.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalPosition, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale (see <see cref="TweenSystem.Shake"/>); it ends where it started.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> on every axis.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TweenProperty.LocalScale, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Kills this transform's running tweens, completing each first when <paramref name="complete"/>. Returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens(transform).KillTweensOf(transform, complete);

    private static Tween Punch(Transform transform, TweenProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tween = Tweens(transform).CreateForTransform(transform, property, TweenValueKind.Vector3, Vector4.Zero, duration);
        ((Tweener)tween.Core!).SetupPunch(punch, duration, vibrato, elasticity);
        return tween;
    }

    private static Tween Shake(Transform transform, TweenProperty property, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var system = Tweens(transform);
        var tween = system.CreateForTransform(transform, property, TweenValueKind.Vector3, Vector4.Zero, duration);
        ((Tweener)tween.Core!).SetupShake(strength, duration, vibrato, randomness, fadeOut, system.Random);
        return tween;
    }

    private static TweenSystem Tweens(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.SceneObject.World.Tweens();
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
