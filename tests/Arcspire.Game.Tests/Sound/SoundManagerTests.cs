/*
 * Tests the sound manager on a real audio system without a game around it: effects and their
 * pitch, music fades, the playlist, mixer volumes and clean-up. The constructor builds the world,
 * registers one clip per sound type and creates the player settings; a test then passes its own
 * sound list to Create. Time moves through the host alone, so fades and track changes progress
 * when Step or RunSeconds is called. Results are read from the audio sources on the SoundsHolder
 * object, which Source finds by clip name.
 */
using Arcspire.Engine.Audio;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Each step lasts 0.02 seconds, so RunSeconds(1f) is about 50 frames.
    /// </summary>
    private readonly GameHost _host = new(0.02f);
    private readonly SignalBus _bus = new();
    private readonly AudioSystem _audio;
    private readonly UserSettings _userSettings;

    public SoundManagerTests()
    {
        var world = _host.World;
        _audio = world.AddSystem(new AudioSystem(world));
        world.AddSystem(new TweenSystem(world, new Random(1)));
        // An active scene is needed before Create, because the manager's SoundsHolder lives in it.
        world.Scenes.CreateScene("Main");
        foreach (var type in Enum.GetValues<SoundType>())
        {
            // The clip is named after its type, which is what Source relies on. The comparison
            // treats MusicTrack1 and the types after it as music and gives them 30 seconds, the
            // others half a second.
            _audio.Clips.Register(new AudioClip(type.ToString(), type >= SoundType.MusicTrack1 ? 30f : 0.5f));
        }

        // Declared before UserSettings and the manager are built, since both work through this
        // bus.
        _bus.DeclareSignal<SettingsUpdatedSignal>();
        var store = new ProtectedSettingsStore(new MemorySettingsStore(), "test-key"u8);
        _userSettings = new UserSettings(_bus, new CommonSettings(), new CameraSettings(), store);
    }

    public void Dispose() => _audio.StopAll();

    [Fact]
    public void Every_sound_kind_of_the_shipped_settings_plays_on_its_own_source()
    {
        // Loads the settings file the game ships with, so a sound type added without an entry
        // there fails this test.
        var settings = SettingsFile.Load<SoundSettings>(SettingsFile.DefaultContentFolder, "soundSettings");
        var sound = Create(settings);
        using var problems = new ProblemLog();

        foreach (var type in Enum.GetValues<SoundType>())
        {
            if (type == SoundType.NotSet)
            {
                continue;
            }

            Assert.Equal(type, sound.GetSound(type)!.Type);
            sound.Play(type);
        }

        Assert.False(problems.Contains("Unable to find sound of type"));
        Assert.False(problems.Contains("has no audio source"));
        // No frame runs between the plays, so even the half-second clips still count as active
        // voices.
        Assert.True(_audio.ActiveVoiceCount >= 40);
    }

    [Fact]
    public void A_game_speed_dependent_effect_follows_the_game_speed()
    {
        var sound = Create(Settings(Effect(SoundType.ShotFromTower, dependsOnSpeed: true), Effect(SoundType.Click, dependsOnSpeed: false)));
        var shot = Source("ShotFromTower");
        var click = Source("Click");

        // The effect's own pitch is fixed at 1.1, so double speed gives 1.1 * 2 = 2.2 for the
        // shot, while the click stays at 1.1.
        _host.World.Time.TimeScale = 2f;
        _host.Step();
        sound.Play(SoundType.ShotFromTower);
        sound.Play(SoundType.Click);
        Assert.Equal(2.2f, shot.Pitch, 4);
        Assert.Equal(1.1f, click.Pitch, 4);

        // The shot is not played again: a source already in use has to follow the change of speed
        // as well.
        _host.World.Time.TimeScale = 1f;
        _host.Step();
        Assert.Equal(1.1f, shot.Pitch, 4);
        Assert.Equal(1.1f, click.Pitch, 4);

        // Even a sound started with ignoreTimeScale drops to pitch 0 when the game stands still.
        sound.Play(SoundType.ShotFromTower, ignoreTimeScale: true);
        _host.World.Time.TimeScale = 0f;
        _host.Step();
        Assert.Equal(0f, shot.Pitch);
    }

    [Fact]
    public void Asking_for_the_current_track_does_not_restart_it()
    {
        var sound = Create(Settings(Music(SoundType.MusicTrack1)));
        sound.PlayMusicTrack(SoundType.MusicTrack1, false);
        _host.RunSeconds(2f);
        var time = Source("MusicTrack1").Time;

        // This call asks for a fade, yet the track is current already, so neither its position nor
        // its full volume may change. No frame is run in between, which makes the exact comparison
        // of times valid.
        sound.PlayMusicTrack(SoundType.MusicTrack1, true);

        Assert.Equal(time, Source("MusicTrack1").Time);
        Assert.Equal(1f, Source("MusicTrack1").Volume);
    }

    [Fact]
    public void The_old_track_fades_out_completely_before_the_playlist_fades_in()
    {
        var sound = Create(Settings(0f, Music(SoundType.MusicTrack1), Music(SoundType.MusicTrack2), Music(SoundType.MusicTrack3)));
        sound.PlayMusicTrack(SoundType.MusicTrack1, false);
        _host.Step();

        sound.PlayMusicPlaylist(SoundType.MusicTrack2, SoundType.MusicTrack3);
        // The playlist order is random, so the test asks which track comes first instead of
        // assuming MusicTrack2.
        var first = sound.Playlist[0];
        var home = Source("MusicTrack1");
        var next = Source(first.ToString());
        // Halfway through the one-second fade the old track is near volume 0.5 and the new one has
        // not started, so the two do not overlap.
        _host.RunSeconds(0.5f);
        Assert.True(home.IsPlaying);
        Assert.InRange(home.Volume, 0.4f, 0.6f);
        Assert.False(next.IsPlaying);

        // 0.5 + 0.52 = 1.02 seconds, just past the end of the fade-out; one more second completes
        // the fade-in.
        _host.RunSeconds(0.52f);
        Assert.False(home.IsPlaying);
        Assert.True(next.IsPlaying);
        Assert.Equal(first, sound.CurrentMusicTrack);
        _host.RunSeconds(1f);
        Assert.Equal(1f, next.Volume);
    }

    [Fact]
    public void The_playlist_changes_track_after_its_time_on_real_time_even_while_paused()
    {
        var sound = Create(Settings(10f, Music(SoundType.MusicTrack2), Music(SoundType.MusicTrack3)));
        sound.PlayMusicPlaylist(SoundType.MusicTrack2, SoundType.MusicTrack3);
        var first = sound.CurrentMusicTrack;
        // With the time scale at 0, scaled time stands still, so the track can change only if the
        // playlist counts real time.
        _host.World.Time.TimeScale = 0f;

        // The track time is exactly 10 seconds: at 9.5 the first track must still be current, and
        // at 12 the change must have happened, with room for the fade.
        _host.RunSeconds(9.5f);
        Assert.Equal(first, sound.CurrentMusicTrack);
        _host.RunSeconds(2.5f);
        Assert.NotEqual(first, sound.CurrentMusicTrack);
        Assert.NotEqual(SoundType.NotSet, sound.CurrentMusicTrack);
    }

    [Fact]
    public void The_playlist_keeps_changing_tracks_and_comes_round_to_the_first()
    {
        var sound = Create(Settings(10f, Music(SoundType.MusicTrack2), Music(SoundType.MusicTrack3)));
        sound.PlayMusicPlaylist(SoundType.MusicTrack2, SoundType.MusicTrack3);
        var first = sound.CurrentMusicTrack;

        // The first change falls within these 12 seconds and the second within the next 10. With
        // two tracks, the second change has to lead back to the first.
        _host.RunSeconds(12f);
        var second = sound.CurrentMusicTrack;
        _host.RunSeconds(10f);

        Assert.NotEqual(first, second);
        Assert.Equal(first, sound.CurrentMusicTrack);
        Assert.True(Source(first.ToString()).IsPlaying);
        Assert.False(Source(second.ToString()).IsPlaying);
    }

    [Fact]
    public void Going_home_ends_the_battle_playlist()
    {
        var sound = Create(Settings(5f, Music(SoundType.MusicTrack1), Music(SoundType.MusicTrack2), Music(SoundType.MusicTrack3)));
        sound.PlayMusicPlaylist(SoundType.MusicTrack2, SoundType.MusicTrack3);
        _host.RunSeconds(1f);

        sound.PlayMusicTrack(SoundType.MusicTrack1, true);
        // Twenty seconds are four times the playlist's track time, so a change still pending from
        // the playlist would replace the home track.
        _host.RunSeconds(20f);

        Assert.Equal(SoundType.MusicTrack1, sound.CurrentMusicTrack);
        Assert.Empty(sound.Playlist);
    }

    [Fact]
    public void Stopping_the_music_with_a_fade_ends_it()
    {
        var sound = Create(Settings(Music(SoundType.MusicTrack1)));
        sound.PlayMusicTrack(SoundType.MusicTrack1, true);
        // Lets the fade-in finish, so that the stop starts from full volume.
        _host.RunSeconds(2f);

        sound.StopMusicTrack(true);
        // Slightly longer than the one-second fade, after which the source itself must have
        // stopped, not just gone silent.
        _host.RunSeconds(1.1f);

        Assert.Equal(SoundType.NotSet, sound.CurrentMusicTrack);
        Assert.False(Source("MusicTrack1").IsPlaying);
    }

    [Fact]
    public void An_empty_sound_list_and_an_entry_without_a_source_are_reported_not_fatal()
    {
        using var problems = new ProblemLog();
        var empty = Create(new SoundSettings());
        empty.Play(SoundType.Pop1);
        empty.PlayMusicTrack(SoundType.MusicTrack1, true);
        Assert.True(problems.Contains("Unable to find sound of type Pop1"));
        // Removes the first manager's holder before a second manager is created in the same scene.
        empty.Dispose();

        // With IsSourceCreationRequired false the manager makes no source for this entry, so
        // playing it depends on the caller bringing one, as each enemy would.
        var sourceless = new global::Arcspire.Game.Sound.Sound { Type = SoundType.EnemyTakingDamage, Clip = "EnemyTakingDamage", Mixer = "Effects", IsSourceCreationRequired = false };
        var sound = Create(Settings(sourceless));
        sound.Play(SoundType.EnemyTakingDamage);
        Assert.True(problems.Contains("Unable to play sound of type EnemyTakingDamage: it has no audio source of its own"));

        var own = _host.World.Scenes.ActiveScene!.CreateObject("Enemy").AddComponent(new AudioSource());
        // The same entry now plays on the enemy's source, which must also be routed to the entry's
        // mixer group.
        sound.Play(SoundType.EnemyTakingDamage, own);
        Assert.True(own.IsPlaying);
        Assert.Equal("Effects", own.Output!.Name);
    }

    [Fact]
    public void The_mixer_volumes_follow_the_player_settings()
    {
        _ = Create(Settings(Effect(SoundType.Click, false)));
        // The mixer holds decibels while the settings hold linear values, so the defaults of 0.5
        // and 0.85 are converted before comparing.
        Assert.True(_audio.Mixer.GetFloat(Constants.EffectsVolume, out var effects));
        Assert.Equal(Decibels.FromLinear(0.5f), effects, 3);
        Assert.True(_audio.Mixer.GetFloat(Constants.MusicVolume, out var music));
        Assert.Equal(Decibels.FromLinear(0.85f), music, 3);

        var s = _userSettings.Settings;
        // Changes just the two volumes, effects to 0 and music to 1, and passes the other values
        // through. The running manager has to pick this up without another Init. Linear 0 maps to
        // Decibels.Silence and linear 1 to 0 dB.
        _userSettings.UpdateSettings(new UserSettings.SettingsEntity(s.NotificationsEnabled, s.VibrationsEnabled, s.AutoPerformanceEnabled, s.PostProcessingEnabled, s.DamageNumbersEnabled, s.CameraMode3dEnabled, s.CameraTouchRotationEnabled, 0f, 1f, s.CameraRotationSpeed, s.JoystickSensitivity, s.JoystickMirrorEnabled));

        _audio.Mixer.GetFloat(Constants.EffectsVolume, out effects);
        _audio.Mixer.GetFloat(Constants.MusicVolume, out music);
        Assert.Equal(Decibels.Silence, effects, 3);
        Assert.Equal(0f, music, 3);
    }

    [Fact]
    public void Dispose_stops_everything_and_removes_the_holder()
    {
        var sound = Create(Settings(Music(SoundType.MusicTrack1)));
        sound.PlayMusicTrack(SoundType.MusicTrack1, false);
        // Disposed while a track is playing, so the voice, the holder object and the current track
        // must all be cleared.
        sound.Dispose();

        Assert.Equal(0, _audio.ActiveVoiceCount);
        Assert.Null(_host.World.Scenes.ActiveScene!.Find("SoundsHolder"));
        Assert.Equal(SoundType.NotSet, sound.CurrentMusicTrack);
    }

    /// <summary>
    /// Init is part of creation because the tests expect sources and mixer volumes to be ready. The
    /// fixed seed makes the playlist order repeatable.
    /// </summary>
    private SoundManager Create(SoundSettings settings)
    {
        var sound = new SoundManager(settings, _host.World, _userSettings, _bus, new GameRandom(4));
        sound.Init();
        return sound;
    }

    /// <summary>
    /// Works after Create, when the holder exists. Single throws unless exactly one source carries
    /// the clip, so a missing or doubled source fails the test here.
    /// </summary>
    private AudioSource Source(string clip)
    {
        var holder = _host.World.Scenes.ActiveScene!.Find("SoundsHolder")!;
        return holder.Components.OfType<AudioSource>().Single(s => s.Clip?.Name == clip);
    }

    /// <summary>
    /// 60 seconds per track is longer than the tests using this overload run, so no playlist change
    /// can interfere.
    /// </summary>
    private static SoundSettings Settings(params global::Arcspire.Game.Sound.Sound[] sounds) => Settings(60f, sounds);

    /// <summary>
    /// Equal minimum and maximum take the chance out of the track time, which lets tests state when
    /// a change is due.
    /// </summary>
    private static SoundSettings Settings(float durationMin, params global::Arcspire.Game.Sound.Sound[] sounds) => new()
    {
        MusicTrackFadeDuration = 1f,
        MusicTrackDurationMin = durationMin,
        MusicTrackDurationMax = durationMin,
        Sounds = sounds,
    };

    /// <summary>
    /// Equal pitch limits leave nothing to chance, so the pitch can be compared with exact products
    /// of 1.1.
    /// </summary>
    private static global::Arcspire.Game.Sound.Sound Effect(SoundType type, bool dependsOnSpeed) => new()
    {
        Type = type,
        Clip = type.ToString(),
        Mixer = "Effects",
        PitchMin = 1.1f,
        PitchMax = 1.1f,
        PitchTimescaleDepending = dependsOnSpeed,
        Volume = 0.5f,
    };

    /// <summary>
    /// Volume is left at its default; the fade tests expect it to end at 1.
    /// </summary>
    private static global::Arcspire.Game.Sound.Sound Music(SoundType type) => new()
    {
        Type = type,
        Clip = type.ToString(),
        Mixer = "Music",
        Loop = true,
        PitchMin = 1f,
        PitchMax = 1f,
    };
}
