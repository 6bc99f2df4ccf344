/*
 * Verifies that switching the camera mode in the user settings shows or hides enemy shadows, both
 * on enemies already alive and on one spawned after the switch. SetCameraMode3d publishes the
 * change and Shadow finds the object whose active flag is checked.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class EnemyShadowTests
{
    [Fact]
    public void Live_and_pooled_enemies_follow_the_camera_mode_with_their_shadows()
    {
        // The shipped settings hide shadows in the top-down camera mode.
        using var fixture = new EnemyFixture();
        Assert.False(fixture.EnemySettings.ShowShadowsInTopMode);
        fixture.StartBattle();
        SetCameraMode3d(fixture.UserSettings, true);
        var live = fixture.Spawn(EnemyType.Basic, 1, x: -4f);
        var pooled = fixture.Spawn(EnemyType.Basic, 1, x: 4f);
        // Despawned before the mode changes, so it is not among the live enemies at the switch;
        // the later spawn of the same kind must still come up without a shadow.
        pooled.RequestDespawn();

        SetCameraMode3d(fixture.UserSettings, false);
        Assert.False(Shadow(live).ActiveSelf);
        Assert.False(Shadow(fixture.Spawn(EnemyType.Basic, 1, x: 4f)).ActiveSelf);

        SetCameraMode3d(fixture.UserSettings, true);
        Assert.True(Shadow(live).ActiveSelf);
    }

    private static SceneObject Shadow(EnemyBase enemy) =>
        enemy.Transform.Find("Shadow")?.SceneObject ?? throw new InvalidOperationException("The enemy template has no shadow.");

    private static void SetCameraMode3d(UserSettings userSettings, bool on)
    {
        // The entity is built anew with the current values and only the sixth argument replaced.
        // The arguments are positional, so their order must follow the constructor.
        var s = userSettings.Settings;
        userSettings.UpdateSettings(new UserSettings.SettingsEntity(
            s.NotificationsEnabled, s.VibrationsEnabled, s.AutoPerformanceEnabled, s.PostProcessingEnabled, s.DamageNumbersEnabled, on,
            s.CameraTouchRotationEnabled, s.SoundVolume, s.MusicVolume, s.CameraRotationSpeed, s.JoystickSensitivity, s.JoystickMirrorEnabled));
    }
}
