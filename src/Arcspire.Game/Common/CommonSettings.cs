using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Common;

/// <summary>Settings that belong to no single feature (content: settings/commonSettings.json).</summary>
public sealed class CommonSettings
{
    /// <summary>Enables the developer tools: the developer panel and the settings window's debug export and import.</summary>
    public bool SuperUserPanel { get; init; }

    /// <summary>Shows the language choice in the settings window.</summary>
    public bool LocalizationPanel { get; init; } = true;

    /// <summary>The loading scene imports the debug settings dump at start (with the developer tools on); never set in shipped content.</summary>
    public bool LoadDebugPrefs { get; init; }

    /// <summary>The loading scene asks for the privacy terms.</summary>
    public bool ForcePrivacyPanel { get; init; } = true;

    /// <summary>Default camera mode of a new user-settings record.</summary>
    public bool StartIn3dMode { get; init; } = true;

    /// <summary>Divides stat ranges into world units.</summary>
    public float RangeDivider { get; init; } = 10f;

    /// <summary>Seconds a recovery package stays.</summary>
    public float RecoveryPackageLifeTime { get; init; } = 10f;

    /// <summary>Advert button icon while an advert is ready.</summary>
    public string AdsIcon { get; init; } = "icon_ads";

    /// <summary>Advert button icon while no advert is ready.</summary>
    public string AdsWaitingIcon { get; init; } = "icon_ads_waiting";

    /// <summary>Tint of the waiting icon.</summary>
    public Color AdsWaitingIconColor { get; init; } = Color.Gray;

    /// <summary>Icon of informational popups.</summary>
    public string InfoIcon { get; init; } = "icon_info";

    /// <summary>Notification bar colour of common news.</summary>
    public Color NotificationColorCommon { get; init; } = Color.White;

    /// <summary>Notification bar colour of a free upgrade.</summary>
    public Color NotificationColorFreeUpgrade { get; init; } = Color.Green;

    /// <summary>Notification bar colour of a warning.</summary>
    public Color NotificationColorWarning { get; init; } = Color.Orange;

    /// <summary>Seconds between quality checks.</summary>
    public float PerformanceManagerCheckInterval { get; init; } = 5f;

    /// <summary>Icon of the difficulty-increase notification.</summary>
    public string DifficultyIcon { get; init; } = "icon_difficulty";

    /// <summary>Floor and farm tile colours.</summary>
    public IReadOnlyList<Color> TilesColors { get; init; } = [];

    /// <summary>Farm tile colour in the simplified look.</summary>
    public Color TilesSimplifiedColor { get; init; } = Color.DarkGray;

    /// <summary>Floor colour animation: duration of one change.</summary>
    public float ColorChangeDuration { get; init; } = 1f;

    /// <summary>Floor colour animation: seconds between changes.</summary>
    public float ColorChangeAnimationInterval { get; init; } = 5f;

    /// <summary>Floor wave animation: height.</summary>
    public float WaveAnimationHeight { get; init; } = 0.3f;

    /// <summary>Floor wave animation: seconds per tile.</summary>
    public float WaveAnimationTileDuration { get; init; } = 0.2f;

    /// <summary>Floor wave animation: seconds between tile rings.</summary>
    public float WaveAnimationGroupInterval { get; init; } = 0.05f;
}
