using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The flash of the PlasmaCannon card's charge when it ends.</summary>
public sealed class PlasmaExplosion : OneShotEffect<PlasmaExplosion>
{
    /// <inheritdoc/>
    protected override SoundType Sound => SoundType.PlasmaCannonExplosion;

    /// <summary>The pool of PlasmaExplosion objects, under the group object "PlasmaExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize) : EffectPool(scene, template, initialSize);
}
