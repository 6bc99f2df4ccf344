using System.Numerics;
using Arcspire.Engine.Threading;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Places a <see cref="LitVertexStream"/>'s shapes on a <see cref="WorkerPool"/> while they are still being added:
/// one thread adds (<see cref="Add"/>, then <see cref="FinishRecording"/>), cutting the shapes into runs of one
/// <see cref="VertexChunk"/> each; another runs <see cref="PlaceAll"/>, whose pool parts each wait for their run and
/// place it; the drawing thread draws chunks [0, <see cref="Ready"/>) in order as the prefix of placed runs grows.
/// A run's chunk depends on its shapes alone, so the chunks are the same whatever the pool. Runs and chunks only
/// grow, so a fill allocates nothing once the runs it needs exist.
/// </summary>
internal sealed class RunningPlacement : IDisposable
{
    /// <summary>Corners the first run takes: the drawing thread waits for it, so it is handed over early.</summary>
    public const int FirstRunCorners = 1024;

    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _recordingDone = new(false);
    private readonly PlaceJob _job;
    private readonly Action _onReady;
    private ShapeRun[] _runs = [];
    private VertexChunk[] _chunks = [];
    private int _runCount;
    private int _parts;
    private int _lastRuns;
    private int _ready;
    private Vector4 _viewer;
    private PixelGrid? _pixels;

    /// <summary>A placement that calls <paramref name="onReady"/> (on a placing thread) whenever <see cref="Ready"/> grows.</summary>
    public RunningPlacement(Action onReady)
    {
        _onReady = onReady;
        _job = new PlaceJob(this);
    }

    /// <summary>The pool the runs are placed on; null places them one after another on the thread of <see cref="PlaceAll"/>.</summary>
    public WorkerPool? Pool { get; set; } = WorkerPool.Shared;

    /// <summary>How many chunks, from the first, are placed: each holds one run's shapes, in order, or nothing.</summary>
    public int Ready => Volatile.Read(ref _ready);

    /// <summary>The chunk of the <paramref name="index"/>th run.</summary>
    public VertexChunk ChunkAt(int index) => Volatile.Read(ref _chunks)[index];

    /// <summary>
    /// Starts a fill seen from <paramref name="viewer"/> with <paramref name="pixels"/> (see
    /// <see cref="LitVertexStream.Viewer"/> and <see cref="LitVertexStream.Pixels"/>); called before the adding and
    /// placing threads start.
    /// </summary>
    public void Begin(Vector4 viewer, PixelGrid? pixels)
    {
        _viewer = viewer;
        _pixels = pixels;
        _parts = Math.Max(4, _lastRuns + 2);
        Grow(_parts);
        for (var i = 0; i < _runs.Length; i++)
        {
            _runs[i].Clear();
        }

        _runCount = 0;
        _ready = 0;
        _recordingDone.Reset();
    }

    /// <summary>Adds a shape (see <see cref="LitVertexStream.Place"/>), on the adding thread.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, uint color, Vector4 emissive)
    {
        var run = _runCount == 0 ? null : _runs[_runCount - 1];
        if (run is null || !run.Fits(geometry, _runCount == 1 ? FirstRunCorners : VertexChunk.VertexCapacity))
        {
            run?.Publish();
            Grow(_runCount + 1);
            run = _runs[_runCount];
            Volatile.Write(ref _runCount, _runCount + 1);
        }

        run.Add(geometry, world, color, emissive);
    }

    /// <summary>Called by the adding thread when it has added everything (also after a failure): hands the last run over.</summary>
    public void FinishRecording()
    {
        if (_runCount > 0)
        {
            _runs[_runCount - 1].Publish();
        }

        // The pool's parts past the last run find them empty.
        for (var i = _runCount; i < _parts; i++)
        {
            _runs[i].Publish();
        }

        _recordingDone.Set();
    }

    /// <summary>
    /// On the placing thread: places every run as it is handed over, on <see cref="Pool"/>, and returns once all are
    /// placed and the adding thread has finished; the first failure of a part is rethrown.
    /// </summary>
    public void PlaceAll()
    {
        WorkerPool.RunOn(Pool, _job, _parts);
        _recordingDone.Wait();

        // Runs past the parts (more than the last fill had) are placed here, in order.
        for (var i = _parts; i < _runCount; i++)
        {
            Place(i);
        }

        _lastRuns = _runCount;
    }

    public void Dispose()
    {
        foreach (var run in _runs)
        {
            run.Dispose();
        }

        foreach (var chunk in _chunks)
        {
            chunk.Free();
        }

        _runs = [];
        _chunks = [];
        _recordingDone.Dispose();
    }

    /// <summary>Grows the runs and their chunks to at least <paramref name="count"/>; readers on other threads get new arrays holding the old entries.</summary>
    private void Grow(int count)
    {
        if (count <= _runs.Length)
        {
            return;
        }

        var size = Math.Max(count, _runs.Length * 2);
        var runs = new ShapeRun[size];
        var chunks = new VertexChunk[size];
        _runs.CopyTo(runs, 0);
        _chunks.CopyTo(chunks, 0);
        for (var i = _runs.Length; i < size; i++)
        {
            runs[i] = new ShapeRun();
            chunks[i] = VertexChunk.Extra();
        }

        Volatile.Write(ref _chunks, chunks);
        Volatile.Write(ref _runs, runs);
    }

    private void Place(int index)
    {
        var runs = Volatile.Read(ref _runs);
        runs[index].PlaceInto(ChunkAt(index), _viewer, _pixels);
        var advanced = false;
        lock (_gate)
        {
            while (_ready < runs.Length && runs[_ready].Placed)
            {
                Volatile.Write(ref _ready, _ready + 1);
                advanced = true;
            }
        }

        if (advanced)
        {
            _onReady();
        }
    }

    private sealed class PlaceJob(RunningPlacement owner) : IParallelJob
    {
        public void Execute(int index)
        {
            Volatile.Read(ref owner._runs)[index].WaitRecorded();
            owner.Place(index);
        }
    }
}
