using System.Numerics;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Moves a step's bodies by their velocities and, when asked, takes what the push-apart needs of each into its state,
/// in runs of body slots that may run on several threads at once. A run of the job first looks whether the bodies
/// move alone (<see cref="LoneBodies"/>); only then does the next run move them, each body writing only its own
/// transform and state (and bringing its transform up to date), so any split gives the moves of one thread.
/// </summary>
internal sealed class BodyIntegration : IParallelJob
{
    private readonly LoneBodies _lone;
    private List<Rigidbody> _bodies = [];
    private BodyState[] _states = [];
    private Vector3 _gravity;
    private float _deltaTime;
    private bool _capture;
    private bool _moving;
    private int _runs = 1;

    /// <summary>Creates the moves, looking at the bodies with <paramref name="lone"/>.</summary>
    public BodyIntegration(LoneBodies lone) => _lone = lone;

    /// <summary>
    /// Sets out the moves of <paramref name="bodies"/> over <paramref name="deltaTime"/> seconds (none for a step of
    /// no time), taking their <paramref name="states"/> with <paramref name="capture"/>, in <paramref name="runs"/>
    /// runs; the next run of the job looks at the bodies.
    /// </summary>
    public void Plan(List<Rigidbody> bodies, BodyState[] states, float deltaTime, Vector3 gravity, bool capture, int runs)
    {
        _bodies = bodies;
        _states = states;
        _deltaTime = deltaTime;
        _gravity = gravity;
        _capture = capture;
        _runs = Math.Max(1, runs);
        _moving = false;
        _lone.Plan(_runs);
    }

    /// <summary>After the look: whether the bodies move alone, and then the next run of the job moves them.</summary>
    public bool MoveNext() => _moving = _lone.Ready();

    /// <inheritdoc/>
    public void Execute(int index)
    {
        var from = (int)((long)_bodies.Count * index / _runs);
        var end = (int)((long)_bodies.Count * (index + 1) / _runs);
        if (_moving)
        {
            Move(from, end);
            RefreshMoved(from, end);
        }
        else
        {
            _lone.Look(_bodies, index, from, end);
        }
    }

    /// <summary>
    /// Brings the moved bodies' transforms up to date while each is this thread's alone (its ancestors are ready and
    /// nothing else reads it yet), so that the shape pass finds them current and their children's only stale.
    /// </summary>
    private void RefreshMoved(int from, int end)
    {
        for (var i = from; i < end; i++)
        {
            _ = _bodies[i].OwnTransform.Version;
        }
    }

    /// <summary>Moves the bodies in slots [<paramref name="from"/>, <paramref name="end"/>) in order.</summary>
    public void Move(int from, int end)
    {
        for (var i = from; i < end; i++)
        {
            var body = _bodies[i];
            if (_deltaTime > 0f)
            {
                body.Integrate(_deltaTime, _gravity);
            }

            if (_capture)
            {
                _states[i].Take(body);
            }
        }
    }
}
