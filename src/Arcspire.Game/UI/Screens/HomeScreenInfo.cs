using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.UI.Screens;

/// <summary>The info popup of a home tab: the title, text and icon of the first home-tab configuration of its type.</summary>
public static class HomeScreenInfo
{
    /// <summary>Asks the info window for the tab's page; reports a problem and shows nothing when no configuration has the type.</summary>
    public static void Show(SignalBus signalBus, UISettings uiSettings, Localization localization, HomeScreenType type, Action? onDispose)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(uiSettings);
        ArgumentNullException.ThrowIfNull(localization);
        foreach (var config in uiSettings.HomeScreens)
        {
            if (config.Type == type)
            {
                signalBus.Fire(new InfoPopupRequestedSignal(
                    localization.Get(config.HeaderText), localization.Get(config.DescriptionText), config.Icon, false, onDispose));
                return;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to ShowScreenInfo for screen {type}");
    }
}
