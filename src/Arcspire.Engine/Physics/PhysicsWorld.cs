using System.Numerics;
using System.Runtime.InteropServices;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// The physics of one <see cref="World"/>: rigid bodies, colliders, contacts and queries. Add it with
/// <c>world.AddSystem(new PhysicsWorld(world))</c>, or let the first collider or body add it (<see cref="For"/>).
/// Each fixed step it moves the bodies (starting from their transforms as they are), pushes solid bodies apart
/// (pairs of dynamic bodies measured on the positions the bodies moved to, each body moved once by the sum of
/// those pushes; then out of static and kinematic colliders), and then raises the step's contact events in a fixed order: trigger exits, trigger enters, collision enters, each
/// by collider id. Events reach components implementing <see cref="ITriggerEnterHandler"/>,
/// <see cref="ITriggerExitHandler"/> or <see cref="ICollisionEnterHandler"/> on the collider's object and on its
/// rigid body's object. Handlers may deactivate, despawn or destroy objects; events still pending for a collider
/// disabled meanwhile are skipped. Pairs are filtered by <see cref="Matrix"/>; a trigger pair needs a rigid body on
/// one side and a solid pair a dynamic body. Queries see the colliders as they are at the call, not as of the last
/// step, and fill caller-owned lists so they allocate nothing. In a crowd the broadphase (shape rebuilds, the
/// search's copies, the pair search and the crowd's pushes) and, for bodies that move alone, the bodies' moves by
/// their pushes are shared with worker threads, each part writing only its own; what the search found is taken in,
/// and handlers run, on the stepping thread, so results are those of one thread to the bit.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>Mask value holding every layer.</summary>
    public const int AllLayers = -1;

    // The broadphase is shared with the worker threads from this many colliders, once the last step held this many
    // contacts (a sparse world's few pairs do not pay for the hand-offs), in this many parts per thread.
    private const int DefaultParallelFrom = 1000;
    private const int DefaultParallelContactsFrom = 2000;
    private const int RunsPerThread = 4;

    // Runs of bodies per thread when they are moved beside the contacts' seal, a long part of its own.
    private const int SettleRunsPerThread = 2;

    // Sorting through a cached delegate; an IComparer would make the sort allocate one per call.
    private const int EventIdBits = 30;

    private static readonly Comparison<ContactEvent> EventOrder = ContactEvent.Compare;

    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<int> _large = [];
    private readonly List<Collider> _scratch = [];
    private readonly List<ContactEvent> _events = [];
    private readonly List<ContactEvent> _silentEvents = [];

    // Reports made during dispatch and not yet delivered.
    private const int RouteBodyShift = 8;

    private readonly LateEventQueue _late = new();
    private readonly TriggerPairStore _triggerPairs = new();
    private readonly PackedKeySorter _eventSorter = new();
    private readonly PackedKeySorter _silentSorter = new();
    private int[] _eventOrder = [];

    // By collider id: the dispatch during which the collider last moved to another body (or to none).
    private long[] _bodyChangedMarks = new long[256];

    // Who may hear a collider's events, by its id: the contact kinds its object's components handle, and those of
    // its body's object (when that is another) shifted by RouteBodyShift, in the low word; the high word holds
    // 1 + _handlersAdded at the time it was taken (0: not taken since its body changed). Handlers only ever join an
    // object, and each join counts in _handlersAdded.
    private long[] _routes = new long[256];
    private readonly List<ContactEvent> _markedSilent = [];
    private readonly PackedKeySorter _markedSorter = new();
    private int _bodyChanges;

    // Bodies enabled or disabled so far, and what the last look of the bodies found, with the changes it saw.
    private int _bodyRegistrations;
    private bool _lookedAlone;
    private int _lookedRegistrations = -1;
    private int _lookedHierarchy;
    private readonly List<FixedPair> _fixedPairs = [];
    private readonly LoneBodies _loneBodies = new();
    private readonly BodySettle _settle = new();
    private readonly BodyIntegration _integration;
    private readonly PairSearch _search = new();
    private readonly CrowdPushes _pushes = new();
    private readonly BroadphaseFill _fill = new();
    private readonly ShapeBuild _shapes = new();

    // The threads this step's broadphase is shared with, if any.
    private WorkerPool? _stepWorkers;
    private readonly SpatialGrid _grid = new();
    private BroadphaseEntry[] _entries = new BroadphaseEntry[256];
    private BodyState[] _bodyStates = new BodyState[256];
    private CellItem[] _sweep = new CellItem[256];
    private float[] _sweepMinX = new float[256];
    private ContactTable _contacts = new();
    private ContactTable _nextContacts = new();
    private CollisionMatrix _matrix = CollisionMatrix.CreateDefault();
    private float _cellSize = 2f;
    private float _contactOffset = 0.01f;
    private int _nextColliderId = 1;
    private int _handlersAdded;
    private long _dispatchSerial;
    private long _bodiesChangedSerial;
    private bool _stepping;
    private bool _dispatching;

    // The event being delivered (or last delivered) while dispatching, if any yet.
    private ContactEvent _cursor;
    private bool _hasCursor;

    /// <summary>Creates the physics of <paramref name="world"/>; add it to the world's systems to have it stepped.</summary>
    public PhysicsWorld(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        _integration = new BodyIntegration(_loneBodies);
    }

    /// <summary>
    /// Raised in each step once the bodies have moved and before contacts are found: colliders' shapes are those the
    /// step's contacts use. The place to measure pairs of <see cref="Collider.FindsOwnPairs"/> triggers and report
    /// them; a handler must not move bodies, enable or disable colliders, or run a step.
    /// </summary>
    public event Action? BodiesMoved;

    /// <summary>Acceleration of dynamic bodies that use gravity (default 9.81 down).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Which layers meet (default <see cref="CollisionMatrix.CreateDefault"/>).</summary>
    public CollisionMatrix Matrix
    {
        get => _matrix;
        set => _matrix = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Edge of the broadphase grid's columns in world units (default 2, about twice a typical collider). The grid
    /// covers the XZ plane; a collider spanning more than 64 columns is tested against every other one instead.
    /// Inside a column the colliders are swept along X, so a crowded column costs about as much as its touching pairs.
    /// </summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be positive.");
    }

    /// <summary>Gap under which two solid colliders that touched in the last step still count as touching (default 0.01).</summary>
    public float ContactOffset
    {
        get => _contactOffset;
        set => _contactOffset = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The contact offset cannot be negative.");
    }

    /// <summary>Whether the step's contact events are being delivered (a handler runs inside the step).</summary>
    public bool IsDispatching => _dispatching;

    /// <summary>The threads the broadphase is shared with, or null to run it on the stepping thread alone.</summary>
    internal WorkerPool? Workers { get; set; } = WorkerPool.Shared;

    /// <summary>Enabled colliders from which the broadphase (shapes, entries, pair search, pushes) is shared with <see cref="Workers"/>.</summary>
    internal int ParallelFrom { get; set; } = DefaultParallelFrom;

    /// <summary>Contacts of the last step from which the broadphase is shared with <see cref="Workers"/>.</summary>
    internal int ParallelContactsFrom { get; set; } = DefaultParallelContactsFrom;

    /// <summary>Number of enabled colliders.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Number of enabled rigid bodies.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Number of overlapping trigger pairs and touching solid pairs after the last step.</summary>
    public int ContactCount => _contacts.Count + _triggerPairs.Count;

    /// <summary>The physics system of <paramref name="world"/>, added with defaults when it has none yet.</summary>
    public static PhysicsWorld For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<PhysicsWorld>() ?? world.AddSystem(new PhysicsWorld(world));
    }

    /// <inheritdoc/>
    public void FixedStep() => Step(_world.Time.FixedDeltaTime);

    /// <summary>
    /// Runs one physics step of <paramref name="deltaTime"/> seconds. The frame loop calls it through
    /// <see cref="FixedStep"/>; call it yourself only for a world that is not stepped by a frame loop.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (_stepping)
        {
            throw new InvalidOperationException("A physics step cannot run from inside a contact handler.");
        }

        _stepping = true;
        try
        {
            // Handlers of BodiesMoved may set a velocity, so the bodies are taken after them.
            var moved = BodiesMoved;
            _stepWorkers = _colliders.Count >= ParallelFrom && ContactCount >= ParallelContactsFrom ? Workers : null;
            Integrate(deltaTime, capture: moved is null);
            BuildShapes();
            moved?.Invoke();
            FillGrid(captureBodies: moved is not null);
            Settle(withPushes: FindContacts());

            _triggerPairs.Compare(_events);
            (_contacts, _nextContacts) = (_nextContacts, _contacts);
            SortEvents();
            Dispatch();
        }
        finally
        {
            _events.Clear();
            _silentEvents.Clear();
            _markedSilent.Clear();
            _fixedPairs.Clear();
            _stepWorkers = null;
            _stepping = false;
        }
    }

    /// <summary>
    /// Queues this step's trigger enter of <paramref name="trigger"/> (a <see cref="Collider.FindsOwnPairs"/> trigger)
    /// and <paramref name="other"/>, dispatched in the step's order of events: from <see cref="BodiesMoved"/>, or
    /// from a handler while <see cref="IsDispatching"/>, when the event's place is still ahead of the one being
    /// delivered (a report whose place has passed, or whose collider was disabled meanwhile, is ignored). Returns
    /// whether the event was queued; each pair is reported once a step.
    /// </summary>
    public bool ReportTriggerEnter(Collider trigger, Collider other) => Report(ContactEventKind.TriggerEnter, trigger, other);

    /// <summary>As <see cref="ReportTriggerEnter"/>, for a pair that stopped overlapping.</summary>
    public bool ReportTriggerExit(Collider trigger, Collider other) => Report(ContactEventKind.TriggerExit, trigger, other);

    /// <summary>
    /// Queues this step's trigger enters and exits made ready by <see cref="TriggerReport"/>, as
    /// <see cref="ReportTriggerEnter"/> from <see cref="BodiesMoved"/> would (only from there: not while dispatching).
    /// </summary>
    public void Report(ReadOnlySpan<TriggerReport> reports)
    {
        if (!_stepping || _dispatching)
        {
            throw new InvalidOperationException("Reports made ready are queued from BodiesMoved only.");
        }

        foreach (ref readonly var report in reports)
        {
            _events.Add(report.Event);
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere, in a stable order,
    /// and returns how many there are.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var reach = new Vector3(radius);
        var min = center - reach;
        var max = center + reach;
        var radiusSquared = radius * radius;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, includeTriggers))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            if (BoxesTouch(shape.Min, shape.Max, min, max, 0f)
                && Vector3.DistanceSquared(shape.ClosestPoint(center), center) <= radiusSquared)
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider it enters within <paramref name="maxDistance"/>. Colliders the
    /// ray starts inside are not hit; the direction need not be unit, and a zero direction hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-20f) || !(maxDistance >= 0f))
        {
            return false;
        }

        direction /= MathF.Sqrt(lengthSquared);
        Collider? nearest = null;
        var nearestDistance = maxDistance;
        var nearestNormal = Vector3.Zero;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!Accepts(collider, layerMask, includeTriggers))
            {
                continue;
            }

            ref readonly var shape = ref collider.Shape;
            if (RayTouchesBox(origin, direction, shape.Min, shape.Max, nearestDistance)
                && shape.Raycast(origin, direction, nearestDistance, out var distance, out var normal)
                && (nearest is null || distance < nearestDistance))
            {
                nearest = collider;
                nearestDistance = distance;
                nearestNormal = normal;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        hit = new RaycastHit(nearest, origin + (direction * nearestDistance), nearestDistance, nearestNormal);
        return true;
    }

    /// <summary>Casts <paramref name="ray"/> (see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Casts the ray from <paramref name="camera"/> through <paramref name="screenPoint"/> (pixels, top-left origin):
    /// what a tap at that point touches. The distance is measured from the camera's near plane.
    /// </summary>
    public bool Raycast(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask, includeTriggers);
    }

    internal void Register(Collider collider)
    {
        if (collider.Slot >= 0)
        {
            return;
        }

        if (collider.Id == 0)
        {
            collider.Id = _nextColliderId++;
            if (collider.Id >= _bodyChangedMarks.Length)
            {
                Array.Resize(ref _bodyChangedMarks, _bodyChangedMarks.Length * 2);
                Array.Resize(ref _routes, _bodyChangedMarks.Length);
            }
        }

        _routes[collider.Id] = 0;

        collider.Generation++;
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        collider.OwnTransform.ColliderCount++;
        collider.AttachedRigidbody = FindBody(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Slot < 0)
        {
            return;
        }

        collider.Generation++;
        var last = _colliders[^1];
        _colliders[collider.Slot] = last;
        last.Slot = collider.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.OwnTransform.ColliderCount--;
        collider.Slot = -1;
        collider.AttachedRigidbody = null;
    }

    internal void Register(Rigidbody body)
    {
        if (body.Slot >= 0)
        {
            return;
        }

        body.Slot = _bodies.Count;
        _bodies.Add(body);
        _bodyRegistrations++;
        body.Transform.BodyCount++;
        _bodiesChangedSerial = _dispatchSerial;
        _scratch.Clear();
        body.SceneObject.GetComponentsInChildren(_scratch);
        foreach (var collider in _scratch)
        {
            if (collider.Slot >= 0)
            {
                collider.AttachedRigidbody = FindBody(collider);
                MarkBodyChanged(collider);
            }
        }

        _scratch.Clear();
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Slot < 0)
        {
            return;
        }

        var last = _bodies[^1];
        _bodies[body.Slot] = last;
        last.Slot = body.Slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        _bodyRegistrations++;
        body.Slot = -1;
        body.Transform.BodyCount--;
        _bodiesChangedSerial = _dispatchSerial;
        _scratch.Clear();
        body.SceneObject.GetComponentsInChildren(_scratch, includeInactive: true);
        foreach (var collider in _scratch)
        {
            if (collider.AttachedRigidbody == body)
            {
                collider.AttachedRigidbody = collider.Slot >= 0 ? FindBody(collider) : null;
                MarkBodyChanged(collider);
            }
        }

        _scratch.Clear();
    }

    /// <summary>Notes that <paramref name="collider"/> moved to another body (or to none) during the current dispatch.</summary>
    private void MarkBodyChanged(Collider collider)
    {
        _bodyChangedMarks[collider.Id] = _dispatchSerial;
        _routes[collider.Id] = 0;
        _bodyChanges++;
    }

    private static Rigidbody? FindBody(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Slot: >= 0 } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    private bool Report(ContactEventKind kind, Collider trigger, Collider other)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(other);
        if (_dispatching && trigger.FindsOwnPairs && (trigger.Slot < 0 || other.Slot < 0))
        {
            // Its event would be stale by now.
            return false;
        }

        if (!_stepping || !trigger.FindsOwnPairs || trigger.Slot < 0 || other.Slot < 0)
        {
            throw new InvalidOperationException("Only an enabled trigger that finds its own pairs reports them, with an enabled partner, from BodiesMoved or the dispatch.");
        }

        var e = trigger.Id < other.Id
            ? new ContactEvent(kind, trigger, other, trigger.Generation, other.Generation, trigger.Id, other.Id)
            : new ContactEvent(kind, other, trigger, other.Generation, trigger.Generation, other.Id, trigger.Id);
        if (!_dispatching)
        {
            _events.Add(e);
            return true;
        }

        if (_hasCursor && ContactEvent.Compare(e, _cursor) <= 0)
        {
            return false;
        }

        _late.Push(e);
        return true;
    }

    private static bool Accepts(Collider collider, int layerMask, bool includeTriggers)
    {
        var layer = collider.Layer;
        return (uint)layer < Layers.Count && (layerMask & (1 << layer)) != 0 && (includeTriggers || !collider.IsTrigger);
    }

    internal static bool BoxesTouch(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax, float margin) =>
        aMin.X <= bMax.X + margin && aMax.X + margin >= bMin.X
        && aMin.Y <= bMax.Y + margin && aMax.Y + margin >= bMin.Y
        && aMin.Z <= bMax.Z + margin && aMax.Z + margin >= bMin.Z;

    private static bool RayTouchesBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance)
    {
        var tMin = 0f;
        var tMax = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            tMin = MathF.Max(tMin, MathF.Min(t1, t2));
            tMax = MathF.Min(tMax, MathF.Max(t1, t2));
            if (tMin > tMax)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Moves the bodies and, with <paramref name="capture"/>, takes what the push-apart needs of each into the step's
    /// body states; for a crowd of bodies that move alone, on the worker threads too (see <see cref="BodyIntegration"/>).
    /// </summary>
    private void Integrate(float deltaTime, bool capture)
    {
        if (_bodyStates.Length < _bodies.Count)
        {
            _bodyStates = new BodyState[Math.Max(_bodies.Count, _bodyStates.Length * 2)];
        }

        var workers = _stepWorkers;
        var runs = workers is null ? 1 : workers.Concurrency * RunsPerThread;
        _integration.Plan(_bodies, _bodyStates, deltaTime, Gravity, capture, runs);
        if (workers is null)
        {
            _integration.Move(0, _bodies.Count);
            return;
        }

        workers.Run(_integration, runs);
        _lookedAlone = _integration.MoveNext();
        _lookedRegistrations = _bodyRegistrations;
        _lookedHierarchy = _world.HierarchyChanges;
        if (_lookedAlone)
        {
            workers.Run(_integration, runs);
        }
        else
        {
            _integration.Move(0, _bodies.Count);
        }
    }

    /// <summary>
    /// For a crowd, rebuilds on the worker threads the shapes the bodies' moves left stale, so that
    /// <see cref="BodiesMoved"/> and the broadphase find them built (see <see cref="ShapeBuild"/>). A small world
    /// rebuilds each shape where it is first read.
    /// </summary>
    private void BuildShapes()
    {
        var workers = _stepWorkers;
        if (workers is null)
        {
            return;
        }

        var runs = workers.Concurrency * RunsPerThread;
        _shapes.Plan(_colliders, runs);
        workers.Run(_shapes, runs);
        _shapes.RefreshAncestors();
        workers.Run(_shapes, runs);
        if (_shapes.BuildNext())
        {
            workers.Run(_shapes, runs);
        }
    }

    /// <summary>
    /// Fills the broadphase entries and the grid; with <paramref name="captureBodies"/> the same runs take the bodies'
    /// states too (as they are after <see cref="BodiesMoved"/>).
    /// </summary>
    private void FillGrid(bool captureBodies)
    {
        _large.Clear();
        if (_entries.Length < _colliders.Count)
        {
            var size = Math.Max(_colliders.Count, _entries.Length * 2);
            Array.Resize(ref _entries, size);
            Array.Resize(ref _sweep, size);
            Array.Resize(ref _sweepMinX, size);
        }

        var workers = _stepWorkers;
        var runs = workers is null ? 1 : workers.Concurrency * RunsPerThread;
        _fill.Plan(_colliders, _entries, _sweep, _sweepMinX, _matrix, _cellSize, runs);
        _fill.PlanCapture(captureBodies ? _bodies : null, _bodyStates);
        WorkerPool.RunOn(workers, _fill, runs);
        if (_fill.PassedBy > 0)
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                if (_sweep[i].Item < 0)
                {
                    _fill.Fill(i);
                }
            }
        }

        _fill.GetSpan(out var fromX, out var fromZ, out var toX, out var toZ, out var entries);
        _grid.Clear(fromX, fromZ, toX, toZ, entries);
        if (workers is not null && _grid.CanShare)
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                if (_sweep[i].IsLarge)
                {
                    _large.Add(i);
                }
            }

            // The entries are counted and placed in runs of colliders: the same cells and lists as the inserts'.
            var gridRuns = workers.Concurrency;
            _grid.PlanShared(_sweep, _colliders.Count, _cellSize, gridRuns);
            workers.Run(_grid, gridRuns);
            _grid.PlaceShared();
            workers.Run(_grid, gridRuns);
            return;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            ref readonly var item = ref _sweep[i];
            if (item.IsLarge)
            {
                _large.Add(i);
                continue;
            }

            _grid.Insert(i, item.CellX, item.CellZ, BroadphaseFill.CellOf(item.MaxX, _cellSize), BroadphaseFill.CellOf(item.MaxZ, _cellSize), idle: item.Meets == 0);
        }

        _grid.Seal();
    }

    /// <summary>
    /// Finds the step's pairs (on the worker threads too, for a crowd) and takes them in as one thread meeting them
    /// cell by cell would: every list gets its pairs, and every body its pushes, in the same order. Returns whether
    /// the pushes are left to the settle's runs: the bodies still move alone as the integration's look found.
    /// </summary>
    private bool FindContacts()
    {
        var workers = _stepWorkers;
        var threads = workers?.Concurrency ?? 1;

        // The contacts are kept in parts sealed side by side, about one a thread.
        var parts = 1 << BitOperations.Log2((uint)threads);
        _nextContacts.Clear(parts);

        // While the bodies still move alone as the integration's look found, the settle's runs add the pushes too.
        var fused = workers is not null && _lookedAlone && _lookedRegistrations == _bodyRegistrations && _lookedHierarchy == _world.HierarchyChanges;
        var pushRuns = fused ? threads * SettleRunsPerThread : threads;
        _search.Plan(_grid, _colliders, _entries, _sweep, _sweepMinX, _bodyStates, _bodies.Count, _large, _contacts, _contactOffset, threads * RunsPerThread, pushRuns, parts);
        var chunks = _search.ChunkCount;
        WorkerPool.RunOn(workers, _search, chunks);
        for (var c = 0; c < chunks; c++)
        {
            var chunk = _search[c];
            while (chunk.Resume != chunk.End)
            {
                // A list ran full: the part is searched again, whole, with room for it.
                chunk.Grow();
                _search.Search(chunk);
            }

            _search.NoteUse(chunk);

            for (var part = 0; part < parts; part++)
            {
                _nextContacts.AddRange(part, chunk.TouchesOf(part));
            }

            _events.AddRange(chunk.Enters);
            _silentEvents.AddRange(chunk.SilentEnters);
            _fixedPairs.AddRange(chunk.Fixed);
            foreach (ref readonly var trigger in chunk.Triggers)
            {
                // The trigger side keeps the pair: a few sensors then hold the pairs of a whole crowd.
                if (trigger.KeptBySecond)
                {
                    _triggerPairs.Add(_colliders[trigger.Second], _colliders[trigger.First], trigger.GenerationB, trigger.GenerationA);
                }
                else
                {
                    _triggerPairs.Add(_colliders[trigger.First], _colliders[trigger.Second], trigger.GenerationA, trigger.GenerationB);
                }
            }
        }

        if (!fused)
        {
            _pushes.Plan(_search, _bodyStates, _bodies, threads, workers is null ? null : _loneBodies);
            WorkerPool.RunOn(workers, _pushes, threads);
        }

        return fused;
    }

    /// <summary>
    /// Seals the step's contacts and moves the bodies by their pushes, the crowd's and then those out of static and
    /// kinematic colliders (see <see cref="BodySettle"/>); for a crowd of bodies that move alone, on the worker
    /// threads too. <paramref name="withPushes"/>: the search sorted the crowd's pushes for the settle's runs, which
    /// then add them first (<see cref="FindContacts"/> left them out).
    /// </summary>
    private void Settle(bool withPushes)
    {
        var workers = _stepWorkers;
        var runs = workers is not null && _loneBodies.Ready() ? workers.Concurrency * SettleRunsPerThread : 1;
        _settle.Plan(_nextContacts, _bodies, _bodyStates, _fixedPairs, runs);
        if (withPushes)
        {
            _settle.PlanPushes(_search);
        }

        if (workers is null || runs > 1)
        {
            WorkerPool.RunOn(workers, _settle, _settle.PartCount);
        }
        else
        {
            // Bodies that do not move alone are moved here, in one run, once the seal is done beside.
            workers.Run(_settle, _settle.SealParts);
            _settle.Execute(_settle.SealParts);
        }

        _fixedPairs.Clear();
        for (var c = 0; c < _search.ChunkCount; c++)
        {
            _search[c].Empty();
        }
    }

    /// <summary>
    /// Puts the places of the step's events in <see cref="ContactEvent.Compare"/> order into
    /// <see cref="_eventOrder"/>; the events stay where they were found.
    /// </summary>
    private void SortEvents() => _eventOrder = SortPlaces(_events, _eventSorter);

    /// <summary>
    /// The places of <paramref name="events"/> in <see cref="ContactEvent.Compare"/> order (in the sorter's slots).
    /// While collider ids fit in 30 bits (a billion colliders) the order is one packed number per event, made from
    /// the ids the events carry; past that the list itself is sorted.
    /// </summary>
    private int[] SortPlaces(List<ContactEvent> events, PackedKeySorter sorter)
    {
        var count = events.Count;
        sorter.Reserve(count);
        var keys = sorter.Keys;
        var slots = sorter.Slots;
        if (count < 2 || _nextColliderId >= 1 << EventIdBits)
        {
            events.Sort(EventOrder);
            for (var i = 0; i < count; i++)
            {
                slots[i] = i;
            }

            return slots;
        }

        var span = CollectionsMarshal.AsSpan(events);
        for (var i = 0; i < count; i++)
        {
            ref readonly var e = ref span[i];
            keys[i] = ((ulong)e.Kind << (2 * EventIdBits)) | ((ulong)(uint)e.IdA << EventIdBits) | (uint)e.IdB;
            slots[i] = i;
        }

        sorter.Sort(count);
        return sorter.Slots;
    }

    /// <summary>
    /// A component with contact handlers joined an object: an event that was silent when found may be heard now.
    /// </summary>
    internal void NoteListenersChanged() => _handlersAdded++;

    /// <summary>
    /// Delivers the step's events in order, merged with those reported during the dispatch. A touch nobody heard
    /// when found can only be heard once a handler component joined an object or a body came or went (moving a
    /// collider's events to another object) before the touch's turn; until then the silent ones are not even sorted.
    /// </summary>
    private void Dispatch()
    {
        var handlers = _handlersAdded;
        var serial = ++_dispatchSerial;
        var sorted = _events.Count;
        _dispatching = true;
        try
        {
            var i = 0;
            for (; i < sorted; i++)
            {
                if (SilentMayJoin(handlers, serial))
                {
                    break;
                }

                ref readonly var next = ref CollectionsMarshal.AsSpan(_events)[_eventOrder[i]];
                if (_late.Count > 0 && DeliverLateBefore(next, handlers, serial))
                {
                    break;
                }

                DeliverAt(next);
            }

            DispatchRest(i, sorted, handlers, serial);
        }
        finally
        {
            _dispatching = false;
            _hasCursor = false;
            _cursor = default;
            _late.Clear();
        }
    }

    /// <summary>
    /// Delivers the reports ordered before <paramref name="next"/>; true when listeners changed meanwhile, so that
    /// silent touches may join (the dispatch then goes on in <see cref="DispatchRest"/>).
    /// </summary>
    private bool DeliverLateBefore(in ContactEvent next, int handlers, long serial)
    {
        while (_late.Count > 0 && ContactEvent.Compare(_late.Peek(), next) < 0)
        {
            if (SilentMayJoin(handlers, serial))
            {
                return true;
            }

            DeliverAt(_late.Pop());
        }

        return SilentMayJoin(handlers, serial);
    }

    // Whether a touch that was silent when found may be heard now.
    private bool SilentMayJoin(int handlers, long serial) =>
        _silentEvents.Count > 0 && (_handlersAdded != handlers || _bodiesChangedSerial == serial);

    /// <summary>
    /// Goes on from the sorted event at <paramref name="next"/>, merging the reports made during the dispatch and,
    /// once listeners changed, the silent events ordered after the last event delivered. A silent touch reaches its
    /// sides only if a handler joined some object since the dispatch began or a body of its own came or went. While
    /// no handler joined, only the touches of colliders whose body came or went can be heard: after each such change
    /// those still ahead are picked out and merged, and the rest are never sorted.
    /// </summary>
    private void DispatchRest(int next, int sorted, int handlers, long serial)
    {
        List<ContactEvent>? source = null;
        var silentOrder = _eventOrder;
        var silent = 0;
        var changes = _bodyChanges;
        var i = next;
        while (true)
        {
            if (source != _silentEvents && SilentMayJoin(handlers, serial))
            {
                if (_handlersAdded != handlers)
                {
                    source = _silentEvents;
                    silentOrder = SortPlaces(_silentEvents, _silentSorter);
                    silent = 0;
                    while (_hasCursor && silent < _silentEvents.Count && ContactEvent.Compare(_silentEvents[silentOrder[silent]], _cursor) <= 0)
                    {
                        silent++;
                    }
                }
                else if (source is null || changes != _bodyChanges)
                {
                    changes = _bodyChanges;
                    source = _markedSilent;
                    silentOrder = PickMarkedSilent(serial);
                    silent = 0;
                }
            }

            var hasSorted = i < sorted;
            var hasLate = _late.Count > 0;
            var hasSilent = source is not null && silent < source.Count;
            if (!hasSorted && !hasLate && !hasSilent)
            {
                return;
            }

            // The least of the three heads.
            var pick = 0;
            var least = hasSorted ? _events[_eventOrder[i]] : default;
            if (hasLate && (!hasSorted || ContactEvent.Compare(_late.Peek(), least) < 0))
            {
                pick = 1;
                least = _late.Peek();
            }

            if (hasSilent && ((!hasSorted && !hasLate) || ContactEvent.Compare(source![silentOrder[silent]], least) < 0))
            {
                var e = source![silentOrder[silent++]];
                _cursor = e;
                _hasCursor = true;
                if (_handlersAdded != handlers || _bodyChangedMarks[e.IdA] == serial || _bodyChangedMarks[e.IdB] == serial)
                {
                    Deliver(e);
                }

                continue;
            }

            if (pick == 1)
            {
                _late.Pop();
            }
            else
            {
                i++;
            }

            DeliverAt(least);
        }
    }

    /// <summary>
    /// The silent events after the dispatch's cursor with a collider whose body came or went in this dispatch, put
    /// into <see cref="_markedSilent"/>, and their order.
    /// </summary>
    private int[] PickMarkedSilent(long serial)
    {
        _markedSilent.Clear();
        var marks = _bodyChangedMarks;
        var span = CollectionsMarshal.AsSpan(_silentEvents);
        for (var k = 0; k < span.Length; k++)
        {
            ref readonly var e = ref span[k];
            if ((marks[e.IdA] == serial || marks[e.IdB] == serial) && (!_hasCursor || ContactEvent.Compare(e, _cursor) > 0))
            {
                _markedSilent.Add(e);
            }
        }

        return SortPlaces(_markedSilent, _markedSorter);
    }

    /// <summary>Delivers <paramref name="e"/> as the dispatch's current event.</summary>
    private void DeliverAt(in ContactEvent e)
    {
        _cursor = e;
        _hasCursor = true;
        Deliver(e);
    }

    private void Deliver(in ContactEvent e)
    {
        DeliverToSide(e, e.A, e.B);
        DeliverToSide(e, e.B, e.A);
    }

    private void DeliverToSide(in ContactEvent e, Collider self, Collider other)
    {
        if (!e.IsCurrent)
        {
            return;
        }

        // A side nobody there hears is passed by without reading its objects.
        var kind = 1 << (int)e.Kind;
        var handlers = _handlersAdded;
        var route = RouteOf(self);
        if ((route & (kind | (kind << RouteBodyShift))) == 0)
        {
            return;
        }

        var owner = self.SceneObject;
        var body = self.AttachedRigidbody;
        if ((route & kind) != 0)
        {
            DeliverTo(owner, e, other);
        }

        // The owner's handlers may have given the body's object one.
        if (body is not null && body.SceneObject != owner && ((route & (kind << RouteBodyShift)) != 0 || _handlersAdded != handlers))
        {
            DeliverTo(body.SceneObject, e, other);
        }
    }

    // The contact kinds the collider's object and (shifted) its body's object handle, taken again once stale.
    private int RouteOf(Collider collider)
    {
        var id = collider.Id;
        var taken = _routes[id];
        var stamp = 1L + _handlersAdded;
        if (taken >> 32 == stamp)
        {
            return (int)taken;
        }

        var owner = collider.SceneObject;
        var body = collider.AttachedRigidbody;
        var route = (int)owner.ContactHandlers;
        if (body is not null && body.SceneObject != owner)
        {
            route |= (int)body.SceneObject.ContactHandlers << RouteBodyShift;
        }

        _routes[id] = (stamp << 32) | (uint)route;
        return route;
    }

    private void DeliverTo(SceneObject target, in ContactEvent e, Collider other)
    {
        var kind = (ContactEventKinds)(1 << (int)e.Kind);
        if ((target.ContactHandlers & kind) == 0)
        {
            return;
        }

        // The list itself, read afresh at each place: a handler may add components.
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (!e.IsCurrent)
            {
                return;
            }

            var component = components[i];
            if ((component.ContactHandlers & kind) == 0 || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (e.Kind)
                {
                    case ContactEventKind.TriggerEnter when component is ITriggerEnterHandler handler:
                        handler.OnTriggerEnter(other);
                        break;
                    case ContactEventKind.TriggerExit when component is ITriggerExitHandler handler:
                        handler.OnTriggerExit(other);
                        break;
                    case ContactEventKind.CollisionEnter when component is ICollisionEnterHandler handler:
                        handler.OnCollisionEnter(other);
                        break;
                }
            }
            catch (Exception ex) when (!_world.StrictCallbacks)
            {
                Log.Error($"{component.GetType().Name} on '{target.Name}' failed in its {e.Kind} handler: {ex}");
            }
        }
    }
}
