using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The confetti of a gift box that bursts.</summary>
public sealed class ConfettiExplosion : OneShotEffect<ConfettiExplosion>
{
    /// <inheritdoc/>
    protected override SoundType Sound => SoundType.ConfettiExplosion;

    /// <summary>The pool of ConfettiExplosion objects, under the group object "ConfettiExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize) : EffectPool(scene, template, initialSize);
}
