using System.Text.Json.Serialization;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Rewards;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.BattleSession;

/// <summary>The snapshot of a running battle, stored as one JSON object under "sbs".</summary>
public sealed class BattleSessionStorageEntity
{
    /// <summary>
    /// The serializer matches parameters to properties by their C# names, ignoring case, so a
    /// parameter and its property have to be renamed together. A value absent from the JSON arrives
    /// as the parameter's default, such as 0 for a number or null for a list.
    /// </summary>
    [JsonConstructor]
    public BattleSessionStorageEntity(
        DateTime time,
        float healthCurrent,
        int wave,
        float cash,
        float coins,
        float gems,
        float fuel,
        float adsFreeTimeScaleMax,
        IReadOnlyDictionary<UpgradeCategory, List<Upgrade>>? softUpgrades,
        WaveInfo? waveInfo,
        BattleStats? battleStatistics,
        EnemyType lastSpawnedBossType,
        IReadOnlyList<CardType>? activatedCards = null,
        IReadOnlyList<RewardEntity>? rewards = null)
    {
        Time = time;
        HealthCurrent = healthCurrent;
        Wave = wave;
        Cash = cash;
        Coins = coins;
        Gems = gems;
        Fuel = fuel;
        AdsFreeTimeScaleMax = adsFreeTimeScaleMax;
        // An absent map becomes an empty one, so readers can loop over it without a null check.
        SoftUpgrades = softUpgrades ?? new Dictionary<UpgradeCategory, List<Upgrade>>();
        WaveInfo = waveInfo ?? new WaveInfo();
        BattleStatistics = battleStatistics ?? new BattleStats();
        ActivatedCards = activatedCards ?? [];
        LastSpawnedBossType = lastSpawnedBossType;
        // Stays null when absent, so a reader can tell a snapshot without rewards from one with an
        // empty list.
        Rewards = rewards;
    }

    /// <summary>
    /// The short names are the stored format: after changing one, the value in an existing snapshot
    /// reads as absent.
    /// </summary>
    [JsonPropertyName("tm")]
    public DateTime Time { get; }

    [JsonPropertyName("hc")]
    public float HealthCurrent { get; }

    [JsonPropertyName("wv")]
    public int Wave { get; }

    [JsonPropertyName("cs")]
    public float Cash { get; }

    [JsonPropertyName("cn")]
    public float Coins { get; }

    [JsonPropertyName("gm")]
    public float Gems { get; }

    [JsonPropertyName("fl")]
    public float Fuel { get; }

    [JsonPropertyName("ft")]
    public float AdsFreeTimeScaleMax { get; }

    /// <summary>The in-battle upgrades by category.</summary>
    [JsonPropertyName("su")]
    [JsonConverter(typeof(UpgradeMapJsonConverter))]
    public IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> SoftUpgrades { get; }

    [JsonPropertyName("wi")]
    public WaveInfo WaveInfo { get; }

    /// <summary>This battle's statistics: the killer and the kills by kind so far.</summary>
    [JsonPropertyName("bs")]
    public BattleStats BattleStatistics { get; }

    /// <summary>The once-per-battle cards already used.</summary>
    [JsonPropertyName("ac")]
    public IReadOnlyList<CardType> ActivatedCards { get; }

    [JsonPropertyName("lb")]
    public EnemyType LastSpawnedBossType { get; }

    /// <summary>The probe rewards' levels in their list order; null in a snapshot written without them.</summary>
    [JsonPropertyName("rw")]
    public IReadOnlyList<RewardEntity>? Rewards { get; }
}
