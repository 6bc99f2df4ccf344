using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using Arcspire.Engine.Hosting;
using Arcspire.Game;
using Arcspire.Game.Common;

namespace Arcspire.Bench;

/// <summary>
/// <c>alloc ENEMIES MULTISHOT(0|1|arsenal) FRAMES [DRONES [WARMUP]]</c>: after the crowd's warm-up (or WARMUP frames), the battle frame's bytes allocated per frame (in four windows and overall), a rough time per frame and the types the
/// runtime's allocation samples (one about every 100 KB) name, most sampled first, to find what still allocates.
/// </summary>
public static class AllocationSources
{
    public static int Run(int enemies, bool heavyMultishot, int frames, bool withProbes = false, bool arsenal = false, int warmUpFrames = 0)
    {
        using var listener = new SampleListener();
        var folder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var game = GameBootstrap.Start(host.World, new GameFolders(SettingsFile.DefaultContentFolder, folder), _ => null, seed: 1234);
        if (!host.RunUntil(() => BattleCrowd.BattleStarted, 60 * 60))
        {
            throw new InvalidOperationException("The first battle did not start.");
        }

        var crowd = new BattleCrowd(host.World, enemies, heavyMultishot, withProbes, arsenal);
        crowd.Setup(game);
        var warmUp = warmUpFrames > 0 ? crowd.WarmUpFor(host, warmUpFrames) : crowd.WarmUp(host);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"warm-up {warmUp} frames"));

        // Four windows: bytes that fall from one to the next are pools still growing, not the steady frame.
        listener.Listening = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var window = Math.Max(1, frames / 4);
        var windowStart = before;
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            crowd.TopUp();
            host.Step();
            if ((i + 1) % window == 0)
            {
                var now = GC.GetAllocatedBytesForCurrentThread();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frames {i + 2 - window}-{i + 1}: {(now - windowStart) / (double)window:F1} B per frame"));
                windowStart = GC.GetAllocatedBytesForCurrentThread();
            }
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var after = GC.GetAllocatedBytesForCurrentThread();
        listener.Listening = false;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(after - before) / (double)frames:F1} B per frame, {elapsed.TotalMilliseconds / frames:F2} ms per frame (sampling on)"));
        foreach (var (type, samples) in listener.Samples.OrderByDescending(p => p.Value).Take(25))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{samples,6} {type}"));
        }

        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private sealed class SampleListener : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;

        public Dictionary<string, long> Samples { get; } = [];

        public volatile bool Listening;

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (!Listening || eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true
                || eventData.Payload is null || eventData.PayloadNames is null)
            {
                return;
            }

            var index = eventData.PayloadNames.IndexOf("TypeName");
            var type = index >= 0 ? eventData.Payload[index]?.ToString() ?? "?" : "?";
            lock (Samples)
            {
                Samples[type] = Samples.GetValueOrDefault(type) + 1;
            }
        }
    }
}
