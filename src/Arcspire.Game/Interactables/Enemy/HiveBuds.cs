using System.Numerics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The throw of a dying hive's buds: each lands past the hive, away from the tower, along a one-second arc.</summary>
internal static class HiveBuds
{
    /// <summary>
    /// Throws <paramref name="settings"/>' bud count of <paramref name="budKind"/> from <paramref name="hive"/>;
    /// each thrown bud is added to <paramref name="spawned"/> when one is given.
    /// </summary>
    public static void Throw(EnemyBase hive, HiveSettings settings, EnemyType budKind, GameRandom random, bool hideShadow, List<EnemyBase>? spawned = null)
    {
        var start = hive.Transform.Position;
        var away = start - hive.TowerPosition;
        var direction = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        var centre = start + (settings.BudsSpawnDistance * direction);
        var wave = GameStatsManager.CurrentWaveNumber.Value;
        for (var i = 0; i < settings.BudsCount; i++)
        {
            var u = OnUnitSphere(random);
            var landing = centre + (settings.BudsSpawnRadius * new Vector3(u.X, 0f, u.Z));
            var apex = ((start + landing) * 0.5f) + (Vector3.UnitY * settings.BudsParabolaHeight);
            if (hive.EnemyManager.Spawn(budKind, start, wave) is not { } bud)
            {
                continue;
            }

            bud.Throw(start, apex, landing, settings.BudsParabolaEase, hideShadow);
            spawned?.Add(bud);
        }
    }

    /// <summary>A uniform point of the unit sphere.</summary>
    public static Vector3 OnUnitSphere(GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var a = random.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
