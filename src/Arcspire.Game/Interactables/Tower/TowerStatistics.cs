using System.Text.Json.Serialization;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The saved record of one unlocked tower kind: whether it is the selected one and its colour ("RRGGBB").</summary>
public sealed class TowerStatistics(TowerType type, bool isActive, string colorHtml)
{
    [JsonPropertyName("t")]
    public TowerType Type { get; } = type;

    [JsonPropertyName("a")]
    public bool IsActive { get; set; } = isActive;

    [JsonPropertyName("c")]
    public string ColorHtml { get; set; } = colorHtml;
}
