namespace Arcspire.Game.Common;

/// <summary>Opens a web address in the system browser (a desktop stand-in of the platform's URL opening).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="address"/>; callers pass only absolute https addresses from the game's own settings.</summary>
    void Open(Uri address);
}
