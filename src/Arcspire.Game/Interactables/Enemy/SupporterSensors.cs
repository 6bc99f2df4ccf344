using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The supporters' reach in one world. A trigger sphere per healer or amplifier would hold a pair with every enemy
/// of the crowd around it in each physics step; instead, once the bodies have moved, the enabled enemies are bucketed
/// in an <see cref="EnemyGrid"/> and each supporter measures the cells around it and reports its enters and exits to
/// the physics world, which hands them to its tracker in the step's order of events like any trigger's. The reach
/// tests run on the worker pool, a chunk of supporters at a time, and so does the grid's reading of a crowd's bodies;
/// shapes not yet built are read and reports made on the stepping thread, in the supporters' order, so the outcome
/// does not depend on the threads.
/// </summary>
internal sealed class SupporterSensors : IEngineSystem
{
    private readonly PhysicsWorld _physics;
    private readonly List<SupportingEnemy> _supporters = [];
    private readonly List<EnemyBase> _targets = [];

    // The targets' bodies and SensorIds at their places in _targets, so that the grid reads no enemy object.
    private readonly List<Collider> _targetBodies = [];
    private readonly List<int> _targetIds = [];
    private readonly EnemyGrid _grid = new();

    // Each followed enemy at its body's collider id (ids are unique in a world; a body without one yet is not listed).
    private EnemyBase?[] _byBodyId = new EnemyBase?[256];
    private readonly ReachJob _reachJob;

    // What is left to do, by slot, for each supporter after the reach tests.
    private After[] _after = new After[64];

    // The reports the reach tests made ready, ReportStride a slot, and how many each slot holds; a supporter that may
    // make more, or must settle bodies by the collider test, ends its measure on the stepping thread, into _serialReports.
    private TriggerReport[] _reports = new TriggerReport[64 * 8];
    private int[] _reportCounts = new int[64];
    private int _reportStride = 8;
    private TriggerReport[] _serialReports = new TriggerReport[8];

    // Newcomers passed by in this measure because a supporter of the same kind buffs them already, listed by enemy:
    // a list is current while its step mark is this measure's.
    private int[] _passedHead = new int[256];
    private int[] _passedStep = new int[256];
    private PassedBy[] _passedBy = new PassedBy[64];
    private int _passedCount;
    private int _step;

    // The arc pools holding arcs parked in this step's dispatch (kept for the step only).
    private readonly List<RayParabola.Pool> _parkedIn = [];

    // Every enemy object followed at its SensorId (an id stays with its pooled object until it is destroyed).
    private readonly Stack<int> _freeIds = new();
    private EnemyBase?[] _byId = new EnemyBase?[256];
    private int _lastId;

    // How many words every supporter's sets hold: a bit for each SensorId handed out so far.
    private int _words = 16;

    private SupporterSensors(PhysicsWorld physics)
    {
        _physics = physics;
        _reachJob = new ReachJob(this);
        physics.BodiesMoved += Measure;
    }

