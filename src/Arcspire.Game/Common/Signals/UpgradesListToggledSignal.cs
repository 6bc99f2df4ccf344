namespace Arcspire.Game.Common.Signals;

/// <summary>The in-battle upgrades list was shown or hidden.</summary>
public sealed class UpgradesListToggledSignal
{
    public UpgradesListToggledSignal(bool isShown)
    {
        IsShown = isShown;
    }

    public bool IsShown { get; set; }
}
