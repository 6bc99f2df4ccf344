using System.Runtime.InteropServices;
using Raylib_cs;

namespace Arcspire.Desktop;

/// <summary>
/// Hands the OpenGL commands issued so far to the driver without waiting for them (<c>glFlush</c>, through the
/// loader pointer Raylib's library exports). A software renderer bins a frame's triangles and starts its raster
/// threads only at a flush: flushing after the scene lets them fill the scene while the interface is built.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly nint Slot = FindSlot();

    /// <summary>Whether <see cref="Flush"/> flushes: set on a software renderer (by the host, once the window is chosen).</summary>
    public static bool Enabled { get; set; }

    /// <summary>
    /// When <see cref="Enabled"/>, flushes Raylib's pending shapes, then the driver; does nothing where the entry point
    /// is missing.
    /// </summary>
    public static void Flush()
    {
        if (!Enabled)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (Slot == 0)
        {
            return;
        }

        // The loader fills the slot when the window opens.
        var flush = *(delegate* unmanaged<void>*)Slot;
        if (flush != null)
        {
            flush();
        }
    }

    private static nint FindSlot() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot) ? slot : 0;
}
