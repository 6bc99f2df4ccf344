using Arcspire.Engine.Audio;
using Arcspire.Engine.Hosting;

namespace Arcspire.Engine.Tests.Audio;

/// <summary>A headless world at 10 frames per second with an audio system and one source on an object.</summary>
internal sealed class AudioTestRig
{
    public AudioTestRig(IAudioBackend? backend = null)
    {
        Host = new GameHost(0.1f);
        Audio = Host.World.AddSystem(new AudioSystem(Host.World, backend));
        var scene = Host.World.Scenes.CreateScene("Audio");
        Source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
    }

    public GameHost Host { get; }

    public AudioSystem Audio { get; }

    public AudioSource Source { get; }

    public AudioMixerGroup Group(string name) => Audio.Mixer.FindGroup(name)!;
}
