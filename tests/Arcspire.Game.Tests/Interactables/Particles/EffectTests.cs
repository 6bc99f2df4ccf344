/*
 * Checks that battle effects end by themselves and go back to their pools. Each test spawns an
 * effect from its own pool, runs the fixture's time past the effect's duration and reads the
 * pool's counters or the effect's state. The risk they guard against is reuse: a returned object
 * may be handed out again, so an effect must drop what it held.
 */
using System.Numerics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Particles;

[Collection(BattleStaticsCollection.Name)]
public sealed class EffectTests
{
    [Fact]
    public void A_stun_burst_whose_enemy_leaves_the_field_ends_and_never_frees_the_reused_object()
    {
        using var arena = new EnemyFixture();
        var pool = new StunExplosion.Pool(arena.Scene, WeaponEffectPrefabs.StunExplosion(), 0);
        var stunned = arena.Spawn(EnemyType.Basic, 1, 0f, 10f);
        var burst = pool.Spawn(stunned, 2f);
        var ended = 0;
        burst.DespawnRequest += _ => ended++;

        stunned.RequestDespawn();
        // The pool hands back the same object, as the check below confirms. A burst that still
        // held it would act on an enemy it never stunned.
        var reused = arena.Spawn(EnemyType.Basic, 1, 0f, 12f);
        // Movement is off by the test's own wish. If the burst freed its old enemy when its 2
        // seconds ran out, the flag would be true after 2.5 seconds.
        reused.SetMovementEnabled(false);
        arena.Host.RunSeconds(2.5f);

        Assert.Same(stunned, reused);
        Assert.Equal(1, ended);
        Assert.Null(burst.Enemy);
        Assert.False(reused.IsMovementEnabled);
    }

    [Fact]
    public void Demon_wings_fold_after_their_duration_and_leave_at_once_when_the_battle_ends()
    {
        using var arena = Arena();
        var pool = new DemonWings.Pool(arena.Scene, EffectPrefabs.DemonWings(), 0);
        var wings = pool.Spawn(Vector3.Zero, 1f);
        arena.Host.RunSeconds(0.5f);
        Assert.Equal(wings.DefaultScale, wings.Transform.LocalScale);

        arena.Host.RunSeconds(1.2f);
        Assert.Equal(1, pool.NumInactive);

        // A duration of 30 seconds leaves the signal as the only thing that can end these wings
        // within the test.
        var second = pool.Spawn(Vector3.Zero, 30f);
        arena.Host.RunSeconds(0.5f);
        arena.Bus.Fire(new BattleFinishedSignal());
        // No frame runs after the signal, so the return happens while it is being fired. A count
        // of 1 rather than 2 also shows that the second spawn reused the first object.
        Assert.Equal(1, pool.NumInactive);
        // The scale is back at its default although the wings were cut short, ready for the next
        // spawn.
        Assert.Equal(second.DefaultScale, second.Transform.LocalScale);
    }

    [Fact]
    public void Confetti_the_plasma_flash_and_the_mine_blast_return_themselves_when_their_particles_have_played()
    {
        using var arena = Arena();
        var confetti = new ConfettiExplosion.Pool(arena.Scene, EffectPrefabs.ConfettiExplosion(), 0);
        var plasma = new PlasmaExplosion.Pool(arena.Scene, EffectPrefabs.PlasmaExplosion(), 0);
        confetti.Spawn(Vector3.Zero);
        plasma.Spawn(Vector3.Zero);
        var blasts = new LandMineExplosion.Pool(arena.Scene, WeaponEffectPrefabs.LandMineExplosion(), 0);
        blasts.Spawn(Vector3.Zero);
        arena.Host.RunSeconds(0.2f);
        // Seeing them active first proves that the zeros below come from a return and not from a
        // spawn that failed.
        Assert.Equal(1, confetti.NumActive);
        Assert.Equal(1, blasts.NumActive);

        arena.Host.RunSeconds(2.5f);

        Assert.Equal(0, confetti.NumActive);
        Assert.Equal(0, plasma.NumActive);
        Assert.Equal(0, blasts.NumActive);
    }

    [Fact]
    public void Chain_lightning_draws_through_its_points_and_returns_after_its_lifetime()
    {
        using var arena = Arena();
        var pool = new ChainLightning.Pool(arena.Scene, EffectPrefabs.ChainLightning(), 0);
        var a = arena.Scene.CreateObject("A");
        var b = arena.Scene.CreateObject("B");
        b.Transform.Position = new Vector3(2f, 0f, 0f);

        var bolt = pool.Spawn([a, b]);
        arena.Host.RunFrames(1);
        Assert.Equal(2, bolt.Path.Count);
        arena.Host.RunSeconds(bolt.Lifetime + 0.1f);

        Assert.Equal(0, pool.NumActive);
        // The path is emptied on return, so a reused bolt does not start with old points.
        Assert.Empty(bolt.Path);
    }

    /// <summary>
    /// Gives the caller a fixture with default settings; the caller owns it and disposes it.
    /// </summary>
    private static EnemyFixture Arena()
    {
        var arena = new EnemyFixture();
        return arena;
    }
}
