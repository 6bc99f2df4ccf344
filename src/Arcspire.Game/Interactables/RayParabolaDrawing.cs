using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables;

/// <summary>
/// Draws the linked arcs of a world after the components' late updates (each arc draws only itself, between ends
/// that moved for the last time this frame). From <see cref="ParallelFrom"/> arcs on the pool: every end is brought
/// up to date (<see cref="PoseRefresh"/>), then each arc reads its ends and makes its points, writing only itself and
/// its own line; last the arcs whose start moved are put there, in the arcs' order, on the stepping thread.
/// </summary>
public sealed class RayParabolaDrawing : IEngineSystem
{
    private readonly ComponentSlotList<RayParabola> _rays = new();
    private readonly PoseRefresh _refresh = new();
    private readonly ArcJob _job;
    private Ends[] _ends = [];


    private RayParabolaDrawing() => _job = new ArcJob(this);

    /// <summary>The arcs drawn each frame.</summary>
    public int Count => _rays.Count;

    /// <summary>Where the arcs are drawn; null draws them all on the stepping thread.</summary>
    internal WorkerPool? Pool { get; set; } = WorkerPool.Shared;

    /// <summary>How many arcs it takes to draw them on the pool: fewer are drawn on the stepping thread.</summary>
    internal int ParallelFrom { get; set; } = 1024;

    /// <summary>The drawing of <paramref name="world"/>, made when there is none yet.</summary>
    public static RayParabolaDrawing For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<RayParabolaDrawing>() ?? world.AddSystem(new RayParabolaDrawing());
    }

    internal void Add(RayParabola ray)
    {
        _rays.Add(ray);
    }

    internal void Remove(RayParabola ray)
    {
        _rays.Remove(ray);
    }

    void IEngineSystem.LateUpdate()
    {
        var count = _rays.Count;
        if (_ends.Length < count)
        {
            _ends = new Ends[Math.Max(count, _ends.Length * 2)];
        }

        // Without the pool, reading the ends on this thread refreshes them as it goes.
        var pool = count >= ParallelFrom ? Pool : null;
        if (pool is not null)
        {
            _refresh.Run(_job, count * 2, pool);
        }

        WorkerPool.RunOn(pool, _job, (count + ArcJob.Chunk - 1) / ArcJob.Chunk);
        for (var i = 0; i < count; i++)
        {
            ref var ends = ref _ends[i];
            if (ends.Moves)
            {
                _rays.TransformAt(i).Position = ends.Start;
            }
        }
    }

    // The arcs' ends, two to an arc, and the points of a chunk of arcs: each arc writes itself, its line and its slot.
    private sealed class ArcJob(RayParabolaDrawing drawing) : IParallelJob, IPoseSource
    {
        public const int Chunk = 64;

        public Transform? TransformAt(int index)
        {
            var ray = drawing._rays[index >> 1];
            return (index & 1) == 0 ? ray.StartTransform : ray.EndTransform;
        }

        public void Execute(int index)
        {
            var rays = drawing._rays;
            var ends = drawing._ends;
            var last = Math.Min(rays.Count, (index + 1) * Chunk);
            for (var i = index * Chunk; i < last; i++)
            {
                ref var end = ref ends[i];
                var ray = rays[i];
                end.Moves = ray.TryReadEnds(out end.Start, out end.End) && ray.DrawPoints(end.Start, end.End);
            }
        }
    }

    private struct Ends
    {
        public Vector3 Start;
        public Vector3 End;
        public bool Moves;
    }
}
