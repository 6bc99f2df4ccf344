/*
 * Exercises UserSettings against an in-memory store: defaults on a first start, saving and
 * announcing an update, and reading incomplete or unreadable records. Each call to Create builds a
 * new UserSettings over the same _file, so a second call within a test acts as a restart of the
 * game. Records are planted through Protected, which wraps that file with the key UserSettings
 * also gets; with another key the planted text would not be read back as written. xUnit makes a
 * new instance of the class per test case, so no record leaks into the next one.
 */
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Settings;

public sealed class UserSettingsTests
{
    private readonly MemorySettingsStore _file = new();
    private readonly SignalBus _bus = new();
    private readonly CameraSettings _camera = new() { AutoRotationSpeedMax = 20f };

    public UserSettingsTests() => _bus.DeclareSignal<SettingsUpdatedSignal>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_start_reads_the_defaults_and_writes_nothing(bool startIn3dMode)
    {
        var settings = Create(new CommonSettings { StartIn3dMode = startIn3dMode }).Settings;

        Assert.Equal(0.5f, settings.SoundVolume);
        Assert.Equal(0.85f, settings.MusicVolume);
        Assert.Equal(25f, settings.JoystickSensitivity);
        Assert.False(settings.JoystickMirrorEnabled);
        // This default comes from CommonSettings, so the theory runs both values to show it is
        // passed through and not fixed.
        Assert.Equal(startIn3dMode, settings.CameraMode3dEnabled);
        Assert.Equal(5f, settings.CameraRotationSpeed);
        Assert.True(settings.NotificationsEnabled && settings.VibrationsEnabled && settings.AutoPerformanceEnabled);
        Assert.True(settings.PostProcessingEnabled && settings.DamageNumbersEnabled && settings.CameraTouchRotationEnabled);
        // Reading the defaults must not store them, or the next start would find a record instead
        // of a first start.
        Assert.Empty(_file.Keys);
    }

    [Fact]
    public void An_update_is_saved_before_the_signal_and_survives_a_restart()
    {
        var first = Create();
        // Starts at -1, which no save count can equal, so the comparison below fails if the
        // handler never ran.
        var saves = -1;
        var fired = 0;
        _bus.Subscribe<SettingsUpdatedSignal>(s =>
        {
            saves = _file.SaveCount;
            fired++;
            Assert.Equal(0f, s.Settings.MusicVolume);
        });

        first.UpdateSettings(WithMusic(first.Settings, 0f));
        // Passing the unchanged settings still raises the signal, hence two firings.
        first.UpdateSettings(first.Settings);

        Assert.Equal(2, fired);
        // The count seen inside the last handler equals the final count, so nothing was saved
        // after the signal.
        Assert.Equal(_file.SaveCount, saves);
        Assert.Equal(0f, Create().Settings.MusicVolume);
    }

    [Fact]
    public void Members_missing_from_a_stored_record_read_as_false_or_zero()
    {
        // The record leaves out "s", so the sound volume reads as 0 and not as the 0.5 of a first
        // start: defaults replace a whole record, not single members.
        Protected().SetString(Constants.KeySettings, """{"n":true,"v":true,"m":0.4,"cm":true}""");

        var settings = Create().Settings;

        Assert.Equal(0f, settings.SoundVolume);
        Assert.Equal(0.4f, settings.MusicVolume);
        Assert.False(settings.JoystickMirrorEnabled);
        Assert.False(settings.PostProcessingEnabled);
        Assert.True(settings.CameraMode3dEnabled);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"s\": \"loud\"}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"s\": 0.5")]
    [InlineData("")]
    public void An_unreadable_record_reads_as_the_defaults_and_is_reported(string stored)
    {
        // Opened before Create so that it is listening when the record is read.
        using var problems = new ProblemLog();
        Protected().SetString(Constants.KeySettings, stored);

        var settings = Create().Settings;

        Assert.Equal(0.5f, settings.SoundVolume);
        Assert.Equal(0.85f, settings.MusicVolume);
        Assert.True(problems.Contains("Unable to read user settings \"st\", using the defaults"));
    }

    [Fact]
    public void A_stored_null_reads_as_the_defaults()
    {
        // This text is valid JSON for no object, so it reaches the defaults without the syntax
        // error that the broken records cause.
        Protected().SetString(Constants.KeySettings, "null");
        Assert.Equal(0.85f, Create().Settings.MusicVolume);
    }

    private UserSettings Create(CommonSettings? common = null) =>
        new(_bus, common ?? new CommonSettings(), _camera, Protected());

    private ProtectedSettingsStore Protected() => new(_file, "test-key"u8);

    /// <summary>
    /// The arguments are positional and many neighbours share a type, so a swapped pair would still
    /// compile; keep the order equal to the constructor's.
    /// </summary>
    private static UserSettings.SettingsEntity WithMusic(UserSettings.SettingsEntity s, float music) =>
        new(s.NotificationsEnabled, s.VibrationsEnabled, s.AutoPerformanceEnabled, s.PostProcessingEnabled, s.DamageNumbersEnabled,
            s.CameraMode3dEnabled, s.CameraTouchRotationEnabled, s.SoundVolume, music, s.CameraRotationSpeed, s.JoystickSensitivity,
            s.JoystickMirrorEnabled);
}
