/*
 * Checks how AudioMixer turns decibel settings into group levels and gains. A player's volume
 * arrives through an exposed parameter, a snapshot adds its own level on top, and the gains of
 * parent groups multiply in. Transitions progress through Advance, called directly in one test and
 * driven by the host's frames in another.
 */
using Arcspire.Engine.Audio;

namespace Arcspire.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    [Fact]
    public void Default_mixer_exposes_effects_and_music_volumes_starting_at_full_level()
    {
        var mixer = DefaultAudioMixer.Create();

        Assert.True(mixer.GetFloat("ev", out var effects));
        Assert.True(mixer.GetFloat("mv", out var music));
        // Zero decibels means full level, which is the gain of 1 asserted below.
        Assert.Equal(0f, effects);
        Assert.Equal(0f, music);
        Assert.Equal("Normal", mixer.CurrentSnapshot?.Name);
        Assert.Equal(1f, mixer.GetGain(mixer.FindGroup("Effects")!));
    }

    [Fact]
    public void A_volume_slider_at_zero_silences_its_group_only()
    {
        var mixer = DefaultAudioMixer.Create();
        // The logarithm of zero is negative infinity. The mixer accepts it but stores
        // Decibels.Silence, so the value read back is not the one written.
        var silence = 20f * MathF.Log10(0f);

        Assert.True(mixer.SetFloat("ev", silence));
        mixer.SetFloat("mv", Decibels.FromLinear(0.5f));

        Assert.True(mixer.GetFloat("ev", out var stored));
        Assert.Equal(Decibels.Silence, stored);
        Assert.Equal(0f, mixer.GetGain(mixer.FindGroup("Effects")!));
        Assert.Equal(0.5f, mixer.GetGain(mixer.FindGroup("Music")!), 5);
    }

    [Fact]
    public void A_group_is_scaled_by_its_parents()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var stings = mixer.AddGroup("Stings", music);
        mixer.ExposeVolume("master", mixer.Master);
        mixer.ExposeVolume("music", music);

        mixer.SetFloat("master", Decibels.FromLinear(0.5f));
        mixer.SetFloat("music", Decibels.FromLinear(0.5f));

        // Stings has no volume of its own here; it gets 0.5 from Music and 0.5 from the master,
        // and 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, mixer.GetGain(stings), 5);
    }

    [Fact]
    public void An_unknown_parameter_is_refused()
    {
        var mixer = DefaultAudioMixer.Create();

        Assert.False(mixer.SetFloat("xv", -10f));
        Assert.False(mixer.GetFloat("xv", out _));
    }

    [Fact]
    public void Snapshot_transition_runs_on_real_time_while_the_game_is_paused()
    {
        var rig = new AudioTestRig();
        var mixer = rig.Audio.Mixer;
        var music = rig.Group("Music");
        // Stops game time, so the transition can only progress on real time.
        rig.Host.World.Time.TimeScale = 0f;

        mixer.FindSnapshot("Paused")!.TransitionTo(1f);
        rig.Host.RunFrames(5);

        Assert.True(mixer.IsTransitioning);
        // Five frames of 0.1 s are half of the one-second transition, which puts the music halfway
        // from 0 to its paused level.
        Assert.Equal(DefaultAudioMixer.PausedMusicLevel / 2f, mixer.GetGroupLevel(music), 3);

        // Six more frames make 1.1 s, clear of the end, so rounding in the summed time cannot
        // leave the transition unfinished.
        rig.Host.RunFrames(6);

        Assert.False(mixer.IsTransitioning);
        Assert.Equal(DefaultAudioMixer.PausedMusicLevel, mixer.GetGroupLevel(music), 3);
        Assert.Equal(DefaultAudioMixer.PausedEffectsLevel, mixer.GetGroupLevel(rig.Group("Effects")), 3);
    }

    [Fact]
    public void Snapshot_levels_add_to_the_players_volume_and_leave_it_set()
    {
        var mixer = DefaultAudioMixer.Create();
        var music = mixer.FindGroup("Music")!;
        mixer.SetFloat("mv", -6f);

        // A duration of zero applies the snapshot at once, with no Advance.
        mixer.TransitionTo(mixer.FindSnapshot("Paused")!, 0f);
        Assert.Equal(-6f + DefaultAudioMixer.PausedMusicLevel, mixer.GetGroupLevel(music), 3);

        mixer.TransitionTo(mixer.FindSnapshot("Normal")!, 0f);
        Assert.Equal(-6f, mixer.GetGroupLevel(music), 3);
        // The snapshots changed the group's level only; the parameter still reads the -6 dB the
        // player set.
        Assert.True(mixer.GetFloat("mv", out var stored));
        Assert.Equal(-6f, stored);
    }

    [Fact]
    public void An_interrupted_transition_continues_from_where_it_stood()
    {
        var mixer = DefaultAudioMixer.Create();
        var music = mixer.FindGroup("Music")!;

        mixer.TransitionTo(mixer.FindSnapshot("Paused")!, 1f);
        mixer.Advance(0.5f);
        mixer.TransitionTo(mixer.FindSnapshot("Normal")!, 1f);

        // The new transition starts at the level reached, not at the full paused level. Half of
        // its second then halves that again, which gives the quarter below.
        Assert.Equal(DefaultAudioMixer.PausedMusicLevel / 2f, mixer.GetGroupLevel(music), 3);
        mixer.Advance(0.5f);
        Assert.Equal(DefaultAudioMixer.PausedMusicLevel / 4f, mixer.GetGroupLevel(music), 3);
    }
}
