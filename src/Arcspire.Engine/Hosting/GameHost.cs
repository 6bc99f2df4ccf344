using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Hosting;

/// <summary>
/// Runs a <see cref="World"/> without a window with a fixed frame delta, deterministically. Tests and benchmarks
/// build their world through it and step it with <see cref="RunFrames"/> or <see cref="RunSeconds"/>.
/// </summary>
public sealed class GameHost
{
    /// <summary>Creates a host stepping <paramref name="frameDelta"/> real seconds per frame (default 1/60).</summary>
    public GameHost(float frameDelta = 1f / 60f, TimeProvider? wallClock = null)
    {
        if (frameDelta <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(frameDelta), "The frame delta must be positive.");
        }

        FrameDelta = frameDelta;
        World = new World(wallClock) { StrictCallbacks = true };
    }

    /// <summary>The world being stepped.</summary>
    public World World { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameDelta { get; }

    /// <summary>Runs one frame.</summary>
    public void Step() => World.Step(FrameDelta);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameDelta);
        }
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of real time (rounded to the nearest frame).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / FrameDelta));

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Step(FrameDelta);
        }

        return condition();
    }
}
