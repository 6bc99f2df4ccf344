using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.UI;

public sealed partial class UISettings
{
    /// <summary>One home tab: its screen type, the localisation keys of its title and info text, and the info popup's icon.</summary>
    public sealed class HomeScreenConfig
    {
        public HomeScreenType Type { get; init; }

        public string HeaderText { get; init; } = string.Empty;

        public string DescriptionText { get; init; } = string.Empty;

        public string? Icon { get; init; }
    }
}
