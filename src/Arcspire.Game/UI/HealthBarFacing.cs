using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;

namespace Arcspire.Game.UI;

/// <summary>
/// Turns the facing health bars of a world to the camera after the components' late updates, in one pass over the
/// bars with the camera read once. From <see cref="ParallelFrom"/> bars on the pool: each bar reads the transforms it
/// turns by without writing them (<see cref="Transform.PeekWorld"/>) and works out its rotation, writing only itself;
/// last the bars that turn are written, in the bars' order, on the stepping thread. Bars of another camera than the
/// first bar's are turned there too.
/// </summary>
public sealed class HealthBarFacing : IEngineSystem
{
    private readonly ComponentSlotList<HealthBarWithText> _bars = new();
    private readonly TurnJob _job;
    private Facing[] _facings = [];

    private CameraController? _cameras;
    private bool _topView;
    private Quaternion _cameraRotation;

    private HealthBarFacing() => _job = new TurnJob(this);

    /// <summary>The bars turned each frame.</summary>
    public int Count => _bars.Count;

    /// <summary>Where the bars are looked at and turned; null turns them all on the stepping thread.</summary>
    internal WorkerPool? Pool { get; set; } = WorkerPool.Shared;

    /// <summary>How many bars it takes to turn them on the pool: fewer are turned on the stepping thread.</summary>
    internal int ParallelFrom { get; set; } = 1024;

    /// <summary>The facing of <paramref name="world"/>, made when there is none yet.</summary>
    public static HealthBarFacing For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<HealthBarFacing>() ?? world.AddSystem(new HealthBarFacing());
    }

    internal void Add(HealthBarWithText bar)
    {
        _bars.Add(bar);
    }

    internal void Remove(HealthBarWithText bar)
    {
        _bars.Remove(bar);
    }

    void IEngineSystem.LateUpdate()
    {
        var count = _bars.Count;
        if (count == 0)
        {
            return;
        }

        if (_facings.Length < count)
        {
            _facings = new Facing[Math.Max(count, _facings.Length * 2)];
        }

        var possessed = GameStatsManager.IsProbePossessed.Value;
        for (var i = 0; i < count && _cameras is null; i++)
        {
            _cameras = _bars[i].Cameras;
        }

        if (_cameras is null)
        {
            return;
        }

        // The camera is kept only while the bars turn, so that it never holds on to an unloaded scene.
        try
        {
            TurnAll(count, possessed);
        }
        finally
        {
            _cameras = null;
        }
    }

    private void TurnAll(int count, bool possessed)
    {
        var cameras = _cameras!;
        _topView = cameras.IsTopViewMode && !possessed;
        _cameraRotation = CameraRotation(cameras, possessed);

        var pool = count >= ParallelFrom ? Pool : null;
        WorkerPool.RunOn(pool, _job, (count + TurnJob.Chunk - 1) / TurnJob.Chunk);

        var otherCameras = cameras;
        var otherTopView = _topView;
        var otherRotation = _cameraRotation;
        for (var i = 0; i < count; i++)
        {
            ref var facing = ref _facings[i];
            if (facing.IsOther)
            {
                var bar = _bars[i];
                if (bar.Cameras != otherCameras)
                {
                    otherCameras = bar.Cameras!;
                    otherTopView = otherCameras.IsTopViewMode && !possessed;
                    otherRotation = CameraRotation(otherCameras, possessed);
                }

                var rotation = otherTopView ? HealthBarWithText.TopViewRotation(bar.Position) : otherRotation;
                facing.Turns = bar.Turns(rotation, bar.ParentRotation, out facing.LocalRotation);
            }

            if (facing.Turns)
            {
                _bars.TransformAt(i).LocalRotation = facing.LocalRotation;
            }
        }
    }

    private static Quaternion CameraRotation(CameraController cameras, bool possessed) =>
        (possessed ? cameras.ProbeCamera : cameras.MainCamera).Transform.Rotation;

    // The rotations of a chunk of bars: each bar writes itself and its slot.
    private sealed class TurnJob(HealthBarFacing facing) : IParallelJob
    {
        public const int Chunk = 64;

        public void Execute(int index)
        {
            var bars = facing._bars;
            var facings = facing._facings;
            var last = Math.Min(bars.Count, (index + 1) * Chunk);
            for (var i = index * Chunk; i < last; i++)
            {
                var bar = bars[i];
                ref var f = ref facings[i];
                f.IsOther = bar.Cameras is { } cameras && cameras != facing._cameras;
                if (bar.Cameras != facing._cameras)
                {
                    f.Turns = false;
                    continue;
                }

                var rotation = facing._topView ? HealthBarWithText.TopViewRotation(bar.Position) : facing._cameraRotation;
                f.Turns = bar.Turns(rotation, bar.ParentRotation, out f.LocalRotation);
            }
        }
    }

    // Whether a bar is turned on the stepping thread, and what it writes.
    private struct Facing
    {
        public Quaternion LocalRotation;
        public bool IsOther;
        public bool Turns;
    }
}
