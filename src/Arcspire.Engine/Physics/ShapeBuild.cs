using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Brings the step's colliders' shapes up to date in parts that may run on several threads at once. Colliders share
/// transforms and ancestors, so it goes in stages, each a run of the job but the second: every collider's transform
/// is looked at (nothing is written); the stepping thread refreshes the few stale ancestors; then a collider alone on
/// its stale transform refreshes it (writing only its own values, since its ancestors are up to date and no other
/// collider reads it) and rebuilds its shape, as does every collider on a transform that is up to date, while the
/// stale transforms several colliders share are refreshed, each by the first thread to claim it; a last run rebuilds
/// the shapes of those, if any.
/// </summary>
internal sealed class ShapeBuild : IParallelJob
{
    private const int Looking = 0;
    private const int Refreshing = 1;
    private const int Building = 2;

    // What the look found (Transform.Staleness), and the mark of a shape left for the last run.
    private const byte SharedStale = 3;

    private List<Collider> _colliders = [];

    // By collider slot, what the look found, then whether its shape waits for the last run.
    private byte[] _staleness = [];

    // By run, whether it left a shape for the last run.
    private bool[] _left = [];
    private int _runs = 1;
    private int _stage;
    private long _pass;

    /// <summary>Sets out a pass over <paramref name="colliders"/> in <paramref name="runs"/> parts; the next run looks.</summary>
    public void Plan(List<Collider> colliders, int runs)
    {
        _colliders = colliders;
        _runs = Math.Max(1, runs);
        _stage = Looking;
        _pass++;
        if (_staleness.Length < colliders.Count)
        {
            _staleness = new byte[Math.Max(colliders.Count, _staleness.Length * 2)];
        }

        if (_left.Length < _runs)
        {
            _left = new bool[_runs];
        }
    }

    /// <summary>
    /// After the look: refreshes the stale ancestors here, on the stepping thread; the next run refreshes the
    /// transforms and builds the shapes it can.
    /// </summary>
    public void RefreshAncestors()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_staleness[i] == 2)
            {
                _ = _colliders[i].OwnTransform.Parent!.Version;
                _staleness[i] = 1;
            }
        }

        _stage = Refreshing;
    }

    /// <summary>After the refresh: whether some shapes are left, and then the next run rebuilds them.</summary>
    public bool BuildNext()
    {
        _stage = Building;
        for (var run = 0; run < _runs; run++)
        {
            if (_left[run])
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc/>
    public void Execute(int index)
    {
        var end = (int)((long)_colliders.Count * (index + 1) / _runs);
        var left = false;
        for (var i = (int)((long)_colliders.Count * index / _runs); i < end; i++)
        {
            var collider = _colliders[i];
            switch (_stage)
            {
                case Looking:
                    _staleness[i] = (byte)collider.OwnTransform.Staleness;
                    break;
                case Refreshing when _staleness[i] == 1 && collider.OwnTransform.ColliderCount > 1:
                    if (collider.OwnTransform.Claim(_pass))
                    {
                        _ = collider.OwnTransform.Version;
                    }

                    _staleness[i] = SharedStale;
                    left = true;
                    break;
                case Refreshing:
                    if (_staleness[i] == 1)
                    {
                        _ = collider.OwnTransform.Version;
                    }

                    collider.BuildShapeIfStale();
                    break;
                case Building when _staleness[i] == SharedStale:
                    collider.BuildShapeIfStale();
                    break;
            }
        }

        if (_stage == Refreshing)
        {
            _left[index] = left;
        }
    }
}
