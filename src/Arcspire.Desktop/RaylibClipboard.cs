/*
 * Passes text to the system clipboard through Raylib, rejecting null before the native call is
 * made.
 */
using Arcspire.Game.Common;
using Raylib_cs;

namespace Arcspire.Desktop;

/// <summary>The desktop's clipboard, through the window.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Raylib.SetClipboardText(text);
    }
}
