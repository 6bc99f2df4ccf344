using System.ComponentModel;
using System.Diagnostics;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Common;

namespace Arcspire.Desktop;

/// <summary>Opens web addresses with the desktop's default browser.</summary>
internal sealed class ShellUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open '{address}': only https addresses are opened.");
            return;
        }

        try
        {
            // The address is handed over as a whole argument, never through a command line that a shell parses.
            using var process = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"No browser could open '{address}': {e.Message}");
        }
    }
}
