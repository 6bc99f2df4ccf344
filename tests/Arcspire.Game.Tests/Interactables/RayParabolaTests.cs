/*
 * Checks the arcs drawn between two transforms: how they grow, follow their ends, go back to the
 * pool and are drawn in bulk. An arc comes from the pool, is advanced by the host's frames and is
 * listed in the world's shared drawing until it is returned. The larger tests compare whole
 * results: every point against a curve worked out here, with and without worker threads, and the
 * log of a script run with parking against the same script run with plain returns.
 */
using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Tests.Interactables;

public sealed class RayParabolaTests
{
    private readonly GameHost _host = new();
    private readonly Scene _scene;
    private readonly RayParabola.Pool _pool;
    private readonly Transform _start;
    private readonly Transform _end;

    /// <summary>
    /// The test framework builds a new instance for each test, so the host, the pool and the
    /// drawing start fresh each time.
    /// </summary>
    public RayParabolaTests()
    {
        _scene = _host.World.Scenes.CreateScene("Rays");
        _pool = new RayParabola.Pool(_scene, PickupPrefabs.RayParabola(), 0);
        _start = _scene.CreateObject("Start").Transform;
        _end = _scene.CreateObject("End").Transform;
        _end.Position = new Vector3(4f, 0f, 0f);
    }

    [Fact]
    public void A_grown_arc_follows_a_moving_end_and_stays_put_while_both_ends_stand_still()
    {
        var ray = _pool.Spawn(_start, _end, Color.White);
        _host.RunSeconds(1f);
        Assert.Equal(1f, ray.FillAmount);
        AssertEnds(ray, _start.Position, _end.Position);

        // Frames in which nothing moves must leave the points as they are. After that one end
        // moves at a time, so that following the end and following the start are checked apart.
        _host.RunFrames(3);
        AssertEnds(ray, _start.Position, _end.Position);

        _end.Position = new Vector3(0f, 0f, 6f);
        _host.RunFrames(2);
        AssertEnds(ray, _start.Position, _end.Position);
        Assert.Equal(_start.Position, ray.Transform.Position);

        _start.Position = new Vector3(-2f, 1f, 0f);
        _host.RunFrames(2);
        AssertEnds(ray, _start.Position, _end.Position);
        Assert.Equal(_start.Position, ray.Transform.Position);
    }

    [Fact]
    public void A_returned_arc_taken_again_grows_anew_between_its_new_ends()
    {
        var ray = _pool.Spawn(_start, _end, Color.White);
        _host.RunSeconds(1f);
        _pool.Despawn(ray);
        Assert.Equal(0, RayParabolaDrawing.For(_host.World).Count);

        var again = _pool.Spawn(_end, _start, Color.Red);
        Assert.Equal(1, RayParabolaDrawing.For(_host.World).Count);

        // The pool gives back the same object with its ends swapped, so anything left from its
        // first use would show. At fill 0 the whole line is gathered at the new start, and its
        // first and last points are equal.
        Assert.Same(ray, again);
        Assert.Equal(0f, again.FillAmount);
        Assert.Equal(13, again.Line.Positions.Length);
        Assert.Equal(_end.Position, again.Line.Positions[0]);
        Assert.Equal(_end.Position, again.Line.Positions[^1]);
        _host.RunSeconds(1f);
        AssertEnds(again, _end.Position, _start.Position);
    }

