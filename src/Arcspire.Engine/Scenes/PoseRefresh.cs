using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Scenes;

/// <summary>
/// Brings the world values of many transforms up to date on a pool, after which threads may read them side by side
/// (reading up-to-date values writes nothing). Transforms share ancestors and may be listed more than once, so it
/// goes in stages: every transform is looked at (nothing is written); the calling thread refreshes the few stale
/// ancestors; then each stale transform is refreshed by the first thread to claim it, writing only its own values.
/// </summary>
public sealed class PoseRefresh
{
    private const int Chunk = 128;

    // Claims of physics passes count up from 1; these count down from -1, so the two never meet on a transform.
    private static long _passes;

    private readonly Stage _stage;
    private IPoseSource? _source;
    private Transform?[] _transforms = [];
    private byte[] _staleness = [];
    private int _count;
    private bool _isRefreshing;
    private long _pass;

    /// <summary>Makes a refresh whose buffers grow with the largest run.</summary>
    public PoseRefresh() => _stage = new Stage(this);

    /// <summary>
    /// Brings the first <paramref name="count"/> transforms of <paramref name="source"/> up to date on
    /// <paramref name="pool"/>, or one by one on this thread when it is null.
    /// </summary>
    public void Run(IPoseSource source, int count, WorkerPool? pool)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (pool is null)
        {
            for (var i = 0; i < count; i++)
            {
                _ = source.TransformAt(i)?.Version;
            }

            return;
        }

        if (_transforms.Length < count)
        {
            var size = Math.Max(count, _transforms.Length * 2);
            _transforms = new Transform?[size];
            _staleness = new byte[size];
        }

        _source = source;
        _count = count;
        _pass = Interlocked.Decrement(ref _passes);
        var chunks = (count + Chunk - 1) / Chunk;
        try
        {
            _isRefreshing = false;
            pool.Run(_stage, chunks);
            for (var i = 0; i < count; i++)
            {
                if (_staleness[i] == 2)
                {
                    _ = _transforms[i]!.Parent!.Version;
                    _staleness[i] = 1;
                }
            }

            _isRefreshing = true;
            pool.Run(_stage, chunks);
        }
        finally
        {
            _source = null;
            Array.Clear(_transforms, 0, count);
        }
    }

    // A chunk of the transforms: looking writes only their slots; refreshing writes only the claimed transforms.
    private sealed class Stage(PoseRefresh refresh) : IParallelJob
    {
        public void Execute(int index)
        {
            var last = Math.Min(refresh._count, (index + 1) * Chunk);
            for (var i = index * Chunk; i < last; i++)
            {
                if (!refresh._isRefreshing)
                {
                    var transform = refresh._source!.TransformAt(i);
                    refresh._transforms[i] = transform;
                    refresh._staleness[i] = (byte)(transform?.Staleness ?? 0);
                }
                else if (refresh._staleness[i] == 1 && refresh._transforms[i]!.Claim(refresh._pass))
                {
                    _ = refresh._transforms[i]!.Version;
                }
            }
        }
    }
}
