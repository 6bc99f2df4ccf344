using System.Diagnostics;
using System.Globalization;
using Arcspire.Engine.Hosting;
using Arcspire.Game.Interactables.Enemy;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Bench;

/// <summary>
/// <c>trace ENEMIES FRAMES TIMED</c>: the plain crowd after FRAMES frames (no adaptive warm-up, so two builds run
/// the same stretch), printed as a hash of every live enemy's position, health and buffs in list order, then the
/// mean time of TIMED more frames (wall and processor): a quick check that a change keeps the battle bit for bit.
/// </summary>
public static class CrowdTrace
{
    public static int Run(int enemies, int frames, int timed)
    {
        var folder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var crowd = BattleCrowd.StartBattle(host, folder, enemies, heavyMultishot: false, out var game);
        crowd.WarmUpFor(host, frames);
        var manager = game.MainSceneContainer!.GetRequiredService<EnemyManager>();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{enemies} enemies after {frames} frames ({manager.EnemiesInTowerRange.Count} in the tower's range): hash {Hash(manager.SpawnedEnemies):X16}"));
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        crowd.WarmUpFor(host, timed);
        var elapsed = Stopwatch.GetElapsedTime(started);
        process.Refresh();
        var perFrame = Math.Max(1, timed);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{elapsed.TotalMilliseconds / perFrame:F3} ms per frame ({(process.TotalProcessorTime - cpu).TotalMilliseconds / perFrame:F3} ms of processor time) over {timed} frames; hash {Hash(manager.SpawnedEnemies):X16}"));
        BattleCrowd.DeleteDataFolder(folder);

        return 0;
    }

    private static ulong Hash(List<EnemyBase> enemies)
    {
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;
        }

        foreach (var enemy in enemies)
        {
            var position = enemy.Transform.Position;
            Mix(position.X);
            Mix(position.Y);
            Mix(position.Z);
            Mix(enemy.HealthCurrent);
            Mix(enemy.HealthBoostAmount);
            Mix(enemy.DamageBoostAmount);
            Mix((int)enemy.Type);
        }

        return hash;
    }
}
