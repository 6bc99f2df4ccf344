using System.Runtime.InteropServices;
using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Finds out before the window opens whether OpenGL runs on the CPU. A software renderer fills every pixel on the
/// CPU, where four samples a pixel cost more than the whole rest of a busy frame, so the window asks for
/// multisampling only on a GPU.
/// </summary>
internal static class RendererProbe
{
    private const uint GlRenderer = 0x1F01;

    // Names the common software renderers give as GL_RENDERER (Mesa's, Google's, Windows' and Apple's).
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "basic render driver", "software"];

    /// <summary>Whether <paramref name="renderer"/>, a GL_RENDERER string, names a software renderer.</summary>
    public static bool IsSoftware(string renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        foreach (var name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The renderer a window would get, read from a hidden window opened and closed here; null when that window
    /// cannot be opened or this Raylib build does not expose the OpenGL entry point.
    /// </summary>
    public static string? Query()
    {
        var loaded = LoadedLibraries();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Arcspire");
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        try
        {
            return Current();
        }
        finally
        {
            KeepLoaded(loaded);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Takes a reference on every library the hidden window brought in (the OpenGL driver and its compiler), so
    /// closing the window does not unmap code the driver's worker threads may still be leaving, and the real window
    /// finds them loaded. Without <c>/proc</c> (not Linux) there is nothing to do.
    /// </summary>
    private static void KeepLoaded(HashSet<string> before)
    {
        foreach (var path in LoadedLibraries())
        {
            if (!before.Contains(path))
            {
                NativeLibrary.TryLoad(path, out _);
            }
        }
    }

    /// <summary>The shared objects mapped into this process, from <c>/proc/self/maps</c> (empty where there is none).</summary>
    private static HashSet<string> LoadedLibraries()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
        {
            return paths;
        }

        foreach (var line in File.ReadLines(maps))
        {
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && line.Contains(".so", StringComparison.Ordinal))
            {
                paths.Add(line[slash..]);
            }
        }

        return paths;
    }

    /// <summary>GL_RENDERER of the current context, through the loader pointer Raylib's library exports.</summary>
    private static unsafe string? Current()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot))
        {
            return null;
        }

        var getString = *(delegate* unmanaged<uint, byte*>*)slot;
        if (getString == null)
        {
            return null;
        }

        var text = getString(GlRenderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
