using System.Numerics;
using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Farm;

/// <summary>The saved record of one bought crystal.</summary>
[JsonConverter(typeof(FarmEntityJsonConverter))]
public sealed class FarmEntity
{
    public FarmEntity(
        FarmCoordinates coordinates,
        Vector3 rotation,
        CrystalType type,
        int level,
        DateTime efficiencyRestoreDate,
        float checkpointAmount,
        DateTime checkpointDate)
    {
        Coordinates = coordinates;
        Rotation = rotation;
        Type = type;
        Level = new ProtectedIntReactiveProperty(level);
        EfficiencyRestoreDate = efficiencyRestoreDate;
        CheckpointAmount = new ProtectedFloatReactiveProperty(checkpointAmount);
        CheckpointDate = checkpointDate;
    }

    public FarmCoordinates Coordinates { get; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; }

    public CrystalType Type { get; }

    /// <summary>Index into the kind's level list; 0 = just bought.</summary>
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>Local time of the last recharge (the purchase at first).</summary>
    public DateTime EfficiencyRestoreDate { get; set; }

    /// <summary>The harvestable amount produced up to <see cref="CheckpointDate"/>.</summary>
    public ProtectedFloatReactiveProperty CheckpointAmount { get; }

    /// <summary>Local time up to which production has been counted.</summary>
    public DateTime CheckpointDate { get; set; }
}
