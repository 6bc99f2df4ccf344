namespace Arcspire.Game.Common;

/// <summary>The running battle's statistics: who dealt the killing hit, the highest waves per difficulty level and the kills by kind.</summary>
public sealed class BattleStats
{
    /// <summary>Name of the enemy that dealt the killing hit; "-" until then.</summary>
    public string KilledBy { get; set; } = "-";

    /// <summary>Highest wave reached per difficulty level.</summary>
    public Dictionary<int, int> HighestWave { get; set; } = [];

    public int BasicKills { get; set; }

    public int BasicHiveKills { get; set; }

    public int FastKills { get; set; }

    public int FastHiveKills { get; set; }

    public int TankKills { get; set; }

    public int ShooterKills { get; set; }

    public int ShooterHiveKills { get; set; }

    public int HealerKills { get; set; }

    public int AmplifierKills { get; set; }

    public int BossTurtleKills { get; set; }

    public int BossHiveKills { get; set; }

    public int BossAmoebaKills { get; set; }

    /// <summary>Back to a fresh battle: no killer, no highest waves, no kills.</summary>
    public void Reset()
    {
        KilledBy = "-";
        HighestWave?.Clear();
        BasicKills = 0;
        BasicHiveKills = 0;
        FastKills = 0;
        FastHiveKills = 0;
        TankKills = 0;
        ShooterKills = 0;
        ShooterHiveKills = 0;
        HealerKills = 0;
        AmplifierKills = 0;
        BossTurtleKills = 0;
        BossHiveKills = 0;
        BossAmoebaKills = 0;
    }
}
