using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tweens;

/// <summary>Finds a world's <see cref="TweenSystem"/>.</summary>
public static class WorldTweenExtensions
{
    /// <summary>The world's tween system; throws when none was added with <c>world.AddSystem(new TweenSystem(world))</c>.</summary>
    public static TweenSystem Tweens(this World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<TweenSystem>()
            ?? throw new InvalidOperationException("This world has no TweenSystem; add one with world.AddSystem(new TweenSystem(world)).");
    }
}
