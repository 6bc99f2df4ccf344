using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// A patrolling supporter (healer, amplifier): links up to its limit of the live enemies its tracker meets with a
/// ray and a buff, drops a link when that enemy leaves or dies, and takes every buff back when it dies itself. It
/// never hurts the tower. Its tracker's trigger finds no pairs in the physics step: <see cref="SupporterSensors"/>
/// has it measure its reach over the live enemies (<see cref="BeginSense"/>) and report what came in and what went out.
/// </summary>
public abstract class SupportingEnemy(EnemyType type, SoundType explosionSound) : PatrollingEnemy(type, explosionSound)
{
    // A body this far beyond or within the sphere (in squared units) is settled without the collider test.
    private const float ReachSlack = 1e-3f;

    // The links by slot: the enemy, its arc, its SensorId and body (the measure reads no enemy object). A link takes
    // the slot freed last, else the next one, and the links are listed in slot order: as a dictionary of them lists
    // its entries, so they are dropped in that order when this supporter is disabled.
    private EnemyBase?[] _linked = new EnemyBase?[4];
    private RayParabola?[] _linkRays = new RayParabola?[4];
    private int[] _linkIds = new int[4];
    private Collider?[] _linkBodies = new Collider?[4];
    private int[] _freeSlots = new int[4];
    private int _freeSlotCount;
    private int _linkSlots;
    private int _linkCount;
    private readonly List<EnemyBase> _scratch = new(8);
    // The enemies in reach at the last step and at this one, one bit per SensorId.
    private ulong[] _inside = new ulong[16];
    private ulong[] _nextInside = new ulong[16];

    // The bodies the measure left to the collider test (within the slack of the sphere's surface), one bit per SensorId.
    private ulong[] _unsure = new ulong[16];
    private int _unsureCount;

    // The sphere of reach as it stood when the step's measure began; false while this step has nothing to measure.
    private Vector3 _reachCenter;
    private float _reachRadius;
    private bool _measuring;

    // What the measure found of the links: the SensorIds of those gone out of reach (-1: not settled before the
    // collider tests), and whether the links were at the limit.
    private int[] _leaving = new int[4];
    private int _leavingCount;
    private bool _full;

    // This step's newcomers (in _nextInside, not in _inside) by word, only the words that have any: those to report,
    // and those passed by because a supporter of its kind buffs them already (see SupporterSensors.Pass); _split is
    // false while they are not yet told apart.
    private Newcomers[] _newcomers = new Newcomers[16];
    private int _newcomerWords;
    private bool _split;

    // Whether the newcomers told apart hold any passed by.
    private bool _passing;

    // Newcomers held back in this step: a supporter reports only as many as it has links free once its leaving links
    // are gone, the first ones in the step's order of events (ascending body collider id), and holds the others until
    // the reported ones still to come can no longer fill the free links (see CheckHeld). _holdingAll: full at this
    // step's measure, it holds every newcomer (in _inside, not in _nextInside), not told apart; otherwise the held
    // ones are the entered bits left in _newcomers.
    private bool _holding;
    private bool _holdingAll;

    // While holding: the reported newcomers (SensorIds) whose turn has not come and whose enemy is still enabled.
    private int[] _pending = new int[4];
    private int[] _pendingOrder = new int[4];
    private int _pendingCount;
    private SupporterSensors? _sensors;
    private RayParabola.Pool _rayParabolaPool = null!;
    private Action<EnemyBase> _onEnemyTracked = null!;
    private Action<EnemyBase> _onEnemyLost = null!;
    private Action<EnemyBase> _onDeadEnemyEntered = null!;
    private Action<EnemyBase, bool> _onEnemyDespawn = null!;

    /// <summary>The enemies it links now.</summary>
    public IReadOnlyCollection<EnemyBase> LinkedEnemies => ListLinks(new List<EnemyBase>(_linkCount));

