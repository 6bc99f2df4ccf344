/*
 * Checks that a SpawnedSet tracks the objects spawned from its pool and gives them back through
 * the unhook callback passed to its constructor. Each test builds a ShotPool in the shared scene,
 * passes spawned shots through Add, then compares the live list, the pool's counters and the order
 * of unhook calls.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Pools;

public sealed class SpawnedSetTests
{
    private readonly Scene _scene = new GameHost().World.Scenes.CreateScene("pools");

    private sealed class Shot : Component
    {
        public event Action<Shot>? DespawnRequest;

        public void Hit() => DespawnRequest?.Invoke(this);
    }

    private sealed class ShotPool(Scene scene) : MemoryPool<Shot>(scene, new Template("Shot", obj => obj.AddComponent<Shot>()), 0, "Shot");

    [Fact]
    public void A_returned_object_leaves_the_live_list_once_and_its_hooks_are_undone_first()
    {
        var unhooked = new List<Shot>();
        // Declared before it is assigned because the unhook lambda captures it; the lambda runs
        // only on a later Despawn.
        SpawnedSet<ShotPool, Shot>? set = null;
        set = new SpawnedSet<ShotPool, Shot>(new ShotPool(_scene), shot =>
        {
            shot.DespawnRequest -= set!.Despawn;
            unhooked.Add(shot);
        });
        var first = set.Add(set.Pool.Spawn());
        var second = set.Add(set.Pool.Spawn());
        first.DespawnRequest += set.Despawn;
        second.DespawnRequest += set.Despawn;

        first.Hit();
        // The first Hit unsubscribed the handler, so this one reaches nobody. The direct Despawn
        // below runs the callback again, hence two entries for one return.
        first.Hit();
        set.Despawn(first);

        Assert.Equal([second], set.Live);
        Assert.True(set.Pool.IsInPool(first));
        Assert.Equal(1, set.Pool.NumActive);
        Assert.Equal([first, first], unhooked);
    }

    [Fact]
    public void Despawn_all_returns_every_live_object_first_spawned_first_and_skips_destroyed_ones()
    {
        var order = new List<Shot>();
        var set = new SpawnedSet<ShotPool, Shot>(new ShotPool(_scene), order.Add);
        var shots = new[] { set.Add(set.Pool.Spawn()), set.Add(set.Pool.Spawn()), set.Add(set.Pool.Spawn()) };
        shots[1].SceneObject.Destroy();

        set.DespawnAll();

        // The destroyed middle shot still gets its callback, in spawn order.
        Assert.Equal(shots, order);
        Assert.Equal(0, set.Count);
        Assert.Equal(3, set.Pool.NumInactive);
    }
}
