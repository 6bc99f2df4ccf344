using System.Runtime.InteropServices;
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Desktop;

/// <summary>
/// Turns every way the window can be closed into one request the frame loop can answer cleanly: the window's
/// close button (seen by the loop itself), a stop signal to the process (SIGINT, SIGTERM, SIGHUP), and on X11 the
/// window being destroyed under the game, whose errors would otherwise end the process at once. A lost display
/// connection cannot be survived; the callback given at construction still gets to write the last save before the
/// process ends.
/// </summary>
internal sealed class WindowCloseWatch : IDisposable
{
    private static volatile bool _closeRequested;
    private static Action? _onConnectionLost;
    private static XErrorHandler? _errorHandler;
    private static XIOErrorHandler? _ioErrorHandler;
    private static bool _errorReported;

    private readonly List<PosixSignalRegistration> _signals = [];

    public WindowCloseWatch(Action onConnectionLost)
    {
        ArgumentNullException.ThrowIfNull(onConnectionLost);
        _closeRequested = false;
        _onConnectionLost = onConnectionLost;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, static context =>
            {
                context.Cancel = true;
                _closeRequested = true;
            }));
        }

        if (OperatingSystem.IsLinux())
        {
            InstallX11Handlers();
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XErrorHandler(IntPtr display, IntPtr errorEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XIOErrorHandler(IntPtr display);

    /// <summary>Whether something other than the window's close button asked the game to end.</summary>
    public static bool CloseRequested => _closeRequested;

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        _signals.Clear();
    }

    private static void InstallX11Handlers()
    {
        _errorHandler ??= OnXError;
        _ioErrorHandler ??= OnXIOError;
        try
        {
            XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(_errorHandler));
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_ioErrorHandler));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No X11 library: window errors are left to the windowing system.");
        }
    }

    // An error on a window that the window manager destroyed: end the loop instead of the process.
    private static int OnXError(IntPtr display, IntPtr errorEvent)
    {
        if (!_errorReported)
        {
            _errorReported = true;
            Log.Warning("The window was closed by the windowing system; the game is shutting down.");
        }

        _closeRequested = true;
        return 0;
    }

    private static int OnXIOError(IntPtr display)
    {
        Log.Warning("The connection to the display was lost; writing the last save before the game ends.");
        _onConnectionLost?.Invoke();
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);
}
