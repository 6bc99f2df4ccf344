using System.Globalization;
using BenchmarkDotNet.Running;

namespace Arcspire.Bench;

public static class Program
{
    /// <summary>
    /// BenchmarkDotNet's switcher; <c>reload</c> runs the reload heap measurement, <c>alloc</c> lists what the
    /// battle frame allocates (see <see cref="AllocationSources"/>; a fifth argument 1 adds the four drones, a sixth fixes the warm-up's frames so two builds compare the same stretch) and
    /// <c>trace</c> prints a crowd's hash after fixed frames and its frame time (see <see cref="CrowdTrace"/>), <c>seed</c> prepares a data folder at a tier for the window (see <see cref="SaveSeeder"/>; <c>frail</c> after the tier keeps the tower's defences low) instead.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is ["alloc", var fixedEnemies, var fixedMultishot, var fixedFrames, var fixedProbes, var warmUp])
        {
            return AllocationSources.Run(int.Parse(fixedEnemies, CultureInfo.InvariantCulture), fixedMultishot == "1", int.Parse(fixedFrames, CultureInfo.InvariantCulture), fixedProbes == "1", fixedMultishot == "arsenal", int.Parse(warmUp, CultureInfo.InvariantCulture));
        }

        if (args is ["alloc", var withEnemies, var withMultishot, var withFrames, var probes])
        {
            return AllocationSources.Run(int.Parse(withEnemies, CultureInfo.InvariantCulture), withMultishot == "1", int.Parse(withFrames, CultureInfo.InvariantCulture), probes == "1", withMultishot == "arsenal");
        }

        if (args is ["alloc", var enemies, var multishot, var frames])
        {
            return AllocationSources.Run(int.Parse(enemies, CultureInfo.InvariantCulture), multishot == "1", int.Parse(frames, CultureInfo.InvariantCulture), arsenal: multishot == "arsenal");
        }

        if (args is ["seed", var folder, var tier])
        {
            return SaveSeeder.Run(folder, int.Parse(tier, CultureInfo.InvariantCulture));
        }

        if (args is ["seed", var frailFolder, var frailTier, "frail"])
        {
            return SaveSeeder.Run(frailFolder, int.Parse(frailTier, CultureInfo.InvariantCulture), frail: true);
        }

        if (args is ["trace", var traced, var tracedFrames, var timedFrames])
        {
            return CrowdTrace.Run(int.Parse(traced, CultureInfo.InvariantCulture), int.Parse(tracedFrames, CultureInfo.InvariantCulture), int.Parse(timedFrames, CultureInfo.InvariantCulture));
        }

        if (args is ["reload"])
        {
            return ReloadHeapRun.Run();
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
