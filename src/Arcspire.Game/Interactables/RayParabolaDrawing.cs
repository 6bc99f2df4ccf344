using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;
using Arcspire.Game.Common;

namespace Arcspire.Game.Interactables;

/// <summary>
/// Draws the linked arcs of a world after the components' late updates (each arc draws only itself, between ends
/// that moved for the last time this frame). From <see cref="ParallelFrom"/> arcs on the pool: each arc reads its
/// ends without writing them (<see cref="Transform.PeekWorld"/>) and makes its points, writing only itself and its own
/// line; last the arcs whose start moved are put there, in the arcs' order, on the stepping thread.
/// </summary>
public sealed class RayParabolaDrawing : IEngineSystem
{
    private readonly ComponentSlotList<RayParabola> _rays = new();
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

        var pool = count >= ParallelFrom ? Pool : null;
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

    // The points of a chunk of arcs: each arc writes itself, its line and its slot.
    private sealed class ArcJob(RayParabolaDrawing drawing) : IParallelJob
    {
        public const int Chunk = 64;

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
