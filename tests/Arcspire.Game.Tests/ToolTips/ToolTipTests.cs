/*
 * Checks the floating text tooltip through its pool: what a spawned tip shows, how it rises and
 * fades, and when it goes back. The constructor builds a small world with a tween system, a camera
 * and a canvas, and each test spawns one tip and moves time on itself with RunSeconds. Smaller Y
 * values are higher on the canvas, so a rising tip has a falling Y.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.ToolTips;

namespace Arcspire.Game.Tests.ToolTips;

public sealed class ToolTipTests : IDisposable
{
    private readonly GameHost _host = new(0.02f);
    private readonly ToolTip.Pool _pool;
    private readonly Camera _camera;

    public ToolTipTests()
    {
        var world = _host.World;
        // The fixed seed keeps tween behaviour that draws on the generator the same from run to
        // run.
        world.AddSystem(new TweenSystem(world, new Random(1)));
        var scene = world.Scenes.CreateScene("Main");
        _camera = scene.CreateObject("Camera").AddComponent(new Camera());
        // Moves the camera back from the origin, where the tests spawn their tips.
        _camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = Canvas.Create(scene, "RootCanvas");
        _pool = new ToolTip.Pool(scene, ToolTip.CreatePrefab(), 2, _camera, canvas);
    }

    public void Dispose() => _pool.Dispose();

    [Fact]
    public void A_tooltip_without_an_icon_shows_text_only_and_returns_itself_after_its_animation()
    {
        var tip = _pool.Spawn(Vector3.Zero, "+12", Color.Yellow, null);

        Assert.False(tip.Icon.Enabled);
        Assert.Equal("+12", tip.ToolTipText.Text);
        Assert.Equal(Color.Yellow.R, tip.ToolTipText.Color.R);
        Assert.False(tip.IsAlmostHidden);

        // The extra 0.1 seconds takes the clock past the end of the animation, so the tip has
        // returned itself before the count is read.
        _host.RunSeconds(tip.AnimationDuration + 0.1f);

        Assert.Equal(0, _pool.NumActive);
        Assert.True(tip.IsAlmostHidden);
    }

    [Fact]
    public void A_tooltip_rises_from_above_its_point_and_keeps_rising_after_an_update()
    {
        var tip = _pool.Spawn(Vector3.Zero, "5", Color.White, "coin");
        Assert.True(tip.Icon.Enabled);
        var start = tip.Root.AnchoredPosition;
        // The world origin is expected at pixel (270, 480); dividing by the scale factor brings it
        // into the units of AnchoredPosition.
        var centre = new Vector2(270f, 480f) / tip.Canvas!.ScaleFactor;
        Assert.True(start.Y < centre.Y);

        _host.RunSeconds(tip.AnimationDuration * 0.3f);
        var midway = tip.Root.AnchoredPosition;
        tip.UpdateTooltip("9");
        _host.RunSeconds(tip.AnimationDuration * 0.1f);

        Assert.Equal("9", tip.ToolTipText.Text);
        Assert.True(tip.Root.AnchoredPosition.Y < midway.Y);
        Assert.True(midway.Y < start.Y);
        Assert.False(tip.IsAlmostHidden);
        // Total time is now 0.6 of the duration. An update that restarted the animation would
        // leave the tip at 0.3, still visible.
        _host.RunSeconds(tip.AnimationDuration * 0.2f);
        Assert.True(tip.IsAlmostHidden);
    }

    [Fact]
    public void Text_and_icon_fade_together_on_the_fade_ease_while_the_tooltip_rises_linearly()
    {
        var tip = _pool.Spawn(Vector3.Zero, "7", Color.White, "coin");
        var start = tip.Root.AnchoredPosition;

        _host.RunSeconds(tip.AnimationDuration * 0.4f);

        var risen = (start.Y - tip.Root.AnchoredPosition.Y) / tip.AnimationHeight;
        Assert.InRange(risen, 0.35f, 0.45f);
        Assert.Equal(start.X, tip.Root.AnchoredPosition.X);
        // Expected alpha comes from the measured rise, not from 0.4, so a step that overshoots
        // slightly does not upset the comparison.
        var alpha = 1f - Easing.Evaluate(tip.AnimationFadeEase, risen);
        Assert.Equal(alpha, tip.ToolTipText.Alpha, 3);
        Assert.Equal(alpha, tip.Icon.Alpha, 3);
    }
}
