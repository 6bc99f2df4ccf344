using System.Text.Json.Serialization;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.BattleSession;

/// <summary>The snapshot of a running battle, stored as one JSON object under "sbs".</summary>
public sealed class BattleSessionStorageEntity
{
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
        WaveInfo? waveInfo,
        EnemyType lastSpawnedBossType)
    {
        Time = time;
        HealthCurrent = healthCurrent;
        Wave = wave;
        Cash = cash;
        Coins = coins;
        Gems = gems;
        Fuel = fuel;
        AdsFreeTimeScaleMax = adsFreeTimeScaleMax;
        WaveInfo = waveInfo ?? new WaveInfo();
        LastSpawnedBossType = lastSpawnedBossType;
    }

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

    [JsonPropertyName("wi")]
    public WaveInfo WaveInfo { get; }

    [JsonPropertyName("lb")]
    public EnemyType LastSpawnedBossType { get; }
}
