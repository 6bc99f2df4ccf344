using Arcspire.Engine.Rendering;

namespace Arcspire.Game.UI;

/// <summary>The interface's settings.</summary>
public sealed class UISettings
{
    public string PlaySprite { get; init; } = "icon_play";

    public string PauseSprite { get; init; } = "icon_pause";

    public string HealthRecoverySprite { get; init; } = "icon_health";

    public Color HealthRecoveryColor { get; init; } = Color.Green;

    public Color RegularDamageColor { get; init; } = Color.White;

    public Color CriticalDamageColor { get; init; } = Color.Red;
}
