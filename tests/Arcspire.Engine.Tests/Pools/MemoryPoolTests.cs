/*
 * Tests how MemoryPool creates, hands out, takes back and destroys pooled objects. Small pool
 * subclasses and the Bullet component write each callback into Bullet.Calls, so tests can check
 * the order of component and pool callbacks as one list. An object is built inactive, activated
 * and reinitialised by Spawn, and disabled and put back under the pool's group by Despawn. The
 * remaining tests cover growth, refused returns, objects destroyed outside the pool, and Clear and
 * Dispose.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Pools;

public sealed class MemoryPoolTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own empty scene
    /// and checks on the root objects see only its own pools.
    /// </summary>
    private readonly Scene _scene = new GameHost().World.Scenes.CreateScene("pools");

    /// <summary>
    /// Sharing the template between tests is fine because each build adds a new Bullet.
    /// </summary>
    private static readonly Template BulletTemplate = new("Bullet", obj => obj.AddComponent<Bullet>());

    private sealed class Bullet : Component
    {
        /// <summary>
        /// The pool's callbacks append to this list too, which is what makes their order relative
        /// to Awake, OnEnable and OnDisable visible.
        /// </summary>
        public List<string> Calls { get; } = [];

        public int Damage { get; set; }

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void OnDisable() => Calls.Add("OnDisable");
    }

    // The log comes in through the primary constructor, so OnCreated can use it while the base prewarms.
    private sealed class BulletPool(Scene scene, int initialSize, List<Bullet> created)
        : MemoryPool<int, Bullet>(scene, BulletTemplate, initialSize, "Bullet")
    {
        protected override void OnCreated(Bullet item)
        {
            // The active state is written down at the moment of the call, since a later look at
            // the object could not show that it was still inactive on creation.
            item.Calls.Add($"OnCreated(active={item.SceneObject.ActiveSelf})");
            created.Add(item);
        }

        protected override void Reinitialize(int damage, Bullet item)
        {
            item.Damage = damage;
            item.Calls.Add($"Reinitialize({damage})");
        }

        protected override void OnDespawned(Bullet item) => item.Calls.Add("OnDespawned");
    }

    /// <summary>
    /// Covers the variant with five spawn arguments and a parent transform. Its size of 0 means
    /// that the first Spawn has to grow the pool from nothing.
    /// </summary>
    private sealed class ArgsPool(Transform parent)
        : MemoryPool<int, string, float, bool, char, Bullet>(parent, BulletTemplate, 0, "Args")
    {
        public string Seen { get; private set; } = string.Empty;

        protected override void Reinitialize(int p1, string p2, float p3, bool p4, char p5, Bullet item) => Seen = $"{p1} {p2} {p3} {p4} {p5}";
    }

    /// <summary>
    /// Prewarmed objects must have seen OnCreated and nothing else: Awake waits for the first
    /// activation. The group exists even when the initial size is 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Prewarms_its_initial_size_inactive_under_a_kind_pool_group(int initialSize)
    {
        var created = new List<Bullet>();
        var pool = new BulletPool(_scene, initialSize, created);

        var group = Assert.Single(_scene.RootObjects);
        Assert.Same(group, pool.Group);
        Assert.Equal("Bullet_Pool", group.Name);
        Assert.Equal(initialSize, group.Transform.ChildCount);
        Assert.All(group.Transform.Children, t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.Equal(initialSize, created.Count);
        Assert.All(created, b => Assert.Equal(["OnCreated(active=False)"], b.Calls));
        Assert.Equal((initialSize, 0, initialSize), (pool.NumInactive, pool.NumActive, pool.NumTotal));
    }

    [Fact]
    public void Spawn_activates_then_reinitialises_and_despawn_disables_then_calls_back()
    {
        var pool = new BulletPool(_scene, 1, []);

        var bullet = pool.Spawn(7);
        pool.Despawn(bullet);

        // Reinitialize comes after OnEnable, so OnEnable cannot rely on the spawn arguments.
        // OnDespawned comes after OnDisable, when the object is already switched off.
        Assert.Equal(["OnCreated(active=False)", "Awake", "OnEnable", "Reinitialize(7)", "OnDisable", "OnDespawned"], bullet.Calls);
        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.True(pool.IsInPool(bullet));
    }

    [Fact]
    public void A_returned_object_is_reused_by_the_next_spawn()
    {
        var pool = new BulletPool(_scene, 1, []);
        var first = pool.Spawn(1);
        pool.Despawn(first);

        var second = pool.Spawn(2);

        Assert.Same(first, second);
        Assert.Equal(2, second.Damage);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.NumTotal);
    }

    [Fact]
    public void Grows_past_its_initial_size_and_keeps_every_returned_object()
    {
        var created = new List<Bullet>();
        var pool = new BulletPool(_scene, 2, created);

        // Select passes each index as the spawn argument, and ToList makes the spawns happen here
        // and only once.
        var spawned = Enumerable.Range(0, 5).Select(pool.Spawn).ToList();
        Assert.Equal(5, spawned.Distinct().Count());
        // Two objects double to 4 and then to 8 to serve five spawns, which leaves 3 free.
        Assert.Equal((3, 5, 8), (pool.NumInactive, pool.NumActive, pool.NumTotal));

        spawned.ForEach(pool.Despawn);
        var again = Enumerable.Range(0, 5).Select(pool.Spawn).ToList();

        Assert.Equal(8, created.Count);
        // Sets are compared because the order of reuse does not matter here, only that the five
        // returned objects come back ahead of the 3 spares.
        Assert.Equal(spawned.ToHashSet(), again.ToHashSet());
    }

    /// <summary>
    /// With size 8 the ninth spawn doubles the pool to 16, leaving 7 spares; with 40 it becomes 80,
    /// leaving 39.
    /// </summary>
    [Theory]
    [InlineData(8, 16)]
    [InlineData(40, 80)]
    public void A_dry_pool_doubles_and_hands_out_returned_objects_before_its_spares(int size, int grown)
    {
        var created = new List<Bullet>();
        var pool = new BulletPool(_scene, size, created);
        var spawned = Enumerable.Range(0, size + 1).Select(pool.Spawn).ToList();
        Assert.Equal((grown - size - 1, size + 1, grown), (pool.NumInactive, pool.NumActive, pool.NumTotal));

        var returned = spawned[3];
        pool.Despawn(returned);
        // The spares from the doubling are still free, so getting this very object back shows that
        // returned ones go first.
        Assert.Same(returned, pool.Spawn(1));

        var spares = Enumerable.Range(0, grown - size - 1).Select(pool.Spawn).ToList();
        Assert.All(spares, b => Assert.Equal(["OnCreated(active=False)", "Awake", "OnEnable"], b.Calls.Take(3)));
        Assert.Equal(grown, created.Count);
        // All objects are out by now, so this spawn doubles the pool again, for example from 16 to
        // 32. It must not hand out the returned object a second time.
        Assert.NotSame(returned, pool.Spawn(2));
        Assert.Equal(grown * 2, pool.NumTotal);
    }

    [Fact]
    public void A_double_return_is_refused_and_the_safe_check_sees_the_object_in_the_pool()
    {
        var pool = new BulletPool(_scene, 1, []);
        var bullet = pool.Spawn(1);
        Assert.False(pool.IsInPool(bullet));
        pool.Despawn(bullet);

        var ex = Assert.Throws<InvalidOperationException>(() => pool.Despawn(bullet));

        Assert.Contains("already in the Bullet pool", ex.Message);
        Assert.Equal(1, pool.NumInactive);
        // If the refused return had still been listed, these two spawns would give the same bullet
        // to two callers.
        Assert.Same(bullet, pool.Spawn(2));
        Assert.NotSame(bullet, pool.Spawn(3));
    }

    /// <summary>
    /// Both pools use the same template and name, so the refusal must rest on which pool the object
    /// belongs to, not on its type or label.
    /// </summary>
    [Fact]
    public void An_object_from_another_pool_is_refused()
    {
        var mine = new BulletPool(_scene, 0, []);
        var other = new BulletPool(_scene, 0, []);

        Assert.Throws<InvalidOperationException>(() => mine.Despawn(other.Spawn(1)));
    }

    [Fact]
    public void A_disable_handler_asking_for_the_same_return_finds_the_object_already_in_the_pool()
    {
        // The probe's callback needs the pool before the constructor has returned it, so it
        // captures the variable and reads it only on disable. Prewarming must not trigger
        // OnDisable, or the variable would still be null.
        MemoryPool<Bullet>? pool = null;
        var returnsSeen = new List<bool>();
        var template = new Template("Echo", obj =>
        {
            obj.AddComponent<Bullet>();
            obj.AddComponent(new DisableProbe(b => returnsSeen.Add(pool!.IsInPool(b))));
        });
        pool = new MemoryPool<Bullet>(_scene, template, 1, "Echo");

        pool.Despawn(pool.Spawn());

        // The object must count as pooled before it is disabled, so that a handler which checks
        // IsInPool first does not return it again.
        Assert.Equal([true], returnsSeen);
        Assert.Equal(1, pool.NumInactive);
    }

    /// <summary>
    /// One object is destroyed while free and the other while spawned. Returning the destroyed one
    /// is accepted without an exception, but neither may be counted or handed out again.
    /// </summary>
    [Fact]
    public void Destroyed_objects_are_dropped_instead_of_reused()
    {
        var pool = new BulletPool(_scene, 2, []);
        var kept = pool.Spawn(1);
        var lost = pool.Spawn(2);
        pool.Despawn(kept);
        kept.SceneObject.Destroy();
        lost.SceneObject.Destroy();

        pool.Despawn(lost);
        var fresh = pool.Spawn(3);

        Assert.NotSame(kept, fresh);
        Assert.False(fresh.SceneObject.IsDestroyed);
        // Both old objects are gone from the count, so the pool is empty and grows by one for the
        // fresh bullet.
        Assert.Equal((0, 1, 1), (pool.NumInactive, pool.NumActive, pool.NumTotal));
    }

    [Fact]
    public void A_returned_object_goes_back_under_the_group_from_wherever_it_was_moved()
    {
        var parent = _scene.CreateObject("Battle");
        var list = _scene.CreateObject("List");
        var pool = new ArgsPool(parent.Transform);

        var item = pool.Spawn(1, "two", 3.5f, true, 'x');
        // Moves the object out of the group while it is spawned, as a user interface list might
        // do.
        item.Transform.SetParent(list.Transform, false);
        pool.Despawn(item);

        Assert.Equal("1 two 3.5 True x", pool.Seen);
        Assert.Same(parent.Transform, pool.Group.Transform.Parent);
        Assert.Equal("Args_Pool", pool.Group.Name);
        Assert.Same(pool.Group.Transform, item.Transform.Parent);
        Assert.Equal(0, list.Transform.ChildCount);
    }

    [Fact]
    public void Clear_destroys_the_free_objects_and_dispose_destroys_everything_with_the_group()
    {
        var pool = new BulletPool(_scene, 3, []);
        var active = pool.Spawn(1);

        pool.Clear();
        // Clear removes the two free objects only. The spawned one stays active and remains the
        // group's single child.
        Assert.Equal((0, 1, 1), (pool.NumInactive, pool.NumActive, pool.NumTotal));
        Assert.Equal(1, pool.Group.Transform.ChildCount);

        pool.Dispose();
        Assert.True(pool.Group.IsDestroyed);
        Assert.True(active.SceneObject.IsDestroyed);
        Assert.Empty(_scene.RootObjects);
        Assert.Throws<ObjectDisposedException>(() => pool.Spawn(1));
        // Returning an object after Dispose must not throw, so late returns during teardown are
        // harmless; the test passes by getting past this call.
        pool.Despawn(active);
    }

    [Fact]
    public void A_template_without_the_pooled_component_is_a_programmer_error()
    {
        var bare = new Template("Bare", _ => { });

        // An initial size of 1 makes the constructor build an object at once, so the missing
        // component is reported there and not at a later Spawn.
        var ex = Assert.Throws<InvalidOperationException>(() => new MemoryPool<Bullet>(_scene, bare, 1, "Bare"));

        Assert.Contains("builds no Bullet", ex.Message);
    }

    /// <summary>
    /// Passes on the Bullet of its own object, so a template using this probe must add a Bullet as
    /// well.
    /// </summary>
    private sealed class DisableProbe(Action<Bullet> onDisable) : Component
    {
        protected internal override void OnDisable() => onDisable(SceneObject.GetComponent<Bullet>()!);
    }
}
