using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Tests.Interactables;

public sealed class RayParabolaTests
{
    private readonly GameHost _host = new();
    private readonly RayParabola.Pool _pool;
    private readonly Transform _start;
    private readonly Transform _end;

    public RayParabolaTests()
    {
        var scene = _host.World.Scenes.CreateScene("Rays");
        _pool = new RayParabola.Pool(scene, PickupPrefabs.RayParabola(), 0);
        _start = scene.CreateObject("Start").Transform;
        _end = scene.CreateObject("End").Transform;
        _end.Position = new Vector3(4f, 0f, 0f);
    }

    [Fact]
    public void A_grown_arc_follows_a_moving_end_and_stays_put_while_both_ends_stand_still()
    {
        var ray = _pool.Spawn(_start, _end, Color.White);
        _host.RunSeconds(1f);
        Assert.Equal(1f, ray.FillAmount);
        AssertEnds(ray, _start.Position, _end.Position);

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

        ray.Init(_end, _start, Color.Red);
        _host.RunSeconds(0.2f);
        Assert.InRange(ray.FillAmount, 0.3f, 0.7f);
        _host.RunSeconds(0.4f);
        Assert.Equal(1f, ray.FillAmount);
        AssertEnds(ray, _end.Position, _start.Position);
    }

    private static void AssertEnds(RayParabola ray, Vector3 start, Vector3 end)
    {
        var points = ray.Line.Positions;
        Assert.Equal(start, points[0]);
        Assert.True(Vector3.Distance(end, points[^1]) < 1e-4f, $"The arc ends at {points[^1]}, not {end}.");
    }
}
