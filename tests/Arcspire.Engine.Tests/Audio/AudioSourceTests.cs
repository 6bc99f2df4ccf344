/*
 * Drives an AudioSource through AudioTestRig, whose frames advance real time by 0.1 s, and checks
 * its state, its position in the clip and the voices it holds. SilentAudioBackend serves for
 * counting voices, RecordingAudioBackend for reading the volume, pitch and pause state that reach
 * them. Positions follow from frames times 0.1 s times pitch, so changing the rig's frame length
 * would shift the expected numbers.
 */
using Arcspire.Engine.Audio;
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_non_looping_clip_on_the_silent_backend_ends_after_its_length()
    {
        var backend = new SilentAudioBackend();
        var rig = new AudioTestRig(backend);
        rig.Source.Clip = new AudioClip("Explosion", 1f);

        rig.Source.Play();
        rig.Host.RunFrames(9);

        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(0.9f, rig.Source.Time, 3);
        Assert.Equal(1, backend.VoiceCount);

        // Two more frames bring 1.1 s, past the end of the clip. The voice is then released in
        // both the backend and the audio system, and Time returns to zero.
        rig.Host.RunFrames(2);

        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0f, rig.Source.Time);
        Assert.Equal(0, backend.VoiceCount);
        Assert.Equal(0, rig.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        var rig = new AudioTestRig();
        rig.Source.Clip = new AudioClip("MusicTrack1", 1f);
        rig.Source.Loop = true;

        rig.Source.Play();
        rig.Host.RunFrames(25);

        Assert.True(rig.Source.IsPlaying);
        // 25 frames are 2.5 s; two full rounds of the one-second clip leave 0.5.
        Assert.Equal(0.5f, rig.Source.Time, 3);
    }

    [Fact]
    public void Pitch_zero_holds_the_clip_where_it_stands_until_the_pitch_rises()
    {
        var backend = new RecordingAudioBackend();
        var rig = new AudioTestRig(backend);
        rig.Source.Clip = new AudioClip("ShotFromTower", 1f);
        rig.Source.Play();
        rig.Host.RunFrames(5);

        // Pitch scales how fast the clip advances, so zero freezes the position at 0.5 for the
        // next 50 frames without ending or pausing playback.
        rig.Source.Pitch = 0f;
        rig.Host.RunFrames(50);

        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(0.5f, rig.Source.Time, 3);
        Assert.Equal(0f, Assert.Single(backend.Voices).Value.Pitch);

        rig.Source.Pitch = 1f;
        rig.Host.RunFrames(4);

        // Four frames at normal pitch add 0.4 to the held 0.5; two more pass the end.
        Assert.Equal(0.9f, rig.Source.Time, 3);
        rig.Host.RunFrames(2);
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void A_clip_at_double_pitch_ends_in_half_its_length()
    {
        var rig = new AudioTestRig();
        rig.Source.Clip = new AudioClip("CannonShot", 1f);
        rig.Source.Pitch = 2f;

        rig.Source.Play();
        rig.Host.RunFrames(4);
        Assert.True(rig.Source.IsPlaying);
        // At pitch 2 a frame advances the clip by 0.2 s. Four frames reach 0.8 and the fifth 1.0,
        // and reaching the length exactly already ends the clip.
        rig.Host.RunFrames(1);

        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void Playback_runs_on_real_time_while_the_game_is_paused()
    {
        var rig = new AudioTestRig();
        rig.Source.Clip = new AudioClip("Click", 0.5f);
        rig.Host.World.Time.TimeScale = 0f;

        rig.Source.Play();
        // Six frames are 0.6 s of real time, longer than the clip, although game time stands
        // still.
        rig.Host.RunFrames(6);

        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void Volume_zero_and_a_silenced_group_play_in_silence()
    {
        var backend = new RecordingAudioBackend();
        var rig = new AudioTestRig(backend);
        rig.Source.Clip = new AudioClip("GemPicked", 2f);
        rig.Source.Output = rig.Group("Effects");
        rig.Source.Volume = 0.5f;
        rig.Source.Play();
        rig.Host.Step();

        // A voice's volume is the source's volume times the gain of its group, here 0.5 * 1.
        Assert.Equal(0.5f, Assert.Single(backend.Voices).Value.Volume, 5);

        rig.Audio.Mixer.SetFloat("ev", Decibels.FromLinear(0f));
        rig.Host.Step();
        Assert.Equal(0f, Assert.Single(backend.Voices).Value.Volume);

        // The group goes back to full level first, so the zero below can come only from the
        // source's own volume.
        rig.Audio.Mixer.SetFloat("ev", 0f);
        rig.Source.Volume = 0f;
        rig.Host.Step();
        Assert.Equal(0f, Assert.Single(backend.Voices).Value.Volume);
        // A voice at zero volume is still playing; silence does not end it.
        Assert.True(rig.Source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_one_shots_overlap_it()
    {
        var backend = new RecordingAudioBackend();
        var rig = new AudioTestRig(backend);
        rig.Source.Clip = new AudioClip("Pop1", 1f);
        rig.Source.Volume = 0.8f;
        rig.Source.Play();
        rig.Host.RunFrames(5);

        rig.Source.Play();
        rig.Source.PlayOneShot(new AudioClip("GemDropped", 1f), 0.5f);

        Assert.Equal(0f, rig.Source.Time);
        // The second Play replaces the first main voice, so only it and the one-shot remain, not
        // three.
        Assert.Equal(2, backend.Voices.Count);
        // The one-shot's scale multiplies the source's volume: 0.5 * 0.8 = 0.4.
        Assert.Contains(backend.Voices.Values, v => v.Clip.Name == "GemDropped" && Math.Abs(v.Volume - 0.4f) < 1e-5f);

        // Stop ends the one-shots as well as the main clip.
        rig.Source.Stop();

        Assert.Empty(backend.Voices);
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_every_voice_and_unpause_resumes_them()
    {
        var backend = new RecordingAudioBackend();
        var rig = new AudioTestRig(backend);
        rig.Source.Clip = new AudioClip("ShockWave", 1f);
        rig.Source.Play();
        rig.Host.RunFrames(3);

        rig.Source.Pause();
        rig.Host.RunFrames(20);

        // A paused source reports IsPaused and not IsPlaying, though its voice is still held by
        // the backend.
        Assert.False(rig.Source.IsPlaying);
        Assert.True(rig.Source.IsPaused);
        Assert.True(Assert.Single(backend.Voices).Value.Paused);

        rig.Source.UnPause();
        rig.Host.RunFrames(3);

        Assert.True(rig.Source.IsPlaying);
        // 0.3 s before the pause and 0.3 s after it; the 20 paused frames add nothing.
        Assert.Equal(0.6f, rig.Source.Time, 3);
    }

    [Fact]
    public void Disabling_the_object_stops_its_sounds()
    {
        var rig = new AudioTestRig();
        rig.Source.Clip = new AudioClip("DeathWave", 3f);
        rig.Source.Play();

        // Takes effect at once: no frame runs before the asserts.
        rig.Source.SceneObject.SetActive(false);

        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void An_unknown_clip_name_is_reported_once_and_plays_nothing()
    {
        var rig = new AudioTestRig();
        rig.Audio.Clips.Register(new AudioClip("Click", 0.1f));
        var reports = new List<string>();
        // Log.Written is shared by the whole process, and tests running in parallel may write to
        // it from other threads. The handler therefore keeps only lines with this clip's unusual
        // name and locks the list.
        void OnLog(LogLevel level, string line)
        {
            if (line.Contains("ShotBasic_6f1e", StringComparison.Ordinal))
            {
                lock (reports)
                {
                    reports.Add(line);
                }
            }
        }

        Log.Written += OnLog;
        try
        {
            rig.Source.Clip = rig.Audio.Clips.Get("ShotBasic_6f1e");
            rig.Source.Play();
            // Asks for the same missing name a second time, which must add no second report.
            // Playing the missing clip must also start no voice, either as main clip or as
            // one-shot.
            rig.Source.PlayOneShot(rig.Audio.Clips.Get("ShotBasic_6f1e"));
        }
        finally
        {
            // Unsubscribing in finally keeps the handler from outliving a failed test on the
            // shared event.
            Log.Written -= OnLog;
        }

        Assert.Null(rig.Source.Clip);
        Assert.Single(reports);
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Audio.ActiveVoiceCount);
        // A registered name still resolves after the failed lookups.
        Assert.Equal("Click", rig.Audio.Clips.Get("Click")?.Name);
    }

    [Fact]
    public void Voices_past_the_limit_replace_the_oldest()
    {
        var rig = new AudioTestRig();
        rig.Audio.MaxVoices = 3;
        var clip = new AudioClip("ExplosionSmall", 1f);
        rig.Source.Clip = new AudioClip("MusicTrack2", 10f);
        rig.Source.Play();

        for (var i = 0; i < 3; i++)
        {
            rig.Source.PlayOneShot(clip);
        }

        // The music and three one-shots ask for four voices where three are allowed. The music
        // started first, so it gives way, and with its main voice gone the source no longer counts
        // as playing.
        Assert.Equal(3, rig.Audio.ActiveVoiceCount);
        Assert.False(rig.Source.IsPlaying);
    }
}
