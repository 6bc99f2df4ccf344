/*
 * Tests three small interface pieces in a light fixture instead of the full game: the waiting
 * indicator, the notification badge and the enemy health bar. Each test builds its widget in code,
 * changes the state it reacts to, runs some frames and checks the result. The badge test switches
 * the static battle flag, which outlives a test instance, so the class resets it on disposal and
 * belongs to the collection for battle statics.
 */
using System.Numerics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Notification;

namespace Arcspire.Game.Tests.UI;

[Collection(BattleStaticsCollection.Name)]
public sealed class SmallWidgetsTests : IDisposable
{
    private readonly HudFixture _hud = new();

    /// <summary>
    /// xUnit disposes the instance after each test; without this reset a battle left on would leak
    /// into the next one.
    /// </summary>
    public void Dispose() => ApplicationManager.IsInBattle.Value = false;

    [Fact]
    public void The_waiting_indicator_turns_its_frames_on_real_time_while_the_game_is_paused()
    {
        var canvas = _hud.Canvas();
        var wait = AwaitAnimationPrefab.Create(canvas.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, 120f);
        // The test instance itself is the pause owner; game time now stands still, so the frames
        // can only advance on real time.
        _hud.TimeManager.PauseTimeScale(this);

        wait.Play();
        Assert.True(wait.AnimationFrames[0].ActiveSelf);
        // Two and a half intervals pass the changes at one and two and stop halfway to the third,
        // so frame 2 is expected with half an interval to spare on either side.
        _hud.Host.RunSeconds(wait.AnimationInterval * 2.5f);

        Assert.Equal(2, wait.CurrentFrame);
        Assert.Single(wait.AnimationFrames, f => f.ActiveSelf);
        Assert.True(wait.Background!.Enabled);

        wait.Stop();
        Assert.DoesNotContain(wait.AnimationFrames, f => f.ActiveSelf);
        Assert.False(wait.Background.Enabled);
    }

    [Fact]
    public void A_badge_shown_in_battle_waits_for_the_battle_to_end_then_blinks()
    {
        var canvas = _hud.Canvas();
        var rect = Arcspire.Game.UI.UiFactory.Element(canvas.RectTransform, "Badge", Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f));
        var image = Arcspire.Game.UI.UiFactory.AddIcon(rect, null, Arcspire.Engine.Rendering.Color.Red);
        var badge = rect.SceneObject.AddComponent(new Notification { Image = image });
        // The battle is on before Init, so the badge begins its life in the state that must hide
        // it.
        ApplicationManager.IsInBattle.Value = true;
        badge.Init(hideInBattle: true);

        // The request is kept, not dropped: the object stays inactive now and appears when the
        // flag clears, with no second call to Show.
        badge.Show();
        _hud.Frames(2);
        Assert.False(rect.SceneObject.ActiveSelf);

        ApplicationManager.IsInBattle.Value = false;
        _hud.Frames(2);
        Assert.True(rect.SceneObject.ActiveSelf);
        Assert.True(_hud.Tweens.IsTweening(image));

        // Disposing in the middle of a blink must also restore full alpha, whatever value the
        // tween had reached.
        badge.Dispose();
        Assert.False(rect.SceneObject.ActiveSelf);
        Assert.Equal(1f, image.Alpha);
    }

    /// <summary>
    /// The bar's right axis points to world -X for an enemy at z 0 and to +X at z 700, so its
    /// orientation depends on where the enemy stands.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(700f, 1f)]
    public void A_bar_in_the_top_view_lies_flat_facing_the_screen_bottom(float z, float rightX)
    {
        var rig = CameraRig.Create(_hud.Scene);
        var cameras = new CameraController(rig) { IsTopViewMode = true };
        var enemy = _hud.Scene.CreateObject("Enemy");
        enemy.Transform.Position = new Vector3(0f, 1f, z);
        var bar = HealthBarWithTextPrefab.Create(enemy, 1.5f, UiTheme.Health);
        bar.Inject(cameras);
        bar.Initialize(100f);

        _hud.Frames(1);

        var right = Vector3.Transform(Vector3.UnitX, bar.Transform.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, bar.Transform.Rotation);
        Assert.Equal(rightX, right.X, 3);
        // An up axis without a vertical part means that the bar lies flat.
        Assert.Equal(0f, up.Y, 3);
        Assert.Equal("100", bar.CurrentHealth.Text);
    }

    [Fact]
    public void A_bar_keeps_facing_the_camera_as_its_enemy_and_the_camera_turn_and_the_view_changes()
    {
        var rig = CameraRig.Create(_hud.Scene);
        var cameras = new CameraController(rig);
        var camera = cameras.MainCamera.Transform;
        var enemy = _hud.Scene.CreateObject("Enemy");
        enemy.Transform.Position = new Vector3(0f, 1f, 40f);
        var bar = HealthBarWithTextPrefab.Create(enemy, 1.5f, UiTheme.Health);
        bar.Inject(cameras);
        bar.Initialize(100f);

        // Callers work out the expected rotation before the frame runs. The absolute dot product
        // is used because a quaternion and its negative describe the same rotation.
        void AssertFacing(Quaternion expected)
        {
            _hud.Frames(1);
            Assert.True(MathF.Abs(Quaternion.Dot(expected, bar.Transform.Rotation)) > 0.99999f, $"The bar turned to {bar.Transform.Rotation}, not {expected}.");
        }

        AssertFacing(camera.Rotation);
        // Nothing changed since the previous call, so this checks that the bar holds its rotation
        // through an idle frame.
        AssertFacing(camera.Rotation);
        // The bar hangs under the enemy, so turning the enemy would turn the bar too unless its
        // world rotation is set again.
        enemy.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f);
        AssertFacing(camera.Rotation);
        camera.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.6f, 0f);
        AssertFacing(camera.Rotation);

        cameras.IsTopViewMode = true;
        AssertFacing(HealthBarWithText.TopViewRotation(bar.Transform.Position));
        // Moving the enemy within the top view must give a new rotation, as that view's rotation
        // depends on the bar's position.
        enemy.Transform.Position = new Vector3(30f, 1f, 500f);
        AssertFacing(HealthBarWithText.TopViewRotation(bar.Transform.Position));
        cameras.IsTopViewMode = false;
        AssertFacing(camera.Rotation);

        var facing = HealthBarFacing.For(bar.World);
        var other = HealthBarWithTextPrefab.Create(_hud.Scene.CreateObject("Other"), 1.5f, UiTheme.Health);
        other.Inject(cameras);
        other.Initialize(50f);
        // Switching the enemy off takes its bar out of the shared facing set, leaving only the
        // other one; after reactivation and Initialize both must follow the camera again.
        enemy.SetActive(false);
        Assert.Equal(1, facing.Count);
        enemy.SetActive(true);
        bar.Initialize(100f);
        camera.Rotation = Quaternion.CreateFromYawPitchRoll(-0.4f, 0.5f, 0f);
        AssertFacing(camera.Rotation);
        Assert.True(MathF.Abs(Quaternion.Dot(camera.Rotation, other.Transform.Rotation)) > 0.99999f);
    }
}
