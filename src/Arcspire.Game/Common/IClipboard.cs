namespace Arcspire.Game.Common;

/// <summary>The system clipboard (a desktop stand-in of the platform's).</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
