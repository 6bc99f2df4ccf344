/*
 * Checks how FarmManager stores farm entities as JSON text under one settings key and reads them
 * back. An in-memory store stands between SaveFarmEntities and LoadFarmEntities, so the tests can
 * look at the saved text or plant their own. Besides the round trip, they cover an older record
 * shape and text that cannot be read.
 */
using System.Numerics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Farm;

namespace Arcspire.Game.Tests.Farm;

public sealed class FarmEntityJsonTests
{
    [Fact]
    public void Records_round_trip_with_plain_vectors()
    {
        var prefs = new MemorySettingsStore();
        // The 250 milliseconds show whether parts of a second survive the round trip.
        var date = new DateTime(2026, 3, 10, 8, 15, 30, 250);
        FarmManager.SaveFarmEntities(prefs, [new FarmEntity(new FarmCoordinates(-2, 1), new Vector3(0f, 0f, 135f), CrystalType.Gem, 3, date, 12.5f, date.AddHours(2))]);

        var text = prefs.GetString(Constants.KeyFarmEntities, string.Empty);
        // Vectors must be written with their components only, without the derived members that the
        // older shape carries.
        Assert.DoesNotContain("normalized", text, StringComparison.Ordinal);
        Assert.DoesNotContain("magnitude", text, StringComparison.Ordinal);
        var entity = Assert.Single(FarmManager.LoadFarmEntities(prefs));
        Assert.Equal(new FarmCoordinates(-2, 1), entity.Coordinates);
        Assert.Equal(135f, entity.Rotation.Z);
        Assert.Equal(CrystalType.Gem, entity.Type);
        Assert.Equal(3, entity.Level.Value);
        Assert.Equal(12.5f, entity.CheckpointAmount.Value);
        Assert.Equal(date, entity.EfficiencyRestoreDate);
        Assert.Equal(date.AddHours(2), entity.CheckpointDate);
    }

    [Fact]
    public void The_older_shape_with_vector_members_is_read()
    {
        var prefs = new MemorySettingsStore();
        // Here the vectors have extra derived members, which the reader has to skip, and level and
        // amount are wrapped in an object with a Value.
        prefs.SetString(Constants.KeyFarmEntities, """
            [{"c":{"x":1,"y":0,"normalized":{"x":1,"y":0,"magnitude":1,"sqrMagnitude":1},"magnitude":1,"sqrMagnitude":1},
              "r":{"x":0.0,"y":0.0,"z":90.0,"normalized":{"x":0.0,"y":0.0,"z":1.0,"magnitude":1.0,"sqrMagnitude":1.0},"magnitude":90.0,"sqrMagnitude":8100.0},
              "t":3,"l":{"Value":2},"ed":"2026-03-10T08:00:00.0000000+01:00","pa":{"Value":4.5},"pd":"2026-03-10T09:30:00.1234567+01:00"}]
            """);
        var entity = Assert.Single(FarmManager.LoadFarmEntities(prefs));
        Assert.Equal(new FarmCoordinates(1, 0), entity.Coordinates);
        Assert.Equal(new Vector3(0f, 0f, 90f), entity.Rotation);
        Assert.Equal(CrystalType.Matter, entity.Type);
        Assert.Equal(2, entity.Level.Value);
        Assert.Equal(4.5f, entity.CheckpointAmount.Value);
        // The expected date is the clock time as written, with the offset left out. Its fraction
        // is kept to the tick: .1234567 seconds are 1,234,567 ticks of 100 nanoseconds.
        Assert.Equal(new DateTime(2026, 3, 10, 9, 30, 0).AddTicks(1234567), entity.CheckpointDate);
    }

    /// <summary>
    /// The second text is valid JSON, but its record lacks the rotation, level, amount and dates.
    /// Both cases must give an empty farm and not throw.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""[{"c":{"x":1,"y":0},"t":1}]""")]
    public void A_broken_farm_reads_as_empty(string text)
    {
        var prefs = new MemorySettingsStore();
        prefs.SetString(Constants.KeyFarmEntities, text);
        Assert.Empty(FarmManager.LoadFarmEntities(prefs));
    }
}
