using System.Collections.Concurrent;
using System.Reflection;

namespace Arcspire.Engine.Scenes;

/// <summary>Runs component callbacks: keeps dense lists of live components that override a frame callback.</summary>
internal sealed class ComponentRunner
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> Overrides = new();

    private readonly CallbackList _update;
    private readonly CallbackList _lateUpdate;
    private readonly CallbackList _fixedUpdate;
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startScratch = [];

    public ComponentRunner()
    {
        _update = new CallbackList(this, c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
        _lateUpdate = new CallbackList(this, c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
        _fixedUpdate = new CallbackList(this, c => c.FixedUpdateSlot, (c, s) => c.FixedUpdateSlot = s);
    }

    public int UpdateCount => _update.Count;

    /// <summary>When set, an exception in a callback propagates instead of being logged (tests).</summary>
    public bool Strict { get; set; }

    public void Awaken(Component c)
    {
        if (c.Awoken || c.Destroyed)
        {
            return;
        }

        // A component that takes services waits for them: a scene build hands them out once it is done.
        if (c.SceneObject.Scene is { IsBuilding: true } scene && !c.Injected && ComponentInjector.TakesServices(c))
        {
            scene.DeferAwake(c);
            return;
        }

        c.Awoken = true;
        c.Awake();
    }

    public void Enable(Component c)
    {
        if (c.Live || c.Destroyed || !c.Awoken)
        {
            return;
        }

        c.Live = true;
        c.Sleeping = FrameCallbacks.None;
        if (!c.Started)
        {
            _pendingStart.Add(c);
        }

        List(c);
        c.OnEnable();
    }

    public void Sleep(Component c, FrameCallbacks callbacks)
    {
        c.Sleeping |= callbacks;
        Ready(c, callbacks, false);
    }

    public void Wake(Component c, FrameCallbacks callbacks)
    {
        c.Sleeping &= ~callbacks;
        if (c.Live && c.Started)
        {
            Ready(c, callbacks, true);
        }
    }

    public void Disable(Component c)
    {
        if (!c.Live)
        {
            return;
        }

        c.Live = false;
        Unlist(c);
        c.OnDisable();
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        Disable(c);
        c.Destroyed = true;
        if (c.Awoken)
        {
            c.OnDestroy();
        }
    }

    public void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startScratch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startScratch)
            {
                if (!c.Started && c.Live)
                {
                    c.Started = true;
                    Ready(c, ~c.Sleeping & FrameCallbacks.All, true);
                    c.Start();
                }
            }

            _startScratch.Clear();
        }
    }

    public void RunUpdate()
    {
        RunStarts();
        _update.Run(default(UpdateCall));
    }

    public void RunLateUpdate() => _lateUpdate.Run(default(LateUpdateCall));

    public void RunFixedUpdate()
    {
        RunStarts();
        _fixedUpdate.Run(default(FixedUpdateCall));
    }

    // A listed component waits in its place until it started, and keeps its place while asleep.
    private void List(Component c)
    {
        var flags = Overrides.GetOrAdd(c.GetType(), Inspect);
        var ready = c.Started;
        if ((flags & FrameCallbacks.Update) != 0)
        {
            _update.Add(c, ready);
        }

        if ((flags & FrameCallbacks.LateUpdate) != 0)
        {
            _lateUpdate.Add(c, ready);
        }

        if ((flags & FrameCallbacks.FixedUpdate) != 0)
        {
            _fixedUpdate.Add(c, ready);
        }
    }

    private void Unlist(Component c)
    {
        _update.Remove(c);
        _lateUpdate.Remove(c);
        _fixedUpdate.Remove(c);
    }

    private void Ready(Component c, FrameCallbacks callbacks, bool ready)
    {
        if ((callbacks & FrameCallbacks.Update) != 0)
        {
            _update.SetReady(c, ready);
        }

        if ((callbacks & FrameCallbacks.LateUpdate) != 0)
        {
            _lateUpdate.SetReady(c, ready);
        }

        if ((callbacks & FrameCallbacks.FixedUpdate) != 0)
        {
            _fixedUpdate.SetReady(c, ready);
        }
    }

    private static FrameCallbacks Inspect(Type type)
    {
        var flags = FrameCallbacks.None;
        if (IsOverridden(type, nameof(Component.Update)))
        {
            flags |= FrameCallbacks.Update;
        }

        if (IsOverridden(type, nameof(Component.LateUpdate)))
        {
            flags |= FrameCallbacks.LateUpdate;
        }

        if (IsOverridden(type, nameof(Component.FixedUpdate)))
        {
            flags |= FrameCallbacks.FixedUpdate;
        }

        return flags;
    }

    private static bool IsOverridden(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
    /// <summary>
    /// A dense list with O(1) removal. Each place says whether its component is called (started and awake), so a run
    /// steps over holes, sleepers and components waiting for their Start without touching them; removals during a
    /// run leave a hole that the run compacts.
    /// </summary>
    private sealed class CallbackList(ComponentRunner owner, Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        private Entry[] _items = new Entry[16];
        private int _count;
        private int _holes;
        private int _resting;
        private bool _running;

        public int Count => _count - _holes - _resting;

        public void Add(Component c, bool ready)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _count * 2);
            }

            setSlot(c, _count);
            _items[_count++] = new Entry(c, ready);
            if (!ready)
            {
                _resting++;
            }
        }

        public void SetReady(Component c, bool ready)
        {
            var slot = getSlot(c);
            if (slot < 0)
            {
                return;
            }

            ref var entry = ref _items[slot];
            if (entry.Ready != ready)
            {
                entry.Ready = ready;
                _resting += ready ? -1 : 1;
            }
        }

        public void Remove(Component c)
        {
            var slot = getSlot(c);
            if (slot < 0)
            {
                return;
            }

            ref var entry = ref _items[slot];
            if (!entry.Ready)
            {
                _resting--;
            }

            entry = default;
            setSlot(c, -1);
            _holes++;

            if (!_running)
            {
                CompactIfSparse();
            }
        }

        // The call is a struct type argument, so each list's loop calls the callback directly, not through a delegate.
        // Components listed during the run (past its count) wait for the next one; the array is read afresh at each
        // place because a callback may grow it. A failed callback is logged and the run goes on from the next place.
        public void Run<TCall>(TCall call)
            where TCall : struct, ICallbackCall
        {
            _running = true;
            try
            {
                var count = _count;
                var next = 0;
                while (next < count)
                {
                    next = RunFrom(call, next, count);
                }
            }
            finally
            {
                _running = false;
                CompactIfSparse();
            }
        }

        // Calls the places from start on; returns the place after the last one called, which is the count unless a
        // callback failed. The handler stays outside the loop, so the loop itself keeps no exception region.
        private int RunFrom<TCall>(TCall call, int start, int count)
            where TCall : struct, ICallbackCall
        {
            var i = start;
            Component? current = null;
            try
            {
                for (; i < count; i++)
                {
                    var entry = _items[i];
                    if (entry.Ready)
                    {
                        current = entry.Component!;
                        call.Invoke(current);
                    }
                }
            }
            catch (Exception e) when (!owner.Strict)
            {
                Diagnostics.Log.Error($"{current!.GetType().Name} on '{current.SceneObject.Name}' failed: {e}");
                return i + 1;
            }

            return count;
        }

        // Holes are skipped by Run and squeezed out only once they are a quarter of the list, so the components
        // despawned each frame (or a whole crowd at once) cost a pass every few frames, not a pass per frame or
        // per component. Squeezing keeps the order, so when it happens does not change the order of calls.
        private void CompactIfSparse()
        {
            if (_holes * 4 <= _count)
            {
                return;
            }

            var write = 0;
            for (var read = 0; read < _count; read++)
            {
                var entry = _items[read];
                if (entry.Component is not { } c)
                {
                    continue;
                }

                setSlot(c, write);
                _items[write++] = entry;
            }

            Array.Clear(_items, write, _count - write);
            _count = write;
            _holes = 0;
        }

        private struct Entry(Component c, bool ready)
        {
            public readonly Component? Component = c;
            public bool Ready = ready;
        }
    }

    private interface ICallbackCall
    {
        void Invoke(Component c);
    }

    private readonly struct UpdateCall : ICallbackCall
    {
        public void Invoke(Component c) => c.Update();
    }

    private readonly struct LateUpdateCall : ICallbackCall
    {
        public void Invoke(Component c) => c.LateUpdate();
    }

    private readonly struct FixedUpdateCall : ICallbackCall
    {
        public void Invoke(Component c) => c.FixedUpdate();
    }
}
