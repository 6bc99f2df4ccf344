using Arcspire.Engine.Rendering;

namespace Arcspire.Game.UI;

/// <summary>
/// The interface's settings (content: settings/uiSettings.json). <see cref="HomeScreens"/> has one entry per home
/// tab, in tab order and of the same length as the shell's screens and tab buttons; the first is the battle tab.
/// </summary>
public sealed partial class UISettings
{
    /// <summary>The home tabs' titles, info texts and icons, in tab order.</summary>
    public IReadOnlyList<HomeScreenConfig> HomeScreens { get; init; } = [];

    /// <summary>The workshop's category tabs, in tab order.</summary>
    public IReadOnlyList<WorkshopScreenConfig> WorkshopScreens { get; init; } = [];

    public string PlaySprite { get; init; } = "icon_play";

    public string PauseSprite { get; init; } = "icon_pause";

    public string HealthRecoverySprite { get; init; } = "icon_health";

    public Color HealthRecoveryColor { get; init; } = Color.Green;

    public Color RegularDamageColor { get; init; } = Color.White;

    public Color CriticalDamageColor { get; init; } = Color.Red;
}