    /// <summary>Its tracker (set on the template).</summary>
    internal EnemyTracker EnemyTracker { get; set; } = null!;

    /// <summary>The measure of <see cref="SupporterSensors"/> in which it passed newcomers by (0 once disabled).</summary>
    internal int PassedStep { get; set; }

    /// <summary>Its kind's tuning.</summary>
    protected abstract SupporterSettings Settings { get; }

    public void Inject(RayParabola.Pool rayParabolaPool) => _rayParabolaPool = rayParabolaPool;

    /// <inheritdoc/>
    public override void MakeDamage(TowerBase tower)
    {
    }

    /// <summary>Whether <paramref name="enemy"/> already carries this kind's buff.</summary>
    protected abstract bool IsBoosted(EnemyBase enemy);

    protected abstract void Boost(EnemyBase enemy, float percent);

    protected abstract void RestoreBoost(EnemyBase enemy);

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _onEnemyTracked = OnEnemyTracked;
        _onEnemyLost = OnEnemyLost;
        _onDeadEnemyEntered = OnDeadEnemyEntered;
        _onEnemyDespawn = (enemy, _) => OnEnemyLost(enemy);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        EnemyTracker.TargetTracked += _onEnemyTracked;
        EnemyTracker.TargetLost += _onEnemyLost;
        EnemyTracker.DeadTargetEntered += _onDeadEnemyEntered;
        base.OnEnable();
        _sensors = SupporterSensors.For(World);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        EnemyTracker.TargetTracked -= _onEnemyTracked;
        EnemyTracker.TargetLost -= _onEnemyLost;
        EnemyTracker.DeadTargetEntered -= _onDeadEnemyEntered;
        _holding = false;
        _pendingCount = 0;
        ListLinks(_scratch);
        foreach (var enemy in _scratch)
        {
            OnEnemyLost(enemy);
        }

