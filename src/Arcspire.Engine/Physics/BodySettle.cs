using System.Numerics;
using System.Runtime.InteropServices;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Ends a step's push-apart: the first parts seal the step's contact table (a part of it each), the others each take
/// a run of body slots, move each body by the crowd's pushes it collected, and then push it out of the static and
/// kinematic colliders it touches, in the order the pairs were found, from where the crowd's pushes left it (so a
/// crowd pressing on a wall cannot squeeze a body into it). A fixed pair moves only its dynamic body, so with bodies that move alone
/// (<see cref="LoneBodies"/>) the runs write nothing in common and any split gives the states of one run.
/// </summary>
internal sealed class BodySettle : IParallelJob
{
    private ContactTable _contacts = new();
    private List<Rigidbody> _bodies = [];
    private BodyState[] _states = [];
    private List<FixedPair> _fixed = [];
    private PairSearch? _pushes;
    private int _runs = 1;

    /// <summary>
    /// Sets out the sealing of <paramref name="contacts"/> and the moves of <paramref name="bodies"/> (their step's
    /// <paramref name="states"/>, then the <paramref name="fixedPairs"/>) in <paramref name="runs"/> runs, which must
    /// be 1 unless the bodies move alone.
    /// </summary>
    public void Plan(ContactTable contacts, List<Rigidbody> bodies, BodyState[] states, List<FixedPair> fixedPairs, int runs)
    {
        _pushes = null;
        _contacts = contacts;
        _bodies = bodies;
        _states = states;
        _fixed = fixedPairs;
        _runs = Math.Max(1, runs);
    }

    /// <summary>
    /// Has each run of the planned job first add the crowd's pushes <paramref name="search"/> found for its bodies
    /// (<see cref="CrowdPushes.Apply"/>, sorted for as many runs), instead of a job of their own before.
    /// </summary>
    public void PlanPushes(PairSearch search) => _pushes = search;

    /// <summary>Parts of the planned job: the seal's, then the runs of bodies.</summary>
    public int PartCount => SealParts + _runs;

    /// <summary>The parts that seal the contact table, the first of the job.</summary>
    public int SealParts => _contacts.PartCount;

    /// <inheritdoc/>
    public void Execute(int index)
    {
        if (index < SealParts)
        {
            _contacts.SealPart(index);
            return;
        }

        var run = index - SealParts;
        if (_pushes is not null)
        {
            CrowdPushes.Apply(_pushes, _states, run);
        }

        var from = (int)((long)_bodies.Count * run / _runs);
        var end = (int)((long)_bodies.Count * (run + 1) / _runs);
        for (var i = from; i < end; i++)
        {
            _bodies[i].EndPush(_states[i]);
        }

        var count = (uint)(end - from);
        foreach (ref readonly var pair in CollectionsMarshal.AsSpan(_fixed))
        {
            if ((uint)(pair.Mover - from) >= count)
            {
                continue;
            }

            var (a, b) = (pair.A, pair.B);
            Narrowphase.PushOut(a.Shape, b.Shape, out var normal, out var depth);
            if (depth > 0f)
            {
                Separate(a.AttachedRigidbody, b.AttachedRigidbody, normal, depth);
            }
        }
    }

    /// <summary>Moves dynamic bodies apart along <paramref name="normal"/> (from a to b), shared by inverse mass along their free axes.</summary>
    private static void Separate(Rigidbody? bodyA, Rigidbody? bodyB, Vector3 normal, float depth)
    {
        var weightA = bodyA is { IsDynamic: true } ? bodyA.FreezeLinear(normal).LengthSquared() / bodyA.Mass : 0f;
        var weightB = bodyB is { IsDynamic: true } ? bodyB.FreezeLinear(normal).LengthSquared() / bodyB.Mass : 0f;
        var total = weightA + weightB;
        if (total <= 0f)
        {
            return;
        }

        if (weightA > 0f)
        {
            MoveApart(bodyA!, -normal, depth * weightA / total);
        }

        if (weightB > 0f)
        {
            MoveApart(bodyB!, normal, depth * weightB / total);
        }
    }

    private static void MoveApart(Rigidbody body, Vector3 direction, float distance)
    {
        body.Transform.Position += body.FreezeLinear(direction * distance);

        var into = Vector3.Dot(body.Velocity, direction);
        if (into < 0f)
        {
            body.Velocity = body.FreezeLinear(body.Velocity - (direction * into));
        }
    }
}
