/*
 * Checks how current health follows a changing maximum, and what the statistics panel shows of it.
 * Create sets up a tracked health upgrade and a MaxHealthFollower, LevelUp raises the upgrade, and
 * a few frames then carry the change to the follower and the panel. The follower does the healing
 * by itself, so it is tested both without a panel and after the panel is disposed. The last test
 * needs no follower and measures the layout of the stat cells.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Hud;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.UI;

[Collection(BattleStaticsCollection.Name)]
public sealed class PlayerStatisticsPanelTests
{
    private static (HudFixture Hud, MaxHealthFollower Follower, Upgrade Health) Create(int level)
    {
        var hud = new HudFixture();
        var health = new Upgrade(UpgradeType.Health, 1);
        health.MetaLevel.Value = level;
        health.Value.Value = Value(level);
        // The level and value are set first, so that UpdateValue passes the starting maximum on to
        // the tracker.
        hud.EntitiesTracker.UpgradeHealth.Track(health).UpdateValue();
        var follower = new MaxHealthFollower(hud.World, hud.GameStats, hud.EntitiesTracker);
        return (hud, follower, health);
    }

    /// <summary>
    /// Expected values come from the game's own calculator, so the tests hold when the upgrade
    /// curve is tuned.
    /// </summary>
    private static float Value(int level) => Calculator.NextUpgradeValue(level, UpgradeType.Health);

    private static void LevelUp(Upgrade health, int level)
    {
        // Setting the level here is not relied on to update the value, so both are written
        // together.
        health.MetaLevel.Value = level;
        health.Value.Value = Value(level);
    }

    [Fact]
    public void A_raised_maximum_heals_by_the_levels_increase_but_the_first_value_is_not_applied()
    {
        var (hud, follower, health) = Create(5);
        // Health is set well apart from the maximum before Init, so a follower that took the first
        // maximum for an increase would move it from 20.
        hud.GameStats.HealthCurrent.Value = 20f;
        follower.Init();
        hud.Frames(2);
        Assert.Equal(20f, hud.GameStats.HealthCurrent.Value);

        LevelUp(health, 6);
        hud.Frames(1);

        // Only the difference is added. If the maximum went from 50 to 60, health would go from 20
        // to 30, not to full.
        Assert.Equal(20f + Value(6) - Value(5), hud.GameStats.HealthCurrent.Value, 3);
    }

    [Fact]
    public void The_current_health_stays_between_zero_and_the_maximum()
    {
        var (hud, follower, _) = Create(5);
        follower.Init();
        hud.Frames(1);

        hud.GameStats.HealthCurrent.Value = Value(5);
        // The maximum is written straight to the tracker, past the upgrade, so that it can fall.
        // Full health must come down with it to the new half.
        hud.EntitiesTracker.UpgradeHealth.ReactiveValue.Value = Value(5) * 0.5f;
        hud.Frames(1);
        Assert.Equal(Value(5) * 0.5f, hud.GameStats.HealthCurrent.Value, 3);

        hud.GameStats.HealthCurrent.Value = 0f;
        // The maximum drops again while health is already zero, and the fall must not push health
        // below zero.
        hud.EntitiesTracker.UpgradeHealth.ReactiveValue.Value = 1f;
        hud.Frames(1);
        Assert.Equal(0f, hud.GameStats.HealthCurrent.Value);
    }

    [Fact]
    public void A_headless_battle_heals_the_same_without_the_panel_and_the_panel_mirrors_the_probe_bar()
    {
        var (hud, follower, health) = Create(3);
        var canvas = hud.Canvas();
        var panel = PlayerStatisticsPanelPrefab.Create(canvas.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var probeBar = SliderOn(canvas);
        // The probe label and slider are optional extras here and are assigned before Init, so the
        // panel can fill them along with its own.
        panel.ProbeHealthText = Arcspire.Game.UI.UiFactory.Label(canvas.RectTransform, "ProbeHealth", Vector2.Zero, Vector2.Zero, new Vector2(300f, 40f), 30f);
        panel.ProbeHealthSlider = probeBar;
        panel.Inject(hud.GameStats, hud.EntitiesTracker, hud.Localization);
        hud.GameStats.HealthCurrent.Value = 10f;
        follower.Init();
        panel.Init();
        hud.Frames(1);

        LevelUp(health, 4);
        hud.Frames(2);

        var expected = 10f + Value(4) - Value(3);
        Assert.Equal(expected, hud.GameStats.HealthCurrent.Value, 3);
        Assert.Equal(panel.HealthText.Text, panel.ProbeHealthText.Text);
        // The text ends with the maximum as a whole number after a slash, formatted without regard
        // to the machine's culture.
        Assert.EndsWith("/" + Value(4).ToString("0", System.Globalization.CultureInfo.InvariantCulture), panel.HealthText.Text, StringComparison.Ordinal);
        Assert.Equal(Value(4), panel.HealthSlider.MaxValue, 3);
        Assert.Equal(expected, panel.HealthSlider.Value, 3);
        Assert.Equal(panel.HealthSlider.Value, probeBar.Value);

        panel.Dispose();
        // With the panel gone, another level must still heal by the difference, which shows that
        // the healing does not depend on the panel.
        LevelUp(health, 5);
        hud.Frames(2);
        Assert.Equal(expected + Value(5) - Value(4), hud.GameStats.HealthCurrent.Value, 3);
    }

    /// <summary>
    /// The rows mix large, small and fractional values, so that both long and short texts are
    /// measured.
    /// </summary>
    [Theory]
    [InlineData(13_500f, 1_115.57f, 1f)]
    [InlineData(12f, 0.5f, 1.25f)]
    [InlineData(999_000f, 5_432.1f, 12.5f)]
    public void Each_stat_cell_holds_its_value_at_a_readable_size_within_the_row(float damage, float regen, float coins)
    {
        var hud = new HudFixture();
        var panel = PlayerStatisticsPanelPrefab.Create(hud.Canvas().RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        panel.Inject(hud.GameStats, hud.EntitiesTracker, hud.Localization);
        hud.EntitiesTracker.UpgradeDamage.ReactiveValue.Value = damage;
        hud.EntitiesTracker.UpgradeHealthRegen.ReactiveValue.Value = regen;
        hud.EntitiesTracker.UpgradeCoinsKillBonus.ReactiveValue.Value = coins;
        panel.Init();
        hud.Frames(1);

        // Holds the right edge of the cell before. If one cell starts at 0 and is 100 wide, the
        // next must start at 100 or later, give or take 0.01.
        var right = 0f;
        foreach (var value in new[] { panel.DamageText, panel.HealthRegenText, panel.CoinsBoostText })
        {
            Assert.NotEmpty(value.Text);
            Assert.True(value.FontSizeMin >= Arcspire.Game.UI.UiTheme.TextMinimum);
            // The preferred width is scaled down to the smallest font size allowed. A text 120
            // wide at size 30 with a minimum of 20 needs 80, and that must fit in its box.
            Assert.True(value.PreferredWidth * value.FontSizeMin / value.FontSize <= value.RectTransform.Size.X + 0.01f, value.Text);
            var cell = value.RectTransform.Parent!;
            Assert.True(cell.AnchoredPosition.X >= right - 0.01f, value.Text);
            right = cell.AnchoredPosition.X + cell.Size.X;
        }

        // The last right edge must lie within the panel, so the cells neither overlap nor run out
        // of the row.
        Assert.True(right <= PlayerStatisticsPanelPrefab.Size.X, right.ToString(System.Globalization.CultureInfo.InvariantCulture));
        panel.Dispose();
    }

    private static Slider SliderOn(Canvas canvas) =>
        Arcspire.Game.UI.SliderFactory.AddBar(Arcspire.Game.UI.UiFactory.Element(canvas.RectTransform, "ProbeBar", Vector2.Zero, Vector2.Zero, new Vector2(300f, 40f)), default, default);
}
