using Arcspire.Engine.Timing;

namespace Arcspire.Engine.Scenes;

/// <summary>
/// The running engine: clocks, scenes, components and the systems the frame loop drives. One world per process in
/// the game; tests make their own (through <see cref="Hosting.GameHost"/>). Call <see cref="Step"/> once per frame
/// with the real elapsed seconds. Timers and reactive work made on <see cref="ScaledTime"/>,
/// <see cref="UnscaledTime"/>, <see cref="FrameProvider"/> and <see cref="FixedFrameProvider"/> run inside it.
/// </summary>
public sealed class World
{
    private readonly List<IEngineSystem> _systems = [];

    /// <summary>Creates a world whose wall-clock dates come from <paramref name="wallClock"/> (system clock when null).</summary>
    public World(TimeProvider? wallClock = null)
    {
        WallClock = wallClock ?? TimeProvider.System;
        Scenes = new SceneManager(this);
    }

    /// <summary>Frame clocks.</summary>
    public GameTime Time { get; } = new();

    /// <summary>Average real frame rate over the last second, fed by <see cref="Step"/>.</summary>
    public FrameRateMeter FrameRate { get; } = new();

    /// <summary>Scenes and scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Real dates (laboratory, farm, daily rewards). Inject a fake one in tests.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>A clock on scaled game time: stops while paused, runs faster at higher game speed.</summary>
    public SteppedTimeProvider ScaledTime { get; } = new();

    /// <summary>A clock on unscaled real time.</summary>
    public SteppedTimeProvider UnscaledTime { get; } = new();

    /// <summary>Ticks once per frame, after the components' updates.</summary>
    public LoopFrameProvider FrameProvider { get; } = new();

    /// <summary>Ticks once per fixed step.</summary>
    public LoopFrameProvider FixedFrameProvider { get; } = new();

    /// <summary>Whether exceptions in component callbacks propagate (tests) instead of being logged (the game).</summary>
    public bool StrictCallbacks
    {
        get => Runner.Strict;
        set => Runner.Strict = value;
    }

    internal ComponentRunner Runner { get; } = new();

    /// <summary>Counts re-parentings and added components, so lookups up the hierarchy can be kept until it changes.</summary>
    internal int HierarchyChanges { get; set; }

    /// <summary>Number of components receiving updates.</summary>
    public int UpdatingComponents => Runner.UpdateCount;

    /// <summary>Adds a system to the frame loop.</summary>
    public T AddSystem<T>(T system)
        where T : IEngineSystem
    {
        _systems.Add(system);
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Raised once by <see cref="Quit"/> when the program is about to end (its window closed, or the process asked to
    /// stop): the last chance to write what must be kept. Handlers must not throw.
    /// </summary>
    public event Action? Quitting;

    /// <summary>Whether <see cref="Quit"/> has run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Tells the game that the program ends; only the first call raises <see cref="Quitting"/>.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        Quitting?.Invoke();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        var fixedSteps = Time.BeginFrame(realDelta);
        FrameRate.AddFrame(Time.UnscaledDeltaTime);
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].BeginFrame();
        }

        Scenes.Tick();
        Runner.RunStarts();
        for (var n = 0; n < fixedSteps; n++)
        {
            Time.InFixedStep = true;
            try
            {
                Runner.RunFixedUpdate();
                FixedFrameProvider.Tick();
                for (var i = 0; i < _systems.Count; i++)
                {
                    _systems[i].FixedStep();
                }
            }
            finally
            {
                Time.InFixedStep = false;
            }

            Time.AdvanceFixed();
        }

        UnscaledTime.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
        ScaledTime.Advance(TimeSpan.FromSeconds(Time.DeltaTime));
        Runner.RunUpdate();
        FrameProvider.Tick();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Update();
        }

        Runner.RunLateUpdate();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].LateUpdate();
        }

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].EndFrame();
        }
    }
}
