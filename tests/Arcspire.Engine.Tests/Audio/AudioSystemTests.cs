/*
 * Checks how the audio system hands its voices to a backend and when a source refuses to play.
 * Most tests drive the source of an AudioTestRig and read the result from the backends; the one
 * that needs a world with no AudioSystem builds its own GameHost.
 */
using Arcspire.Engine.Audio;
using Arcspire.Engine.Hosting;

namespace Arcspire.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    [Fact]
    public void Switching_backends_moves_the_sounding_voices_with_their_state()
    {
        var silent = new SilentAudioBackend();
        var rig = new AudioTestRig(silent);
        rig.Source.Clip = new AudioClip("MusicTrack3", 5f);
        rig.Source.Volume = 0.25f;
        rig.Source.Play();
        rig.Source.PlayOneShot(new AudioClip("Click", 1f));
        // Pause comes after both Play and PlayOneShot, so the clip's voice and the one-shot's
        // voice are both expected to arrive paused on the new backend.
        rig.Source.Pause();
        rig.Host.RunFrames(2);

        var device = new RecordingAudioBackend();
        rig.Audio.UseBackend(device);

        Assert.Same(device, rig.Audio.Backend);
        Assert.Equal(0, silent.VoiceCount);
        Assert.Equal(2, device.Voices.Count);
        Assert.All(device.Voices.Values, v => Assert.True(v.Paused));
        Assert.Contains(device.Voices.Values, v => v.Clip.Name == "MusicTrack3" && Math.Abs(v.Volume - 0.25f) < 1e-5f);
    }

    [Fact]
    public void Playing_in_a_world_without_an_audio_system_is_a_clear_error()
    {
        var host = new GameHost();
        var source = host.World.Scenes.CreateScene("S").CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Click", 0.1f);

        var error = Assert.Throws<InvalidOperationException>(source.Play);
        Assert.Contains("AudioSystem", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_source_sending_to_another_mixer_is_refused()
    {
        var rig = new AudioTestRig();
        rig.Source.Clip = new AudioClip("Click", 0.1f);
        // The group comes from a freshly created mixer, not from rig.Audio.Mixer, so the matching
        // name "Effects" is not enough to make it acceptable.
        rig.Source.Output = DefaultAudioMixer.Create().FindGroup("Effects");

        Assert.Throws<InvalidOperationException>(rig.Source.Play);
    }
}
