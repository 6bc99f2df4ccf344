namespace Arcspire.Engine.Tweens;

/// <summary>A pooled tween object together with the version it had when it was noted down.</summary>
internal readonly record struct TweenRef(TweenCore Core, int Version)
{
    internal bool IsLive => Core.Alive && Core.Version == Version;
}