        _scratch.Clear();
        Array.Clear(_inside);
        base.OnDisable();
    }

    /// <summary>
    /// Begins this step's measure of which bodies its tracker's sphere overlaps: takes the sphere as it stands.
    /// <see cref="MeasureReach"/> and <see cref="EndSense"/> follow; the latter reports to the physics the enemies
    /// that came in since the last step (supporters aside: it never links them) and the linked ones that went out.
    /// With <paramref name="builtOnly"/> (beside other supporters measuring at once) it only reads, and returns false,
    /// having begun nothing, when the sphere's shape would have to be built first: then it is begun on the thread that
    /// steps the world.
    /// </summary>
    internal bool BeginSense(bool builtOnly)
    {
        var reach = EnemyTracker.Cl;
        var live = IsLive(reach);
        var bounds = default(Bounds);
        if (live && builtOnly && !reach.TryGetBuiltBounds(out bounds))
        {
            return false;
        }

        _holding = false;
        _pendingCount = 0;
        _measuring = false;
        if (!live)
        {
            Array.Clear(_inside);
            return true;
        }

        if (!builtOnly)
        {
            bounds = reach.Bounds;
        }

        _reachCenter = bounds.Center;
        _reachRadius = bounds.Extents.X;
        _measuring = true;
        return true;
    }

    // Whether its tracker's trigger is active and enabled. On its own child object (the usual case) it is while the
    // trigger is enabled and that object active, this supporter being enabled: no walk up the whole hierarchy.
    private bool IsLive(Collider reach)
    {
        var holder = reach.SceneObject;
        return holder.Transform.Parent == Transform ? reach.Enabled && holder.ActiveSelf && !holder.IsDestroyed : reach.IsActiveAndEnabled;
    }

    /// <summary>
    /// Sets the bits of the bodies in <paramref name="grid"/> that the sphere taken by <see cref="BeginSense"/>
    /// surely overlaps, marks those only the collider test can settle, notes which links went out of reach and tells
    /// the newcomers apart. It reads the grid, the links and the enemies and writes this supporter's own state alone,
    /// so the supporters of a world may measure on several threads at once. Returns whether <see cref="EndSense"/>
    /// has anything to do: a full supporter none of whose links left ends its measure here.
    /// </summary>
    internal bool MeasureReach(EnemyGrid grid)
    {
        if (!_measuring)
        {
            return false;
        }

        _measuring = false;
        var now = _nextInside;
        Array.Clear(now);
        _unsureCount = Measure(_reachCenter, _reachRadius, grid, now, _unsure);
        _full = _linkCount >= Settings.MaxAffectedEnemiesCount;
        _split = false;
        if (_unsureCount > 0)
        {
            _leavingCount = -1;
            return true;
        }

        // Only a linked enemy's leaving does anything; the measure has just told whether it is in reach. (A disabled
        // body leaves nothing: its events would be stale; an id given back belongs to a disabled one.)
        var leaving = 0;
        for (var i = 0; i < _linkSlots; i++)
        {
            var id = _linkIds[i];
            if (_linkBodies[i] is { } body && (now[id >> 6] & (1UL << id)) == 0 && body.Enabled)
            {
                _leaving[leaving++] = id;
            }
        }

        _leavingCount = leaving;

        // A full supporter none of whose links leaves holds its newcomers back as they are.
        if (leaving == 0 && _full)
        {
            _holding = true;
            _holdingAll = true;
            (_inside, _nextInside) = (now, _inside);
            return false;
        }

        Split(_sensors!.Enemies, now, _inside);
        _split = true;
        return true;
    }

    /// <summary>Whether <see cref="EndSense"/> has bodies to settle by the collider test, on the stepping thread.</summary>
    internal bool NeedsColliderTests => _leavingCount < 0;

    /// <summary>The most reports <see cref="EndSense"/> may make: each link may leave and each free link take a newcomer.</summary>
    internal int ReportRoom => _linkCount + Settings.MaxAffectedEnemiesCount;

    /// <summary>
    /// After a <see cref="MeasureReach"/> that asked for it: settles the marked bodies by the collider test (see
    /// <see cref="NeedsColliderTests"/>) and writes the step's exits and enters into <paramref name="reports"/>
    /// (<see cref="ReportRoom"/> long at least), returning how many; the caller hands them to the physics, which
    /// dispatches them sorted. A supporter would turn away every newcomer past its free links, so it reports only the
    /// first of them and holds the rest back, reporting them only if a turn passes without taking a link or a link
    /// ends during the step's dispatch (see <see cref="CheckHeld"/>). <paramref name="passing"/> tells whether
    /// <see cref="PassNewcomers"/> has newcomers to leave with the sensors. Without collider tests it reads the links
    /// and the enemies and writes this supporter's own state alone, so supporters may end their measures on several
    /// threads at once.
    /// </summary>
    internal int EndSense(Span<TriggerReport> reports, out bool passing)
    {
        passing = false;
        var before = _inside;
        var now = _nextInside;
        (_inside, _nextInside) = (now, before);

        var count = 0;
        var leaving = _leavingCount;
        var reach = EnemyTracker.Cl;
        var enemies = _sensors!.Enemies;
        if (leaving < 0)
        {
            Settle(reach, enemies, now, _unsure);
            _unsureCount = 0;
            leaving = 0;
            for (var i = 0; i < _linkSlots; i++)
            {
                var id = _linkIds[i];
                if (_linkBodies[i] is { } body && (now[id >> 6] & (1UL << id)) == 0 && body.Enabled)
                {
                    reports[count++] = TriggerReport.Exit(reach, body);
                    leaving++;
                }
            }

            // Exits come before every enter, so one that is leaving frees a slot before any newcomer's turn.
            _holding = leaving == 0 && _full;
            if (_holding)
            {
                _holdingAll = true;
                return count;
            }
        }
        else
        {
            for (var i = 0; i < leaving; i++)
            {
                reports[count++] = TriggerReport.Exit(reach, enemies[_leaving[i]]!.BodyCollider);
            }
        }

        if (!_split)
        {
            Split(enemies, now, before);
        }

        // The exits come first: each link leaving frees one before any newcomer's turn.
        count += ReportNewcomers(reports[count..], reach, enemies, Settings.MaxAffectedEnemiesCount - _linkCount + leaving);
        passing = _passing;
        return count;
    }

    /// <summary>
    /// After an <see cref="EndSense"/> that said so, on the thread that steps the world: leaves the newcomers passed
    /// by with the sensors (see <see cref="SupporterSensors.Pass"/>).
    /// </summary>
    internal void PassNewcomers()
    {
        foreach (ref readonly var word in _newcomers.AsSpan(0, _newcomerWords))
        {
            var first = word.Word << 6;
            var passed = word.Passed;
            while (passed != 0)
            {
                var id = first + BitOperations.TrailingZeroCount(passed);
                passed &= passed - 1;
                _sensors!.Pass(id, this);
            }
        }
    }

    /// <summary>
    /// <paramref name="enemy"/>, passed by as a newcomer of this step because it carried this kind's buff, has lost
    /// the buff during the dispatch: its enter is reported now, delivered if its turn is still to come (an earlier
    /// turn found it buffed).
    /// </summary>
    internal void ReportPassed(EnemyBase enemy) => _sensors!.Physics.ReportTriggerEnter(EnemyTracker.Cl, enemy.BodyCollider);

    /// <summary>Makes each of its sets <paramref name="words"/> long at least (one bit per SensorId), keeping what they hold.</summary>
    internal void EnsureWords(int words)
    {
        if (_inside.Length >= words)
        {
            return;
        }

        Array.Resize(ref _inside, words);
        Array.Resize(ref _nextInside, words);
        _unsure = new ulong[words];
        _newcomers = new Newcomers[words];
    }

    /// <summary>An enemy was disabled: if it comes back, it comes into reach anew (and is no longer held back).</summary>
    internal void Forget(int id)
    {
        var word = id >> 6;
        if (word < _inside.Length)
        {
            _inside[word] &= ~(1UL << id);
        }

        // Its reported enter, if still to come, is stale now and takes no link.
        if (_holding && Strike(id))
        {
            CheckHeld();
        }
    }

    // Reports the enemies in reach now that were not at the last step.
    private static void ReportEntered(PhysicsWorld physics, Collider reach, ReadOnlySpan<EnemyBase?> enemies, ulong[] now, ulong[] before)
    {
        for (var word = 0; word < now.Length; word++)
        {
            var entered = now[word] & ~(word < before.Length ? before[word] : 0UL);
            while (entered != 0)
            {
                var id = (word << 6) + BitOperations.TrailingZeroCount(entered);
                entered &= entered - 1;
                physics.ReportTriggerEnter(reach, enemies[id]!.BodyCollider);
            }
        }
    }

    // Tells this step's newcomers apart: one that carries this kind's buff would be turned away at its enter unless the
    // buff ends first, so it is passed by (and reported only then).
    private void Split(ReadOnlySpan<EnemyBase?> enemies, ulong[] now, ulong[] before)
    {
        var count = 0;
        var passing = false;
        for (var word = 0; word < now.Length; word++)
        {
            var newcomers = now[word] & ~before[word];
            if (newcomers == 0)
            {
                continue;
            }

            var entered = 0UL;
            var passed = 0UL;
            while (newcomers != 0)
            {
                var bit = BitOperations.TrailingZeroCount(newcomers);
                newcomers &= newcomers - 1;
                if (IsBoosted(enemies[(word << 6) + bit]!))
                {
                    passed |= 1UL << bit;
                }
                else
                {
                    entered |= 1UL << bit;
                }
            }

            _newcomers[count++] = new Newcomers(word, entered, passed);
            passing |= passed != 0;
        }

        _newcomerWords = count;
        _passing = passing;
    }

    // Writes the reports of the newcomers told apart by Split, at most `free` of them (the others held back), and
    // returns how many.
    private int ReportNewcomers(Span<TriggerReport> reports, Collider reach, ReadOnlySpan<EnemyBase?> enemies, int free)
    {
        var newcomers = _newcomers.AsSpan(0, _newcomerWords);
        var entering = 0;
        foreach (ref readonly var word in newcomers)
        {
            entering += BitOperations.PopCount(word.Entered);
        }

        if (entering > free)
        {
            return HoldBeyond(reports, reach, enemies, Math.Max(free, 0));
        }

        var count = 0;
        foreach (ref readonly var word in newcomers)
        {
            var first = word.Word << 6;
            var entered = word.Entered;
            while (entered != 0)
            {
                var id = first + BitOperations.TrailingZeroCount(entered);
                entered &= entered - 1;
                reports[count++] = TriggerReport.Enter(reach, enemies[id]!.BodyCollider);
            }
        }

        return count;
    }

    // Reports the `free` newcomers first in the order of events (the least body collider ids) and holds the others:
    // their entered bits stay in _newcomers, the reported ones' are cleared.
    private int HoldBeyond(Span<TriggerReport> reports, Collider reach, ReadOnlySpan<EnemyBase?> enemies, int free)
    {
        if (_pending.Length < free)
        {
            _pending = new int[free];
            _pendingOrder = new int[free];
        }

        var chosen = 0;
        foreach (ref readonly var word in _newcomers.AsSpan(0, _newcomerWords))
        {
            var first = word.Word << 6;
            var entered = word.Entered;
            while (entered != 0)
            {
                var id = first + BitOperations.TrailingZeroCount(entered);
                entered &= entered - 1;
                var order = enemies[id]!.BodyCollider.Id;
                int at;
                if (chosen < free)
                {
                    at = chosen++;
                }
                else if (free > 0 && order < _pendingOrder[free - 1])
                {
                    at = free - 1;
                }
                else
                {
                    continue;
                }

                // Kept in ascending order: the last one chosen so far is the first to give way.
                while (at > 0 && _pendingOrder[at - 1] > order)
                {
                    _pending[at] = _pending[at - 1];
                    _pendingOrder[at] = _pendingOrder[at - 1];
                    at--;
                }

                _pending[at] = id;
                _pendingOrder[at] = order;
            }
        }

        _pendingCount = chosen;
        for (var i = 0; i < chosen; i++)
        {
            var id = _pending[i];
            var slot = 0;
            while (_newcomers[slot].Word != id >> 6)
            {
                slot++;
            }

            ref var word = ref _newcomers[slot];
            word = word with { Entered = word.Entered & ~(1UL << id) };
            reports[i] = TriggerReport.Enter(reach, enemies[id]!.BodyCollider);
        }

        _holding = true;
        _holdingAll = false;
        return chosen;
    }

    // Takes the reported newcomer `id` off the pending ones; false when it is not one of them.
    private bool Strike(int id)
    {
        for (var i = 0; i < _pendingCount; i++)
        {
            if (_pending[i] == id)
            {
                _pending[i] = _pending[--_pendingCount];
                return true;
            }
        }

        return false;
    }

    // Once the reported newcomers still to come could not fill the free links, a held one could take a link at its
    // turn: the held ones are reported.
    private void CheckHeld()
    {
        if (_holding && _pendingCount < Settings.MaxAffectedEnemiesCount - _linkCount)
        {
            ReportHeld();
        }
    }

    /// <summary>
    /// The newcomers held back in this step are reported now, and the physics step delivers those whose turn is still
    /// to come, where they would have reached it had they been reported at the measure (earlier ones found no free link).
    /// </summary>
    private void ReportHeld()
    {
        _holding = false;
        var physics = _sensors!.Physics;
        if (!physics.IsDispatching)
        {
            return;
        }

        if (_holdingAll)
        {
            ReportEntered(physics, EnemyTracker.Cl, _sensors.Enemies, _inside, _nextInside);
            return;
        }

        // Those disabled meanwhile have left _inside.
        var enemies = _sensors.Enemies;
        foreach (ref readonly var word in _newcomers.AsSpan(0, _newcomerWords))
        {
            var first = word.Word << 6;
            var held = word.Entered & _inside[word.Word];
            while (held != 0)
            {
                var id = first + BitOperations.TrailingZeroCount(held);
                held &= held - 1;
                physics.ReportTriggerEnter(EnemyTracker.Cl, enemies[id]!.BodyCollider);
            }
        }
    }

    // The collider test for each marked body (the bits are cleared as they are read).
    private static void Settle(Collider reach, ReadOnlySpan<EnemyBase?> enemies, ulong[] now, ulong[] unsure)
    {
        for (var word = 0; word < unsure.Length; word++)
        {
            var marked = unsure[word];
            if (marked == 0)
            {
                continue;
            }

            unsure[word] = 0;
            while (marked != 0)
            {
                var bit = BitOperations.TrailingZeroCount(marked);
                marked &= marked - 1;
                if (reach.Overlaps(enemies[(word << 6) + bit]!.BodyCollider))
                {
                    now[word] |= 1UL << bit;
                }
            }
        }
    }

    // Sets the bit of each body of the grid the sphere of reach overlaps, and marks in unsure (returning how many) those
    // the collider test must settle. A body level with the centre (the common case) is settled by its squared distance
    // on the ground plane; the collider test decides only within the slack.
    private static int Measure(Vector3 center, float radius, EnemyGrid grid, ulong[] now, ulong[] unsure)
    {
        var marked = 0;
        var span = radius + grid.HalfSpan;
        var (firstRow, lastRow) = grid.Rows(center.Z, span);
        for (var row = firstRow; row <= lastRow; row++)
        {
            var gap = grid.RowGap(row, center.Z);
            if (gap > span)
            {
                continue;
            }

            var half = MathF.Sqrt((span * span) - (gap * gap));
            var bodies = grid.Span(row, center.X - half, center.X + half);
            for (var i = 0; i < bodies.Length; i++)
            {
                ref readonly var body = ref bodies[i];
                var dx = body.X - center.X;
                var dz = body.Z - center.Z;
                var flat = (dx * dx) + (dz * dz);
                var limit = Squared(radius + body.Radius);

                // Settled without a branch on the outcome: level with the centre and clear of the slack either way.
                var level = (center.Y >= body.MinY) & (center.Y <= body.MaxY);
                var surelyIn = level & (flat < limit - ReachSlack);
                now[body.Id >> 6] |= (surelyIn ? 1UL : 0UL) << body.Id;
                if (surelyIn | (level & !(flat <= limit + ReachSlack)))
                {
                    continue;
                }

                var reach = level ? Reach.Unsure : ReachOffLevel(body, center, radius, flat);
                if (reach == Reach.Out)
                {
                    continue;
                }

                var bit = 1UL << body.Id;
                if (reach == Reach.In)
                {
                    now[body.Id >> 6] |= bit;
                }
                else
                {
                    unsure[body.Id >> 6] |= bit;
                    marked++;
                }
            }
        }

        return marked;
    }

    // A body above or below the centre: the squared distance from the centre to the cylinder (one root) settles it
    // unless it lies within the slack of the sphere's surface, where the collider test decides.
    private static Reach ReachOffLevel(in EnemyGrid.Body body, Vector3 center, float radius, float flat)
    {
        var below = body.MinY - center.Y;
        var above = center.Y - body.MaxY;
        var dy = below > 0f ? below : above > 0f ? above : 0f;
        var distance = dy == 0f ? flat : Squared(Math.Max(MathF.Sqrt(flat) - body.Radius, 0f)) + (dy * dy);
        var limit = dy == 0f ? Squared(radius + body.Radius) : radius * radius;
        return distance < limit - ReachSlack ? Reach.In : distance <= limit + ReachSlack ? Reach.Unsure : Reach.Out;
    }

    private static float Squared(float value) => value * value;

    private void OnEnemyTracked(EnemyBase enemy)
    {
        // A full supporter (the usual case in a crowd) is told first.
        if (_linkCount < Settings.MaxAffectedEnemiesCount && enemy is not SupportingEnemy && !IsBoosted(enemy) && SlotOf(enemy) < 0)
        {
            Link(enemy);
        }

        if (_holding && Strike(enemy.SensorId))
        {
            CheckHeld();
        }
    }

    // A reported newcomer that died before its turn takes no link.
    private void OnDeadEnemyEntered(EnemyBase enemy)
    {
        if (_holding && Strike(enemy.SensorId))
        {
            CheckHeld();
        }
    }

    private void Link(EnemyBase enemy)
    {
        enemy.DespawnRequest += _onEnemyDespawn;
        Boost(enemy, Settings.BoostPercent);
        var ray = _rayParabolaPool.Take(Header, enemy.Header, Settings.RayColor);
        int slot;
        if (_freeSlotCount > 0)
        {
            slot = _freeSlots[--_freeSlotCount];
        }
        else
        {
            if (_linkSlots == _linked.Length)
            {
                var length = _linkSlots * 2;
                Array.Resize(ref _linked, length);
                Array.Resize(ref _linkRays, length);
                Array.Resize(ref _linkIds, length);
                Array.Resize(ref _linkBodies, length);
                Array.Resize(ref _freeSlots, length);
            }

            slot = _linkSlots++;
        }

        _linked[slot] = enemy;
        _linkRays[slot] = ray;
        _linkIds[slot] = enemy.SensorId;
        _linkBodies[slot] = enemy.BodyCollider;
        if (_leaving.Length < ++_linkCount)
        {
            Array.Resize(ref _leaving, _linkCount * 2);
        }
    }

    private void OnEnemyLost(EnemyBase enemy)
    {
        var slot = SlotOf(enemy);
        if (slot < 0)
        {
            return;
        }

        var ray = _linkRays[slot]!;
        _linked[slot] = null;
        _linkRays[slot] = null;
        _linkBodies[slot] = null;
        _freeSlots[_freeSlotCount++] = slot;
        _linkCount--;

        enemy.DespawnRequest -= _onEnemyDespawn;
        RestoreBoost(enemy);

        // A link that ends in the dispatch leaves its arc for the next one that starts there.
        if (_sensors is { Physics.IsDispatching: true } sensors)
        {
            _rayParabolaPool.Park(ray);
            sensors.Parked(_rayParabolaPool);
        }
        else
        {
            _rayParabolaPool.Return(ray);
        }

        _sensors?.BuffEnded(enemy, Type);
        CheckHeld();
    }

    // The slot of the link to `enemy`, -1 when it is not linked.
    private int SlotOf(EnemyBase enemy)
    {
        for (var i = 0; i < _linkSlots; i++)
        {
            if (_linked[i] == enemy)
            {
                return i;
            }
        }

        return -1;
    }

    // Fills `links` (cleared first) with the linked enemies in slot order.
    private List<EnemyBase> ListLinks(List<EnemyBase> links)
    {
        links.Clear();
        for (var i = 0; i < _linkSlots; i++)
        {
            if (_linked[i] is { } enemy)
            {
                links.Add(enemy);
            }
        }

        return links;
    }

    private enum Reach
    {
        Out,
        In,
        Unsure,
    }

    // One word of newcomers, told apart.
    private readonly record struct Newcomers(int Word, ulong Entered, ulong Passed);
}
