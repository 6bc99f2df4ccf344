/*
 * Checks that the shared system turning health bars toward their camera gives exactly the rotation
 * that setting each bar's world rotation would. A crowd of 80 enemies under two moving parents
 * runs for 30 frames while cameras, parents and enemies turn and some bars leave and return. The
 * four cases cross worker pool or calling thread with normal or top view.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Threading;
using Arcspire.Game.Cameras;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.UI;

[Collection(BattleStaticsCollection.Name)]
public sealed class HealthBarFacingTests : IDisposable
{
    private readonly HudFixture _hud = new();

    /// <summary>
    /// The battle flag is static, so it is cleared for the tests that follow.
    /// </summary>
    public void Dispose() => ApplicationManager.IsInBattle.Value = false;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_crowd_of_bars_under_moving_parents_turns_as_setting_its_rotation_would_on_the_pool_and_here(bool onPool, bool topView)
    {
        using var workers = new WorkerPool(3);
        var cameras = new CameraController(CameraRig.Create(_hud.Scene)) { IsTopViewMode = topView };
        var otherCameras = new CameraController(CameraRig.Create(_hud.Scene));
        // Points elsewhere than the main rig, so a bar that followed the wrong camera would fail
        // the comparison.
        otherCameras.MainCamera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-1f, 0.2f, 0f);

        // Two turning groups of enemies, each with a bar and a probe beside it; a few bars follow another camera.
        var groups = new[] { _hud.Scene.CreateObject("GroupA").Transform, _hud.Scene.CreateObject("GroupB").Transform };
        var crowd = new List<(SceneObject Enemy, HealthBarWithText Bar, Transform Probe, CameraController Cameras)>();
        for (var e = 0; e < 80; e++)
        {
            var enemy = groups[e % 2].SceneObject.CreateChild($"Enemy{e}");
            // Spreads the enemies out, because in top view the expected rotation depends on the
            // bar's position.
            enemy.Transform.LocalPosition = new Vector3(e * 0.5f, 1f, 40f - e);
            var bar = HealthBarWithTextPrefab.Create(enemy, 1.5f, UiTheme.Health);
            // Picks bars 5, 22, 39, 56 and 73. Their camera is never in top view, so the top-view
            // cases mix both ways of turning.
            var owner = e % 17 == 5 ? otherCameras : cameras;
            bar.Inject(owner);
            bar.Initialize(100f);
            crowd.Add((enemy, bar, enemy.CreateChild("Probe").Transform, owner));
        }

        var facing = HealthBarFacing.For(_hud.World);
        // Without a pool the work stays on the calling thread; a threshold of 1 lets even a small
        // crowd go to the pool.
        facing.Pool = onPool ? workers : null;
        facing.ParallelFrom = 1;
        for (var frame = 0; frame < 30; frame++)
        {
            groups[frame % 2].LocalRotation = Quaternion.CreateFromYawPitchRoll(0.07f * frame, 0f, 0.01f * frame);
            groups[1].LocalPosition += new Vector3(0.2f, 0f, -0.1f);
            // Turns a quarter of the enemies per frame: frame 5 starts at 1 and takes 1, 5, 9 and
            // so on. The other bars must still follow their parents and camera.
            for (var e = frame % 4; e < crowd.Count; e += 4)
            {
                crowd[e].Enemy.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f * e, 0f, 0f);
            }

            if (frame == 10)
            {
                cameras.MainCamera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.6f, 0f);

                // Bars leave from the middle of the facing's list.
                for (var e = 20; e < 30; e++)
                {
                    crowd[e].Enemy.SetActive(false);
                }
            }

            if (frame == 20)
            {
                for (var e = 20; e < 30; e++)
                {
                    crowd[e].Enemy.SetActive(true);
                    // Activating the enemy is followed by initialising its bar again, after which
                    // the count must be back at 80.
                    crowd[e].Bar.Initialize(100f);
                }
            }

            _hud.Frames(1);
            // From frame 10 to 19 the ten hidden bars are missing from the count, leaving 70.
            Assert.Equal(frame is >= 10 and < 20 ? 70 : 80, facing.Count);
            foreach (var (enemy, bar, probe, owner) in crowd)
            {
                if (!enemy.ActiveSelf)
                {
                    continue;
                }

                // The probe is a sibling of the bar under the same enemy, so setting its world
                // rotation yields the local rotation the bar should have. The comparison is exact,
                // with no tolerance.
                probe.Rotation = owner.IsTopViewMode ? HealthBarWithText.TopViewRotation(bar.Transform.Position) : owner.MainCamera.Transform.Rotation;
                Assert.Equal(probe.LocalRotation, bar.Transform.LocalRotation);
            }
        }
    }
}
