using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Common.Signals;

/// <summary>Asks the UI shell to open a home screen.</summary>
public sealed class ForceSwitchScreenSignal
{
    public ForceSwitchScreenSignal(HomeScreenType screenType)
    {
        ScreenType = screenType;
    }

    public HomeScreenType ScreenType { get; }
}
