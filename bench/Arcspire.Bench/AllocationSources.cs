using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;

namespace Arcspire.Bench;

/// <summary>
/// <c>alloc ENEMIES MULTISHOT(0|1|arsenal) FRAMES [DRONES [WARMUP]]</c>: after the crowd's warm-up (or WARMUP frames) and a full collection, the battle frame's bytes allocated per frame (in four windows and overall), a rough time per frame and the types the
/// runtime's allocation samples (one about every 100 KB) name, most sampled first, to find what still allocates.
/// It also names the scene objects made meanwhile (pools that grew, by object name) and counts the log lines written.
/// </summary>
public static class AllocationSources
{
    public static int Run(int enemies, bool heavyMultishot, int frames, bool withProbes = false, bool arsenal = false, int warmUpFrames = 0)
    {
        using var listener = new SampleListener();
        var folder = BattleCrowd.CreateDataFolder();
        var host = new GameHost();
        var crowd = BattleCrowd.StartBattle(host, folder, enemies, heavyMultishot, out var game, withProbes, arsenal);
        var warmUp = warmUpFrames > 0 ? crowd.WarmUpFor(host, warmUpFrames) : crowd.WarmUp(host);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"warm-up {warmUp} frames"));

        // Four windows: bytes that fall from one to the next are pools still growing, not the steady frame.
        var scene = host.World.Scenes.ActiveScene ?? throw new InvalidOperationException("No active scene.");
        var objectsBefore = CountObjects(scene);
        var logLines = 0;
        void CountLine(LogLevel level, string message) => Interlocked.Increment(ref logLines);
        Log.Written += CountLine;
        // As BenchmarkDotNet does before it counts: a full collection first, so what the frames rebuild after one
        // (the runtime's weakly held type caches) is counted too, and the bytes of every thread beside the frame's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        listener.Listening = true;
        var allBefore = GC.GetTotalAllocatedBytes(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var window = Math.Max(1, frames / 4);
        var windowStart = before;

        // The frames' bytes are summed window by window, leaving out the lines printed between windows.
        var frameBytes = 0L;
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            crowd.TopUp();
            host.Step();
            if ((i + 1) % window == 0)
            {
                var now = GC.GetAllocatedBytesForCurrentThread();
                frameBytes += now - windowStart;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frames {i + 2 - window}-{i + 1}: {(now - windowStart) / (double)window:F1} B per frame"));
                windowStart = GC.GetAllocatedBytesForCurrentThread();
            }
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var after = GC.GetAllocatedBytesForCurrentThread();
        var allAfter = GC.GetTotalAllocatedBytes(true);
        frameBytes += after - windowStart;
        listener.Listening = false;
        Log.Written -= CountLine;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frameBytes / (double)frames:F1} B per frame, {elapsed.TotalMilliseconds / frames:F2} ms per frame (sampling on)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{allAfter - allBefore - (after - before)} B on other threads meanwhile (the finalizer's work after the collection, the sampling listener)"));
        foreach (var (type, samples) in listener.Samples.OrderByDescending(p => p.Value).Take(25))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{samples,6} {type}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{logLines} log lines"));
        var objectsAfter = CountObjects(scene);
        foreach (var (name, count) in objectsAfter.Where(p => p.Value > objectsBefore.GetValueOrDefault(p.Key)).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  made {count - objectsBefore.GetValueOrDefault(name)} '{name}' (now {count})"));
        }

        BattleCrowd.DeleteDataFolder(folder);

        return 0;
    }

    // Scene objects by name, roots and children, active or not: a pool that grew shows as more of its objects.
    private static Dictionary<string, int> CountObjects(Scene scene)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var pending = new Stack<Transform>();
        foreach (var root in scene.RootObjects)
        {
            pending.Push(root.Transform);
        }

        while (pending.TryPop(out var transform))
        {
            var name = transform.SceneObject.Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
            var children = transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                pending.Push(children[i]);
            }
        }

        return counts;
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
