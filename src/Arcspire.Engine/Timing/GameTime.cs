namespace Arcspire.Engine.Timing;

/// <summary>
/// The clocks of one frame, latched at its start. Read <see cref="DeltaTime"/> for game logic (scaled,
/// zero while paused) and <see cref="UnscaledDeltaTime"/> for UI and real-time work.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>Global time scale: 0 pauses game time, 1 is normal, above 1 speeds the game up.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of frames begun since start (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game seconds per fixed step (default 1/50).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most fixed steps run in one frame; time beyond that is dropped so a slow frame cannot spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Game time at which the last fixed step ran.</summary>
    public double FixedTime { get; private set; }

    /// <summary>True while the fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    private double _fixedAccumulator;

    /// <summary>Starts a frame of <paramref name="realDelta"/> seconds and returns how many fixed steps it owes.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        UnscaledTime += realDelta;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
        var steps = 0;
        var step = FixedDeltaTime;
        while (_fixedAccumulator >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
        }

        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator >= step)
        {
            _fixedAccumulator = 0;
        }

        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
