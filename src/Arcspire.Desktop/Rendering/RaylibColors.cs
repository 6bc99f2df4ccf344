/*
 * Converts engine colours to byte or float form.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Rendering;

/// <summary>Engine colours to Raylib colours.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>
    /// Drops alpha and copies the components with no scaling or clamping.
    /// </summary>
    public static Vector3 ToRgb(this Color c) => new(c.R, c.G, c.B);
}
