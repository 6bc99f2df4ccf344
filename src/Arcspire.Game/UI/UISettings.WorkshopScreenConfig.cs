using Arcspire.Game.Upgrades;

namespace Arcspire.Game.UI;

public sealed partial class UISettings
{
    /// <summary>One workshop category tab: its category and the localisation key of its title.</summary>
    public sealed class WorkshopScreenConfig
    {
        public UpgradeCategory Category { get; init; }

        public string HeaderText { get; init; } = string.Empty;
    }
}
