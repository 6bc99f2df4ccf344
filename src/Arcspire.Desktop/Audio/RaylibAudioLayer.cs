using System.Diagnostics;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Raylib_cs;

namespace Arcspire.Desktop.Audio;

/// <summary>
/// Gives the world its sounds: generates every effect and music loop, registers them as clips of the world's
/// <see cref="AudioSystem"/> (adding one when the world has none) and, when the audio device opens, plays them on
/// it. Without a device (no sound card, CI) it logs one line and the world keeps its silent backend, with the same
/// clip names and lengths.
/// </summary>
internal sealed class RaylibAudioLayer : IDesktopLayer
{
    private readonly SoundSynthesizer _synthesizer = new();
    private AudioSystem? _audio;
    private RaylibAudioBackend? _backend;

    public void Load(World world)
    {
        _audio = world.GetSystem<AudioSystem>() ?? world.AddSystem(new AudioSystem(world));
        var watch = Stopwatch.StartNew();
        var generated = _synthesizer.Clips;
        var clips = new AudioClip[generated.Count];
        for (var i = 0; i < generated.Count; i++)
        {
            clips[i] = new AudioClip(generated[i].Name, generated[i].Length);
            _audio.Clips.Register(clips[i]);
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game runs without sound.");
            return;
        }

        _backend = new RaylibAudioBackend();
        for (var i = 0; i < generated.Count; i++)
        {
            var clip = generated[i];
            if (!clip.IsMusic)
            {
                _backend.AddSound(clips[i], clip.Samples, clip.SampleRate);
            }
            else if (!_backend.AddMusic(clips[i], clip.Samples, clip.SampleRate))
            {
                Log.Warning($"The music loop \"{clip.Name}\" could not be opened; it plays silent.");
            }
        }

        _audio.UseBackend(_backend);
        Log.Info($"Audio: {generated.Count} sounds ready in {watch.ElapsedMilliseconds} ms.");
    }

    public void Unload()
    {
        if (_backend is null)
        {
            return;
        }

        _audio?.UseBackend(new SilentAudioBackend());
        _backend.Unload();
        _backend = null;
        Raylib.CloseAudioDevice();
    }
}
