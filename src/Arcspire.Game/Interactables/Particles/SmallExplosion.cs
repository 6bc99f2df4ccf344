using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>A one-shot blast; returns itself to its pool when its particles have played out.</summary>
public sealed class SmallExplosion : BlastEffect<SmallExplosion>
{
    /// <summary>The pool of SmallExplosion objects, under the group object "SmallExplosion_Pool"; spawned with a position and a play-sound flag.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : BlastPool(scene, template, initialSize);
}
