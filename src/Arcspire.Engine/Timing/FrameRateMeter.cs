namespace Arcspire.Engine.Timing;

/// <summary>
/// The average frame rate over the last second of real time (<see cref="Window"/>), fed once per frame with the
/// frame's real seconds. <see cref="Scenes.World.FrameRate"/> is fed by the frame loop itself; read
/// <see cref="AverageFrameRate"/> from anywhere (quality switches, statistics). Zero until the first frame.
/// Adding a frame allocates nothing.
/// </summary>
public sealed class FrameRateMeter
{
    private const int Capacity = 512;

    private readonly float[] _deltas = new float[Capacity];
    private int _first;
    private int _count;
    private double _sum;

    /// <summary>Real seconds the average covers (default 1); the newest frames whose total reaches it count.</summary>
    public double Window { get; set; } = 1.0;

    /// <summary>Frames per second over the window, or 0 before any frame with a positive length.</summary>
    public float AverageFrameRate => _sum > 0 ? (float)(_count / _sum) : 0f;

    /// <summary>Average real seconds per frame over the window, or 0 before any frame.</summary>
    public float AverageFrameTime => _count > 0 ? (float)(_sum / _count) : 0f;

    /// <summary>Frames that the average covers now.</summary>
    public int SampleCount => _count;

    /// <summary>Adds one frame of <paramref name="realDelta"/> seconds; negative and non-finite lengths are ignored.</summary>
    public void AddFrame(float realDelta)
    {
        if (!(realDelta >= 0f) || float.IsInfinity(realDelta))
        {
            return;
        }

        if (_count == Capacity)
        {
            DropOldest();
        }

        _deltas[(_first + _count) % Capacity] = realDelta;
        _count++;
        _sum += realDelta;
        while (_count > 1 && _sum - _deltas[_first] >= Window)
        {
            DropOldest();
        }
    }

    /// <summary>Forgets every frame (after a long pause or a scene load, so one stall does not linger).</summary>
    public void Reset()
    {
        _first = 0;
        _count = 0;
        _sum = 0;
    }

    private void DropOldest()
    {
        _sum -= _deltas[_first];
        _first = (_first + 1) % Capacity;
        _count--;
        if (_count == 0)
        {
            _sum = 0;
        }
    }
}
