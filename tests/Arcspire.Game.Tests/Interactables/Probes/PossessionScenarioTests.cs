/*
 * Follows one ray probe through a whole possession: the button hands the drone to the player, the
 * HUD types in its texts, the trigger is pressed and let go, and the drone goes back to acting by
 * itself. The HUD's finish event marks the end of each hand-over, with true for entering and false
 * for leaving, and the test waits on it before checking the state. The time scale runs through it
 * all: 2 before, 0 during the entry, 1 while possessed and 2 again afterwards.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.Interactables.Probes;

[Collection(GameScenarioCollection.Name)]
public sealed class PossessionScenarioTests
{
    private const string RayProbe = """[{"t":4,"u":[{"t":1,"l":{"Value":1}},{"t":2,"l":{"Value":1}},{"t":3,"l":{"Value":1}},{"t":4,"l":{"Value":1}}]}]""";

    [Fact]
    public void Possessing_hands_over_at_speed_1_fires_with_the_button_and_leaving_brings_the_chosen_speed_back()
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            prefs.SetInt(Constants.KeyAttemptsCount, 4);
            prefs.SetString(Constants.KeyProbes, RayProbe);
        });
        game.RunUntil(() => game.InMainScene);
        game.UI.StartBattle();
        var manager = game.Scene<ProbesManager>();
        var hud = game.Scene<ProbeHudController>();
        var buttons = game.Scene<ProbesCameraViewButtonsController>();
        game.RunUntil(() => manager.SpawnedProbes.Count == 1 && buttons.Root.SceneObject.ActiveSelf, 1200);
        game.Host.RunSeconds(1f);
        var time = game.Scene<TimeManager>();
        // A speed other than 1 is needed here, or the last check could not tell a restored speed
        // from the possession's own.
        time.SetTimeScale(2f);
        var finished = new List<bool>();
        hud.ProbeHudToggledFinish += finished.Add;
        var drone = manager.SpawnedProbes[0];

        buttons.OnButtonClick();
        Assert.True(GameStatsManager.IsProbePossessed.Value);
        Assert.True(hud.IsActive);
        Assert.Equal(0f, game.Host.World.Time.TimeScale);
        game.RunUntil(() => finished.Count == 1, 300);

        Assert.Equal([true], finished);
        Assert.Equal(1f, game.Host.World.Time.TimeScale);

        // The notification types in scrambled; the stat labels type in one after another, each value after its label.
        var notification = game.Scene<Localization>().Get("Probes/ReloadingBoostNotification");
        var rows = hud.Parts.StatRows;
        Assert.Equal(notification.Length, hud.Parts.ReloadNotificationText.Text.Length);
        // Taken before any more time runs: the first label is on while its value and the sixth
        // label are still off, which shows that the rows come one by one.
        Assert.True(rows[0].Label.SceneObject.ActiveSelf && !rows[0].Value.SceneObject.ActiveSelf && !rows[5].Label.SceneObject.ActiveSelf);
        game.Host.RunSeconds(3f);
        Assert.Equal(notification, hud.Parts.ReloadNotificationText.Text);
        Assert.All(rows, row => Assert.True(row.Label.SceneObject.ActiveSelf && row.Value.SceneObject.ActiveSelf));
        Assert.DoesNotContain(rows, row => row.Label.Text.Length == 0);
        game.Host.RunSeconds(1f);
        Assert.False(hud.Parts.ReloadNotificationText.SceneObject.ActiveSelf);
        Assert.Matches(@"^x\d+\.\d$", hud.Parts.BeamPowerValueText.Text);
        Assert.Same(drone.Probe, hud.CurrentGun!.Probe);
        var record = drone.Probe!;
        // Possession halves the reload time: the record's current time is half its upgrade value.
        Assert.Equal(record.GetUpgradeValue(ProbeUpgradeType.ReloadSpeed) * 0.5f, record.CurrentReloadTime, 3);
        hud.Fire(true);
        Assert.True(hud.IsShooting);
        hud.Fire(false);
        Assert.False(hud.IsShooting);

        hud.MoveToTowerView();
        game.RunUntil(() => finished.Count == 2, 300);
        Assert.Equal([true, false], finished);
        Assert.False(GameStatsManager.IsProbePossessed.Value);
        Assert.Equal(2f, game.Host.World.Time.TimeScale);
        game.Host.RunFrames(2);
        // Two frames on, the drone may already have been given an enemy, so either a target or
        // wandering counts as acting by itself.
        Assert.True(drone.IsWandering || drone.Target is not null);
        Assert.True(drone.IsShootingAllowed);
    }
}
