/*
 * Checks the order in which a world calls FixedUpdate, Update and LateUpdate, and how that order
 * survives sleeping, waking, failures and removals, also in the middle of a run. Crowd builds a
 * scene of Callers named a, b, c and so on, which log their calls into one shared list. A test
 * changes some of them, runs Frame, and reads the names back per callback with Calls. Sleeping
 * keeps a component's place in the order; being disabled gives it up.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Scenes;

public sealed class ComponentRunnerTests
{
    /// <summary>Writes its name and the callback into a log shared by the scene; may act on others in its Update.</summary>
    private sealed class Caller : Component
    {
        public required List<string> Log { get; init; }

        public required string Name { get; init; }

        public Action? OnUpdate { get; set; }

        public FrameCallbacks SleepOnEnable { get; set; }

        public void Rest(FrameCallbacks callbacks) => SleepFrameCallbacks(callbacks);

        public void Resume(FrameCallbacks callbacks) => WakeFrameCallbacks(callbacks);

        /// <summary>
        /// Applied on each enable, so changing SleepOnEnable takes effect only the next time the
        /// component is enabled.
        /// </summary>
        protected internal override void OnEnable() => SleepFrameCallbacks(SleepOnEnable);

        protected internal override void Start() => Log.Add(Name + ".Start");

        protected internal override void FixedUpdate() => Log.Add(Name + ".Fixed");

        protected internal override void Update()
        {
            Log.Add(Name + ".Update");
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Log.Add(Name + ".Late");
    }

    private sealed class Crowd
    {
        public Crowd(int size)
        {
            Scene = Host.World.Scenes.CreateScene("runner");
            for (var i = 0; i < size; i++)
            {
                Callers.Add(Add(((char)('a' + i)).ToString()));
            }

            // This first frame gets the Start calls out of the way, and clearing the log then lets
            // tests see only their own frames.
            Host.Step();
            Log.Clear();
        }

        /// <summary>
        /// At this frame length each step brings one FixedUpdate, so the three callbacks can be
        /// compared one to one.
        /// </summary>
        public GameHost Host { get; } = new(1f / 50f);

        public Scene Scene { get; }

        public List<string> Log { get; } = [];

        public List<Caller> Callers { get; } = [];

        public Caller this[int index] => Callers[index];

        /// <summary>
        /// Does not put the caller into Callers; the constructor does that itself, so one added
        /// later cannot be reached by index.
        /// </summary>
        public Caller Add(string name, FrameCallbacks sleepOnEnable = FrameCallbacks.None) =>
            Scene.CreateObject(name).AddComponent(new Caller { Log = Log, Name = name, SleepOnEnable = sleepOnEnable });

        public void Frame()
        {
            // Cleared before the step, so Calls describes the latest frame only.
            Log.Clear();
            Host.Step();
        }

        /// <summary>The last frame's calls of one kind, by name.</summary>
        public string Calls(string kind) =>
            string.Join(' ', Log.Where(l => l.EndsWith('.' + kind)).Select(l => l[..l.IndexOf('.')]));
    }

    /// <summary>
    /// The three strings are the expected names for Update, LateUpdate and FixedUpdate, in that
    /// order. Only b sleeps, so it is missing just where its flag is set.
    /// </summary>
    [Theory]
    [InlineData(FrameCallbacks.FixedUpdate, "a b c", "a b c", "a c")]
    [InlineData(FrameCallbacks.Update, "a c", "a b c", "a b c")]
    [InlineData(FrameCallbacks.LateUpdate, "a b c", "a c", "a b c")]
    [InlineData(FrameCallbacks.Update | FrameCallbacks.FixedUpdate, "a c", "a b c", "a c")]
    [InlineData(FrameCallbacks.All, "a c", "a c", "a c")]
    public void A_sleeping_callback_is_skipped_and_wakes_at_its_old_place(FrameCallbacks sleeping, string update, string late, string fixedStep)
    {
        var crowd = new Crowd(3);
        crowd[1].Rest(sleeping);

        crowd.Frame();
        Assert.Equal((update, late, fixedStep), (crowd.Calls("Update"), crowd.Calls("Late"), crowd.Calls("Fixed")));

        crowd[1].Resume(sleeping);
        crowd.Frame();
        Assert.Equal(("a b c", "a b c", "a b c"), (crowd.Calls("Update"), crowd.Calls("Late"), crowd.Calls("Fixed")));

        crowd[1].Rest(sleeping);
        // Wakes callbacks that were never asleep as well; they must not be entered twice, and b
        // must not move to the end.
        crowd[1].Resume(FrameCallbacks.All);
        crowd.Frame();
        Assert.Equal(("a b c", "a b c", "a b c"), (crowd.Calls("Update"), crowd.Calls("Late"), crowd.Calls("Fixed")));
    }

    // The failing update writes its call before it throws; one that destroys itself first leaves a hole at its place.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_failing_update_is_logged_and_the_run_goes_on_from_the_next_place(int failing, bool destroysItself)
    {
        var crowd = new Crowd(3);
        // Needed so that the exception ends up in the error log and the run continues.
        crowd.Host.World.StrictCallbacks = false;
        var errors = new List<string>();
        using var listening = Diagnostics.Log.ListenToThisFlow((level, message) =>
        {
            if (level == Diagnostics.LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        var thrower = crowd[failing];
        thrower.OnUpdate = () =>
        {
            // Destroying first means the exception comes from a component that has already left
            // the list the runner is walking.
            if (destroysItself)
            {
                thrower.SceneObject.Destroy();
            }

            throw new InvalidOperationException("boom");
        };

        crowd.Frame();
        Assert.Equal("a b c", crowd.Calls("Update"));
        // The failure alone does not cost the component its LateUpdate; only having destroyed
        // itself does.
        Assert.Equal(destroysItself ? "a c" : "a b c", crowd.Calls("Late"));
        var error = Assert.Single(errors);
        Assert.StartsWith($"Caller on '{thrower.Name}' failed: System.InvalidOperationException: boom", error, StringComparison.Ordinal);

        crowd.Frame();
        Assert.Equal(destroysItself ? "a c" : "a b c", crowd.Calls("Update"));
        // A survivor fails again in the second frame, making two errors. A destroyed one is no
        // longer called, so the count stays at one.
        Assert.Equal(destroysItself ? 1 : 2, errors.Count);
    }

    [Fact]
    public void A_wake_during_a_run_counts_for_the_places_still_ahead()
    {
        var crowd = new Crowd(3);
        crowd[0].Rest(FrameCallbacks.Update);
        crowd[2].Rest(FrameCallbacks.Update);
        crowd[1].OnUpdate = () =>
        {
            // The run is at b when both wake. The place of a has already passed, so it waits for
            // the next frame, while c is still ahead and is called in this one.
            crowd[0].Resume(FrameCallbacks.Update);
            crowd[2].Resume(FrameCallbacks.Update);
        };

        crowd.Frame();
        Assert.Equal("b c", crowd.Calls("Update"));
        crowd[1].OnUpdate = null;
        crowd.Frame();
        Assert.Equal("a b c", crowd.Calls("Update"));
    }

    [Fact]
    public void Removals_during_a_run_skip_those_ahead_and_keep_the_order_of_the_rest()
    {
        var crowd = new Crowd(8);
        crowd[5].Rest(FrameCallbacks.Update);

        // Half leave at once, so the lists are squeezed after their runs; the sleeper keeps its place.
        crowd[2].OnUpdate = () =>
        {
            // The run is at c: b has already been called, while d, e and g are still ahead and
            // must be skipped, whether disabled, destroyed or deactivated. With f asleep, Update
            // gives "a b c h"; LateUpdate runs without the four but with f.
            crowd[1].Enabled = false;
            crowd[3].Enabled = false;
            crowd[4].SceneObject.Destroy();
            crowd[6].SceneObject.SetActive(false);
        };

        crowd.Frame();
        Assert.Equal(("a b c h", "a c f h"), (crowd.Calls("Update"), crowd.Calls("Late")));

        crowd[2].OnUpdate = null;
        crowd[5].Resume(FrameCallbacks.Update);
        // Enabling again puts b at the end, unlike f, which only slept and returns to its old
        // place before h.
        crowd[1].Enabled = true;
        crowd.Frame();
        Assert.Equal(("a c f h b", "a c f h b"), (crowd.Calls("Fixed"), crowd.Calls("Update")));
    }

    [Fact]
    public void A_component_asleep_before_its_start_starts_and_gets_only_its_awake_callbacks()
    {
        var crowd = new Crowd(2);
        // Sleeps from its very first enable. Start must still come, and of the frame callbacks
        // only LateUpdate is left.
        var late = crowd.Add("n", FrameCallbacks.Update | FrameCallbacks.FixedUpdate);

        crowd.Frame();
        Assert.Contains("n.Start", crowd.Log);
        Assert.Equal(("a b", "a b", "a b n"), (crowd.Calls("Fixed"), crowd.Calls("Update"), crowd.Calls("Late")));
        // Sleepers do not count as updating, so only a and b are included.
        Assert.Equal(2, crowd.Host.World.UpdatingComponents);

        late.Resume(FrameCallbacks.FixedUpdate);
        crowd.Frame();
        Assert.Equal(("a b n", "a b"), (crowd.Calls("Fixed"), crowd.Calls("Update")));

        // The old sleep must not outlast a disable: with SleepOnEnable now None, n gets its Update
        // back without a call to Resume.
        late.Enabled = false;
        late.SleepOnEnable = FrameCallbacks.None;
        late.Enabled = true;
        crowd.Frame();
        Assert.Equal("a b n", crowd.Calls("Update"));
        Assert.Equal(3, crowd.Host.World.UpdatingComponents);
    }
}