    [Fact]
    public void A_grown_arc_linked_anew_without_being_returned_grows_again()
    {
        var ray = _pool.Spawn(_start, _end, Color.White);
        _host.RunSeconds(1f);

        // Linking again without a return must restart the growth: the fill is partway after 0.2 s
        // and full after 0.6 s. A fill left at 1 would fail the first check.
        ray.Init(_end, _start, Color.Red);
        _host.RunSeconds(0.2f);
        Assert.InRange(ray.FillAmount, 0.3f, 0.7f);
        _host.RunSeconds(0.4f);
        Assert.Equal(1f, ray.FillAmount);
        AssertEnds(ray, _end.Position, _start.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crowd_of_arcs_between_ends_moving_under_moving_parents_is_drawn_the_same_on_the_pool_and_here(bool onPool)
    {
        using var workers = new WorkerPool(3);
        var drawing = RayParabolaDrawing.For(_host.World);
        drawing.Pool = onPool ? workers : null;
        // The threshold is lowered so that this crowd of about sixty arcs is large enough to be
        // shared out among the workers when there is a pool.
        drawing.ParallelFrom = 1;

        // Two turning groups of enemies with headers; six supporters' headers link ten targets each (starts shared).
        var groups = new[] { _scene.CreateObject("GroupA").Transform, _scene.CreateObject("GroupB").Transform };
        var headers = new List<Transform>();
        for (var e = 0; e < 70; e++)
        {
            var enemy = groups[e % 2].SceneObject.CreateChild($"Enemy{e}");
            enemy.Transform.LocalPosition = new Vector3(e * 0.5f, 0f, -e * 0.25f);
            var header = enemy.CreateChild("Header").Transform;
            header.LocalPosition = new Vector3(0f, 1.2f, 0f);
            headers.Add(header);
        }

        var rays = new List<(RayParabola Ray, Transform Start, Transform End)>();
        for (var s = 0; s < 6; s++)
        {
            for (var t = 0; t < 10; t++)
            {
                // Headers 0 to 5 are the starts and 6 to 65 the targets: s = 5 and t = 9 give 65.
                // The last four stay free, and two of them are linked later.
                var end = headers[6 + (s * 10) + t];
                rays.Add((_pool.Spawn(headers[s], end, Color.White), headers[s], end));
            }
        }

        for (var frame = 0; frame < 40; frame++)
        {
            // Each frame turns one group, shifts the first one and moves every third enemy inside
            // its group. Some ends thus move only through their parents, and the arcs must still
            // find their world positions.
            groups[frame % 2].LocalRotation = Quaternion.CreateFromYawPitchRoll(0.05f * frame, 0f, 0f);
            groups[0].LocalPosition += new Vector3(0.1f, 0f, 0.03f);
            for (var e = frame % 3; e < headers.Count; e += 3)
            {
                headers[e].Parent!.LocalPosition += new Vector3(0.02f, 0f, -0.01f);
            }

            if (frame == 12)
            {
                // Arcs leave from the middle of the drawing's list and others join.
                for (var k = 5; k < 15; k++)
                {
                    _pool.Despawn(rays[k].Ray);
                }

                // The local list drops the same ten arcs and gains the new one, so its count goes
                // from 60 to 51 and must match the drawing's.
                rays.RemoveRange(5, 10);
                rays.Add((_pool.Spawn(headers[^1], headers[^2], Color.Red), headers[^1], headers[^2]));
            }

            _host.RunFrames(1);
            Assert.Equal(rays.Count, drawing.Count);
            foreach (var (ray, start, end) in rays)
            {
                var expected = new Vector3[13];
                expected[0] = start.Position;
                // The expected line is the start itself followed by twelve points of the parabola,
                // whose middle control point is raised by the arc's height. The comparison has no
                // tolerance, so work on the threads must give the same floats as work done here.
                HelperMethods.Parabola(expected.AsSpan(1), start.Position, ((start.Position + end.Position) * 0.5f) + (Vector3.UnitY * ray.Height), end.Position, ray.FillAmount);
                Assert.Equal(expected, ray.Line.Positions.ToArray());
                Assert.Equal(start.Position, ray.Transform.Position);
            }
        }
    }

    [Theory]
    [InlineData("T0 T1 T2 T3 T4 P1 P3 T5 P0 T6 T7 F T8 R2 T9")]
    [InlineData("T0 T1 P0 P1 F T2 T3 P2 R3 T4 T5")]
    [InlineData("T0 T1 T2 P2 P0 T3 T4 T5 P1 P3 P4 F")]
    public void Arcs_parked_and_taken_again_are_the_objects_a_return_and_a_spawn_give_and_are_drawn_in_the_same_order(string script)
    {
        // Both runs build their own host, so they share no objects and can be compared only
        // through their logs.
        var parked = RunArcScript(script, park: true);
        var returned = RunArcScript(script, park: false);

        Assert.Equal(returned, parked);
    }

    // Runs "Tn" (link arc n), "Pn" (park arc n), "Rn" (return it), "F" (flush the parked ones) and notes after each
    // link and at the end, by the arcs' places among the pool's objects: which arc came, the order the lines are
    // drawn in and each arc's place in the drawing; at the end, after a frame, also the arcs' points and the pool's
    // counts. Without parking, Pn returns.
    private static List<string> RunArcScript(string script, bool park)
    {
        var host = new GameHost();
        var scene = host.World.Scenes.CreateScene("Rays");
        var pool = new RayParabola.Pool(scene, PickupPrefabs.RayParabola(), 2);
        var start = scene.CreateObject("Start").Transform;
        var arcs = new Dictionary<int, RayParabola>();
        var log = new List<string>();
        // The sibling index names an arc by its place under its parent, which means the same in
        // both runs, as an object reference would not.
        int Place(Component c) => c.Transform.SiblingIndex;
        void Note(string step, bool points = false)
        {
            var lines = RenderRegistry.Of(host.World).Lines;
            var drawn = Enumerable.Range(0, lines.Count).Select(i => Place(lines[i]));
            // Both runs add and remove the same keys in the same order, so the dictionary lists
            // the arcs alike and the texts can be compared directly.
            var slots = arcs.Values.Select(a => $"{Place(a)}@{((ISlotListItem)a).ListSlot}" + (points ? $":{string.Join(',', a.Line.Positions.ToArray())}" : ""));
            log.Add($"{step}: lines {string.Join(' ', drawn)}; arcs {string.Join(' ', slots)}");
        }

        foreach (var step in script.Split(' '))
        {
            // Only the flush step has no number; it gets -1, which is never used.
            var n = step.Length > 1 ? int.Parse(step[1..], CultureInfo.InvariantCulture) : -1;
            switch (step[0])
            {
                case 'T':
                    var end = scene.CreateObject($"End{n}").Transform;
                    end.Position = new Vector3(n, 0f, 2f * n);
                    // Each arc gets its own end and colour from n, so a mix-up between two arcs
                    // shows in the points logged at the end.
                    arcs[n] = pool.Take(start, end, new Color(0.1f * n, 1f, 0f));
                    Note(step);
                    break;
                // With parking off the guard fails and the step falls to the next case, which
                // returns the arc. Either way it leaves the dictionary, so later notes list only
                // linked arcs.
                case 'P' when park:
                    pool.Park(arcs[n]);
                    arcs.Remove(n);
                    break;
                case 'P' or 'R':
                    pool.Return(arcs[n]);
                    arcs.Remove(n);
                    break;
                case 'F':
                    pool.Flush();
                    break;
            }
        }

        // A script may end with arcs still parked; they are settled before the pool's counts are
        // logged, so that both runs can agree.
        pool.Flush();
        host.RunFrames(1);
        Note("end", points: true);
        log.Add($"active {pool.NumActive}, free {pool.NumInactive}, drawn {RayParabolaDrawing.For(host.World).Count}");
        return log;
    }

    /// <summary>
    /// Holds for fully grown arcs only, since a growing one stops short of its end. The first point
    /// is the start itself and must match exactly; the last is computed on the curve and may be off
    /// by rounding.
    /// </summary>
    private static void AssertEnds(RayParabola ray, Vector3 start, Vector3 end)
    {
        var points = ray.Line.Positions;
        Assert.Equal(start, points[0]);
        Assert.True(Vector3.Distance(end, points[^1]) < 1e-4f, $"The arc ends at {points[^1]}, not {end}.");
    }
}
