/*
 * Identifies the home tabs; HomeScreenInfo matches these values against the configured tabs.
 */
namespace Arcspire.Game.UI.Screens;

/// <summary>The home tabs.</summary>
public enum HomeScreenType
{
    Battle = 0,
    Workshop = 1,
    Cards = 2,
    Laboratory = 3,
    Ultimates = 4,
    Shop = 5,
    Probe = 6,
    Farm = 7,
}
