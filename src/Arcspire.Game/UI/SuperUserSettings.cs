/*
 * Holds one immutable snapshot of the panel's values, so a change means building a new instance.
 * The parameterless constructor gives the defaults; deserialization goes through the one taking
 * all the values.
 */
using System.Text.Json.Serialization;

namespace Arcspire.Game.UI;

/// <summary>The developer panel's stored settings ("sus").</summary>
public sealed class SuperUserSettings
{
    public const int DefaultStartWave = 1;
    public const int DefaultStartDifficulty = 1;
    public const float DefaultManualEnemiesSpawnDelay = 0.25f;

    public SuperUserSettings()
        : this(DefaultStartWave, DefaultStartDifficulty, false, false, true, DefaultManualEnemiesSpawnDelay)
    {
    }

    /// <summary>
    /// The properties have no setters, so System.Text.Json fills them through these parameters,
    /// matched to the properties by name; rename both together. A key missing from the JSON arrives
    /// as 0 or false, not as the Default constant.
    /// </summary>
    [JsonConstructor]
    public SuperUserSettings(int startWave, int startDifficulty, bool unlimitedResources, bool unlimitedTowerHealth, bool autoEnemiesSpawn, float manualEnemiesSpawnDelay)
    {
        StartWave = startWave;
        StartDifficulty = startDifficulty;
        UnlimitedResources = unlimitedResources;
        UnlimitedTowerHealth = unlimitedTowerHealth;
        AutoEnemiesSpawn = autoEnemiesSpawn;
        ManualEnemiesSpawnDelay = manualEnemiesSpawnDelay;
    }

    /// <summary>
    /// Stored data is read by these short keys, so changing one loses the value saved under it.
    /// </summary>
    [JsonPropertyName("sw")]
    public int StartWave { get; }

    [JsonPropertyName("sd")]
    public int StartDifficulty { get; }

    [JsonPropertyName("ur")]
    public bool UnlimitedResources { get; }

    [JsonPropertyName("uh")]
    public bool UnlimitedTowerHealth { get; }

    [JsonPropertyName("as")]
    public bool AutoEnemiesSpawn { get; }

    [JsonPropertyName("md")]
    public float ManualEnemiesSpawnDelay { get; }
}
