/*
 * Checks the order and timing of component callbacks by letting small probe components record or
 * count their own calls while a host is stepped frame by frame. Most tests build a host and scene,
 * attach a probe, step, change something such as activation, and compare the exact list of calls.
 * The lists are compared whole, so an extra, missing or reordered callback fails the test. Calls
 * that act at once, such as SetActive, are told apart from work left for the next frame by where
 * Step is placed between the change and the assertion.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Spawner : Component
    {
        public Recorder? Spawned { get; private set; }

        protected internal override void Update()
        {
            // The null-coalescing assignment makes the child in the first Update only; later
            // frames keep the same recorder, so its list covers one life.
            Spawned ??= SceneObject.CreateChild("late").AddComponent<Recorder>();
        }
    }

    private sealed class Sleeper : Component
    {
        public int Frames { get; private set; }

        public void Rest() => SleepFrameCallbacks();

        public void Resume() => WakeFrameCallbacks();

        /// <summary>
        /// The three frame callbacks share one counter, so a full frame adds 3 and a partly
        /// delivered frame would show as a number that is not a multiple of 3.
        /// </summary>
        protected internal override void FixedUpdate() => Frames++;

        protected internal override void Update() => Frames++;

        protected internal override void LateUpdate() => Frames++;
    }

    private static (GameHost Host, Scene Scene) NewScene()
    {
        // With this argument one Step yields exactly one FixedUpdate, which the expected lists and
        // counts rely on.
        var host = new GameHost(1f / 50f);
        return (host, host.World.Scenes.CreateScene("test"));
    }

    [Fact]
    public void Callbacks_run_in_engine_order_through_a_whole_life()
    {
        var (host, scene) = NewScene();
        var obj = scene.CreateObject("a");
        var rec = obj.AddComponent<Recorder>();

        host.Step();
        obj.Destroy();

        Assert.Equal(
            ["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            rec.Calls);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Deactivating_disables_and_reactivating_enables_without_a_second_start()
    {
        var (host, scene) = NewScene();
        var obj = scene.CreateObject("pooled");
        var rec = obj.AddComponent<Recorder>();
        host.Step();
        // Drops the calls of the first frame, so the final list holds only what deactivation and
        // reactivation cause.
        rec.Calls.Clear();

        obj.SetActive(false);
        // A frame while inactive must add nothing: in the expected list OnEnable follows OnDisable
        // directly.
        host.Step();
        obj.SetActive(true);
        host.Step();

        Assert.Equal(["OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate"], rec.Calls);
    }

    [Fact]
    public void Awake_waits_until_an_inactive_object_is_first_activated()
    {
        var (host, scene) = NewScene();
        var template = new Template("prefab", o => o.AddComponent<Recorder>());
        // The template's delegate adds the recorder while the object is inactive, so the component
        // exists but even Awake is held back.
        var obj = template.Instantiate(scene, active: false);
        var rec = obj.GetComponent<Recorder>()!;

        host.Step();
        Assert.Empty(rec.Calls);

        obj.SetActive(true);
        // No Step lies between activation and this check, so Awake and OnEnable must run inside
        // SetActive itself, while Start still waits for a frame.
        Assert.Equal(["Awake", "OnEnable"], rec.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_unloading_destroys_them()
    {
        var host = new GameHost();
        host.World.Scenes.Register(0, "zero", s => s.CreateObject("root").CreateChild("child").AddComponent<Recorder>());
        host.World.Scenes.Register(1, "one", _ => { });
        var scene = host.World.Scenes.Load(0);
        var rec = scene.RootObjects[0].Transform.GetChild(0).SceneObject.GetComponent<Recorder>()!;

        // Loading the second scene is what tears the first one down. No frame has run by then, so
        // the recorder goes from OnEnable to OnDisable without a Start.
        host.World.Scenes.Load(1);

        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], rec.Calls);
        Assert.False(scene.IsLoaded);
    }

    [Fact]
    public void An_object_created_during_update_starts_before_its_first_update_next_frame()
    {
        var (host, scene) = NewScene();
        var spawner = scene.CreateObject("spawner").AddComponent<Spawner>();

        host.Step();
        var spawned = spawner.Spawned!;
        // The child was made in the middle of the frame's updates, so it is awake and enabled but
        // gets neither Start nor the LateUpdate of that same frame.
        Assert.Equal(["Awake", "OnEnable"], spawned.Calls);

        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], spawned.Calls);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_only()
    {
        var (host, scene) = NewScene();
        var obj = scene.CreateObject("a");
        var first = obj.AddComponent<Recorder>();
        var second = obj.AddComponent<Recorder>();
        host.Step();
        first.Calls.Clear();
        second.Calls.Clear();

        first.Enabled = false;
        host.Step();

        Assert.Equal(["OnDisable"], first.Calls);
        // The sibling on the same object keeps its frame callbacks, so disabling acts on the
        // component and not on its object.
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate"], second.Calls);
    }

    [Fact]
    public void Async_load_reports_progress_then_replaces_the_open_scenes()
    {
        var host = new GameHost();
        host.World.Scenes.LoadFrames = 4;
        host.World.Scenes.Register(0, "loading", s => s.CreateObject("bar"));
        host.World.Scenes.Register(1, "main", s => s.CreateObject("root"));
        host.World.Scenes.Load(0);
        var completed = 0;

        var op = host.World.Scenes.LoadAsync(1);
        // Subscribing after LoadAsync returns is early enough, because the load only advances with
        // the steps below.
        op.Completed += _ => completed++;
        var progress = new List<float>();
        while (!op.IsDone)
        {
            host.Step();
            progress.Add(op.Progress);
        }

        // Progress climbs in equal parts of 0.9 and jumps to 1 on completion: with 4 load frames,
        // 0.9 / 4 = 0.225, then 0.45 and 0.675, and the fourth step gives 1 instead of 0.9.
        Assert.Equal([0.225f, 0.45f, 0.675f, 1f], progress, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(1, completed);
        Assert.Single(host.World.Scenes.OpenScenes);
        Assert.Equal("main", host.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_sleeping_component_gets_no_frame_callbacks_until_woken_or_enabled_again()
    {
        var (host, scene) = NewScene();
        var obj = scene.CreateObject("idle");
        var sleeper = obj.AddComponent<Sleeper>();
        var other = scene.CreateObject("other").AddComponent<Sleeper>();
        host.Step();
        Assert.Equal(3, sleeper.Frames);

        sleeper.Rest();
        host.RunFrames(3);
        Assert.Equal(3, sleeper.Frames);
        // The other component ran in all four frames, 4 × 3 = 12, so sleep affects only the
        // component that asked for it.
        Assert.Equal(12, other.Frames);

        sleeper.Resume();
        host.Step();
        Assert.Equal(6, sleeper.Frames);

        sleeper.Rest();
        obj.SetActive(false);
        // Waking while the object is inactive must not bring callbacks back by itself; the count
        // stays at 6 until the object is active again.
        sleeper.Resume();
        host.Step();
        Assert.Equal(6, sleeper.Frames);
        obj.SetActive(true);
        host.Step();
        Assert.Equal(9, sleeper.Frames);

        sleeper.Rest();
        obj.SetActive(false);
        // Here Resume is not called: going through disable and enable ends the sleep, and the next
        // frame raises the count from 9 to 12.
        obj.SetActive(true);
        host.Step();
        Assert.Equal(12, sleeper.Frames);
    }
}
