using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI;

/// <summary>The parts of the developer panel built by its prefab.</summary>
public sealed class SuperUserParts
{
    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    /// <summary>On a canvas of its own, shown only when the panel is available.</summary>
    public required Button OpenButton { get; init; }

    public required Button CloseButton { get; init; }

    public required InputField StartWave { get; init; }

    public required InputField StartDifficulty { get; init; }

    public required InputField ManualEnemiesSpawnDelay { get; init; }

    public required ToggleSwitch UnlimitedResources { get; init; }

    public required ToggleSwitch UnlimitedTowerHealth { get; init; }

    public required ToggleSwitch AutoEnemiesSpawn { get; init; }

    public required Button DisableAds { get; init; }

    public required Button EnableAds { get; init; }

    public required Button UnlockCards { get; init; }

    public required Button UnlockUpgrades { get; init; }

    public required Label EnemiesQueueLength { get; init; }

    public required RectTransform EnemiesList { get; init; }

    public required RectTransform RewardsList { get; init; }

    /// <summary>Shown only during a battle.</summary>
    public required IReadOnlyList<SceneObject> InGameBlocks { get; init; }
}
