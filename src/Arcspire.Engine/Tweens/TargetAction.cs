namespace Arcspire.Engine.Tweens;

/// <summary>What <see cref="TargetRegistry.ForEach"/> does to each tween of a target.</summary>
internal enum TargetAction
{
    Kill,
    KillCompleting,
    Complete,
}
