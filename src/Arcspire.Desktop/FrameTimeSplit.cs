using System.Globalization;

namespace Arcspire.Desktop;

/// <summary>
/// The window's average frame time over the last whole second of real time, split into the game step, the drawing
/// (scene and layers, up to the last batch handed to the driver) and the present (the driver finishing the frame,
/// the buffer swap and any wait for the frame cap). Adding a frame allocates nothing.
/// </summary>
internal sealed class FrameTimeSplit
{
    private const double Period = 1.0;

    private double _elapsed;
    private double _step;
    private double _draw;
    private double _present;
    private int _frames;

    /// <summary>Frames per second over the last completed second (0 before the first).</summary>
    public double FramesPerSecond { get; private set; }

    /// <summary>Average seconds of the game step per frame over the last completed second.</summary>
    public double AverageStep { get; private set; }

    /// <summary>Average seconds of drawing per frame over the last completed second.</summary>
    public double AverageDraw { get; private set; }

    /// <summary>Average seconds of presenting per frame over the last completed second.</summary>
    public double AveragePresent { get; private set; }

    /// <summary>
    /// Adds one frame's parts, in seconds; returns true when it completes a second, with the averages updated.
    /// </summary>
    public bool AddFrame(double step, double draw, double present)
    {
        _step += step;
        _draw += draw;
        _present += present;
        _elapsed += step + draw + present;
        _frames++;
        if (_elapsed < Period)
        {
            return false;
        }

        FramesPerSecond = _frames / _elapsed;
        AverageStep = _step / _frames;
        AverageDraw = _draw / _frames;
        AveragePresent = _present / _frames;
        _elapsed = 0;
        _step = 0;
        _draw = 0;
        _present = 0;
        _frames = 0;
        return true;
    }

    /// <summary>The last completed second as one log line, times in milliseconds.</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"[Stats] {FramesPerSecond:F1} fps, {(AverageStep + AverageDraw + AveragePresent) * 1000:F2} ms a frame: step {AverageStep * 1000:F2} ms, draw {AverageDraw * 1000:F2} ms, present {AveragePresent * 1000:F2} ms");
}
