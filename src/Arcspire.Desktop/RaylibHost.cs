using System.Diagnostics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Raylib_cs;

namespace Arcspire.Desktop;

/// <summary>
/// Owns the window and the frame loop: feeds the layers, steps the world with the real frame time, presents the
/// frame drawn before that step, then draws the scene through <see cref="SceneRenderer"/> and the layers. The
/// driver thus finishes a frame while the next step runs (a software renderer's raster threads, a GPU) instead of
/// the main thread waiting for it; what is shown lags the world by that step. In screenshot mode it steps a fixed
/// 1/60 s per frame (so shots repeat), saves the last frame as a PNG and stops. It keeps the average frame
/// time split into step, draw and present (<see cref="FrameTimeSplit"/>); <c>--stats</c> logs it once a second.
/// On a software renderer the scene is handed to the driver before the layers draw (<see cref="DriverFlush"/>).
/// </summary>
internal sealed class RaylibHost
{
    private const float ScreenshotFrameDelta = 1f / 60f;

    private readonly World _world;
    private readonly IReadOnlyList<IDesktopLayer> _layers;
    private readonly FontCache _fonts;
    private readonly DesktopOptions _options;
    private readonly FrameTimeSplit _frameTimes = new();

    public RaylibHost(World world, IReadOnlyList<IDesktopLayer> layers, FontCache fonts, DesktopOptions options)
    {
        _world = world;
        _layers = layers;
        _fonts = fonts;
        _options = options;
    }

    /// <summary>Runs until the window closes (or the screenshot is taken); returns the process exit code.</summary>
    public int Run()
    {
        var screenshot = _options.ScreenshotPath is null ? null : Path.GetFullPath(_options.ScreenshotPath);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ChooseMultisampling();
        if (screenshot is null)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "Arcspire");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no display or no OpenGL 3.3).");
            return 1;
        }

        // Raylib keeps config flags across windows, so the renderer probe's hidden flag carries over to this one.
        if (Raylib.IsWindowHidden())
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        if (Raylib.IsWindowHidden())
        {
            Log.Error("The window opened hidden and could not be shown.");
            Raylib.CloseWindow();
            return 1;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        using var closeWatch = new WindowCloseWatch(_world.Quit);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(screenshot is null ? (refresh > 0 ? refresh : 60) : 0);

        var renderer = new SceneRenderer();
        RotatingBatch? batch = null;
        var exitCode = 0;
        try
        {
            batch = new RotatingBatch();
            renderer.Load();
            for (var i = 0; i < _layers.Count; i++)
            {
                _layers[i].Load(_world);
            }

            exitCode = Loop(renderer, screenshot);
        }
        finally
        {
            for (var i = _layers.Count - 1; i >= 0; i--)
            {
                _layers[i].Unload();
            }

            _fonts.Unload();
            renderer.Unload();
            batch?.Dispose();
            Raylib.CloseWindow();
            _world.Quit();
        }

        return exitCode;
    }

    private int Loop(SceneRenderer renderer, string? screenshot)
    {
        var screen = Screen.Of(_world);
        var frame = 0;
        var drawnFrame = false;
        while (!Raylib.WindowShouldClose() && !WindowCloseWatch.CloseRequested)
        {
            frame++;
            screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            screen.Dpi = 96f * Raylib.GetWindowScaleDPI().X;
            for (var i = 0; i < _layers.Count; i++)
            {
                _layers[i].BeginFrame(_world);
            }

            var start = Stopwatch.GetTimestamp();
            _world.Step(screenshot is null ? Raylib.GetFrameTime() : ScreenshotFrameDelta);
            var stepped = Stopwatch.GetTimestamp();
            for (var i = 0; i < _layers.Count; i++)
            {
                _layers[i].BeginDraw(_world);
            }

            // The last frame is presented only now: the driver finished it while the world stepped.
            if (drawnFrame)
            {
                Present();
            }

            var presented = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            for (var i = 0; i < _layers.Count; i++)
            {
                _layers[i].BeforeScene(_world);
            }

            renderer.Draw(_world, _layers);
            DriverFlush.Flush();

            for (var i = 0; i < _layers.Count; i++)
            {
                _layers[i].Draw2D(_world);
            }

            Rlgl.DrawRenderBatchActive();
            if (screenshot is not null && frame >= _options.Frames)
            {
                var saved = SaveScreen(screenshot);
                Raylib.EndDrawing();
                return saved ? 0 : 1;
            }

            DriverFlush.Flush();
            drawnFrame = true;
            var drawn = Stopwatch.GetTimestamp();
            if (_frameTimes.AddFrame(Seconds(start, stepped), Seconds(presented, drawn), Seconds(stepped, presented)) && _options.Stats)
            {
                Log.Info(_frameTimes.Describe());
            }
        }

        if (drawnFrame)
        {
            Present();
        }

        return 0;
    }

    private void Present()
    {
        Raylib.EndDrawing();
        for (var i = 0; i < _layers.Count; i++)
        {
            _layers[i].EndFrame(_world);
        }
    }

    /// <summary>
    /// Four samples a pixel, unless OpenGL runs on the CPU (see <see cref="RendererProbe"/>); there the scene is
    /// also flushed before the layers draw.
    /// </summary>
    private ConfigFlags ChooseMultisampling()
    {
        var renderer = RendererProbe.Query();
        if (renderer is null || !RendererProbe.IsSoftware(renderer))
        {
            return ConfigFlags.Msaa4xHint;
        }

        Log.Info($"OpenGL runs on the CPU ({renderer}): drawing without multisampling.");
        DriverFlush.Enabled = true;
        return 0;
    }

    private static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    private static bool SaveScreen(string path)
    {
        var directory = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                Log.Error($"The screenshot could not be written to '{path}'.");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        Log.Info($"Screenshot saved to '{path}'.");
        return true;
    }
}