    /// <summary>The sensors of <paramref name="world"/>, made with its physics when there are none yet.</summary>
    public static SupporterSensors For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<SupporterSensors>() ?? world.AddSystem(new SupporterSensors(PhysicsWorld.For(world)));
    }

    /// <summary>Where the reach tests and a crowd's grid run; null measures every supporter on the stepping thread.</summary>
    internal WorkerPool? Pool { get; set; } = WorkerPool.Shared;

    /// <summary>
    /// How many supporters it takes to measure on the pool: fewer are measured on the stepping thread, sooner than
    /// the workers would wake (about 90 supporters' tests take under 0.1 ms).
    /// </summary>
    internal int ParallelFrom { get; set; } = 128;

    /// <summary>
    /// Whether every supporter ends its measure on the stepping thread, as those with bodies for the collider test do;
    /// otherwise the reach tests make the others' reports ready.
    /// </summary>
    internal bool EndsHere { get; set; }

    /// <summary>The physics the supporters report to.</summary>
    internal PhysicsWorld Physics => _physics;

    /// <summary>Every followed enemy object at its <see cref="EnemyBase.SensorId"/> (empty slots for ids given back).</summary>
    internal ReadOnlySpan<EnemyBase?> Enemies => _byId.AsSpan(0, _lastId + 1);

    /// <summary>Follows an enabled enemy: a supporter measures, any other kind may be linked.</summary>
    public void Add(EnemyBase enemy)
    {
        if (enemy.SensorId == 0)
        {
            if (!_freeIds.TryPop(out var id))
            {
                id = ++_lastId;
                if (_byId.Length <= id)
                {
                    Array.Resize(ref _byId, _byId.Length * 2);
                    Array.Resize(ref _passedHead, _byId.Length);
                    Array.Resize(ref _passedStep, _byId.Length);
                }
            }

            enemy.SensorId = id;
            _byId[id] = enemy;
        }

        var bodyId = enemy.BodyCollider.Id;
        if (bodyId > 0)
        {
            if (_byBodyId.Length <= bodyId)
            {
                Array.Resize(ref _byBodyId, Math.Max(bodyId + 1, _byBodyId.Length * 2));
            }

            _byBodyId[bodyId] = enemy;
        }

        if (enemy is SupportingEnemy supporter)
        {
            supporter.EnsureWords(_words);
            enemy.SensorSlot = _supporters.Count;
            _supporters.Add(supporter);
        }
        else
        {
            enemy.SensorSlot = _targets.Count;
            _targets.Add(enemy);
            _targetBodies.Add(enemy.BodyCollider);
            _targetIds.Add(enemy.SensorId);
        }
    }

    /// <summary>Stops following a disabled enemy.</summary>
    public void Remove(EnemyBase enemy)
    {
        var slot = enemy.SensorSlot;
        if (slot < 0)
        {
            return;
        }

        enemy.SensorSlot = -1;
        var bodyId = enemy.BodyCollider.Id;
        if (bodyId < _byBodyId.Length && _byBodyId[bodyId] == enemy)
        {
            _byBodyId[bodyId] = null;
        }

        if (enemy is SupportingEnemy gone)
        {
            gone.PassedStep = 0;
            RemoveAt(_supporters, slot);
        }
        else
        {
            _passedStep[enemy.SensorId] = 0;
            SwapRemove(_targetBodies, slot);
            SwapRemove(_targetIds, slot);
            RemoveAt(_targets, slot);
            foreach (var supporter in _supporters)
            {
                supporter.Forget(enemy.SensorId);
            }
        }
    }

    /// <summary>
    /// The enemy <paramref name="collider"/> belongs to, as <see cref="EnemyBase.OwnerOf"/> finds it: an enabled
    /// enemy's body is looked up at once, any other collider searched from its object up.
    /// </summary>
    public EnemyBase? EnemyOf(Collider collider) =>
        (uint)collider.Id < (uint)_byBodyId.Length && _byBodyId[collider.Id] is { } enemy ? enemy : EnemyBase.OwnerOf(collider);

    /// <summary>
    /// Lets go of a destroyed enemy object; its id goes to the next new one (each disable has cleared its bits
    /// already), so a reloaded scene neither keeps the old objects alive nor widens the supporters' sets.
    /// </summary>
    public void Release(EnemyBase enemy)
    {
        var id = enemy.SensorId;
        if (id == 0)
        {
            return;
        }

        Remove(enemy);
        enemy.SensorId = 0;
        _byId[id] = null;
        _freeIds.Push(id);
    }

    /// <summary>Notes that <paramref name="pool"/> holds arcs parked in the dispatch, returned once the physics step is over.</summary>
    internal void Parked(RayParabola.Pool pool)
    {
        if (!_parkedIn.Contains(pool))
        {
            _parkedIn.Add(pool);
        }
    }

    /// <summary>After the physics step (this system follows the physics): the arcs parked and not taken again go back.</summary>
    void IEngineSystem.FixedStep()
    {
        foreach (var pool in _parkedIn)
        {
            pool.Flush();
        }

        _parkedIn.Clear();
    }

    /// <summary>
    /// Notes that <paramref name="holder"/> passed by the enemy <paramref name="id"/> as a newcomer of this step
    /// because a supporter of its kind buffs it: should that buff end during the dispatch (<see cref="BuffEnded"/>),
    /// the enter is reported then. A disable of either ends the note: their events would be stale.
    /// </summary>
    internal void Pass(int id, SupportingEnemy holder)
    {
        if (_passedStep[id] != _step)
        {
            _passedStep[id] = _step;
            _passedHead[id] = 0;
        }

        if (_passedCount == _passedBy.Length)
        {
            Array.Resize(ref _passedBy, _passedCount * 2);
        }

        _passedBy[_passedCount++] = new PassedBy(holder.SensorId, _passedHead[id]);
        _passedHead[id] = _passedCount;
        holder.PassedStep = _step;
    }

    /// <summary>
    /// The buff of supporters of kind <paramref name="kind"/> on <paramref name="enemy"/> has ended: the supporters of
    /// that kind that passed it by in this step report its enter now, if the dispatch is still running.
    /// </summary>
    internal void BuffEnded(EnemyBase enemy, EnemyType kind)
    {
        var id = enemy.SensorId;
        if (id == 0 || _passedStep[id] != _step || !_physics.IsDispatching)
        {
            return;
        }

        // Each note is taken once; those of the other kind stay.
        ref var link = ref _passedHead[id];
        while (link != 0)
        {
            ref var note = ref _passedBy[link - 1];
            if (_byId[note.Holder] is SupportingEnemy holder && holder.Type == kind)
            {
                link = note.Next;
                if (holder.PassedStep == _step)
                {
                    holder.ReportPassed(enemy);
                }
            }
            else
            {
                link = ref note.Next;
            }
        }
    }

    private void Measure()
    {
        _step++;
        _passedCount = 0;
        if (_supporters.Count == 0)
        {
            return;
        }

        // Room for a pass of every target (a crowd's steps pass about a third of them), so that a step with more
        // passes than any before rarely has to grow the notes.
        if (_passedBy.Length < _targets.Count)
        {
            _passedBy = new PassedBy[_targets.Count * 2];
        }

        _grid.Build(_targetBodies, _targetIds, Pool);
        try
        {
            var words = (_lastId >> 6) + 1;
            if (_words < words)
            {
                _words = words + 16;
                foreach (var supporter in _supporters)
                {
                    supporter.EnsureWords(_words);
                }
            }

            if (_after.Length < _supporters.Count)
            {
                _after = new After[_supporters.Count * 2];
                _reportCounts = new int[_after.Length];
            }

            if (_reports.Length < _after.Length * _reportStride)
            {
                _reports = new TriggerReport[_after.Length * _reportStride];
            }

            var chunks = (_supporters.Count + ReachJob.Chunk - 1) / ReachJob.Chunk;
            var pool = _supporters.Count >= ParallelFrom ? Pool : null;
            _reachJob.BuiltOnly = pool is not null;
            WorkerPool.RunOn(pool, _reachJob, chunks);

            // A sphere whose shape was not built is read here, and measured after it; the reports go in the
            // supporters' order.
            var stride = _reportStride;
            for (var i = 0; i < _supporters.Count; i++)
            {
                var after = _after[i];
                if (after == After.Begin)
                {
                    var supporter = _supporters[i];
                    supporter.BeginSense(builtOnly: false);
                    after = supporter.MeasureReach(_grid) ? After.End : After.Nothing;
                }

                switch (after)
                {
                    case After.End:
                        EndSense(_supporters[i]);
                        break;
                    case After.Reported:
                    case After.ReportedPassing:
                        var reports = _reports.AsSpan(i * stride, _reportCounts[i]);
                        _physics.Report(reports);

                        // The reports name colliders, which a reloaded scene must not leave behind here.
                        reports.Clear();
                        if (after == After.ReportedPassing)
                        {
                            _supporters[i].PassNewcomers();
                        }

                        break;
                }
            }
        }
        finally
        {
            _grid.Clear();
        }
    }

    // Ends a supporter's measure on the stepping thread.
    private void EndSense(SupportingEnemy supporter)
    {
        var room = supporter.ReportRoom;
        if (_serialReports.Length < room)
        {
            _serialReports = new TriggerReport[room * 2];
        }

        // The reach tests leave such a supporter here next time too, so the slots take its room from then on.
        _reportStride = Math.Max(_reportStride, room);
        var reports = _serialReports.AsSpan(0, supporter.EndSense(_serialReports, out var passing));
        _physics.Report(reports);
        reports.Clear();
        if (passing)
        {
            supporter.PassNewcomers();
        }
    }

    private static void SwapRemove<T>(List<T> list, int slot)
    {
        var last = list.Count - 1;
        list[slot] = list[last];
        list.RemoveAt(last);
    }

    private static void RemoveAt<T>(List<T> list, int slot)
        where T : EnemyBase
    {
        var last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            list[slot].SensorSlot = slot;
        }

        list.RemoveAt(last);
    }

    private enum After : byte
    {
        Nothing,

        // Its measure is to be ended on the stepping thread.
        End,

        // Its sphere is to be taken on the stepping thread, then measured.
        Begin,

        // Its reports are ready in its slot; with passed newcomers to leave with the sensors.
        Reported,
        ReportedPassing,
    }

    // The measures of a chunk of supporters: each takes its sphere, reads the grid and writes its own sets.
    private sealed class ReachJob(SupporterSensors sensors) : IParallelJob
    {
        public const int Chunk = 8;

        // Beside other threads: spheres whose shapes are not built are left to the stepping thread.
        public bool BuiltOnly { get; set; }

        public void Execute(int index)
        {
            var supporters = sensors._supporters;
            var end = Math.Min(supporters.Count, (index + 1) * Chunk);
            var stride = sensors._reportStride;
            for (var i = index * Chunk; i < end; i++)
            {
                var supporter = supporters[i];
                sensors._after[i] = !supporter.BeginSense(BuiltOnly) ? After.Begin
                    : !supporter.MeasureReach(sensors._grid) ? After.Nothing
                    : sensors.EndsHere || supporter.NeedsColliderTests || supporter.ReportRoom > stride ? After.End
                    : Report(supporter, i, stride);
            }
        }

        private After Report(SupportingEnemy supporter, int slot, int stride)
        {
            sensors._reportCounts[slot] = supporter.EndSense(sensors._reports.AsSpan(slot * stride, stride), out var passing);
            return passing ? After.ReportedPassing : After.Reported;
        }
    }

    // One supporter that passed an enemy by, and the list's next note (1-based; 0 ends it).
    private struct PassedBy(int holder, int next)
    {
        public readonly int Holder = holder;
        public int Next = next;
    }
}
