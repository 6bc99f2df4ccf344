/*
 * Voices are numbers given by the engine, and each indexes a VoiceSlot that says which copy of a
 * SoundBank, or which MusicStream, it is using. AddSound and AddMusic fill the two clip tables
 * first; Play looks a clip up there, streams before effects, and records the result in the slot
 * that the later calls work on. A slot is silent while Paused or Held is set, and Hold turns
 * changes of that combined state into Raylib pause and resume calls. Update must run regularly to
 * feed streams and restart looping effects.
 */
using Arcspire.Engine.Audio;
using Arcspire.Engine.Diagnostics;
using Raylib_cs;

namespace Arcspire.Desktop.Audio;

/// <summary>
/// Plays engine voices on the Raylib audio device (which must be open). Effects are Raylib sounds with aliases for
/// overlapping copies; music loops are streams fed in <see cref="Update"/>. Raylib cannot play at pitch 0, so a
/// voice at pitch 0 is paused until its pitch rises.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, SoundBank> _sounds = [];
    private readonly Dictionary<AudioClip, MusicStream> _streams = [];
    private readonly HashSet<AudioClip> _reported = [];
    /// <summary>
    /// Indexed by voice number and grown in Play. The slots are structs, so the methods change them
    /// through a ref; a plain copy would lose the change.
    /// </summary>
    private VoiceSlot[] _slots = new VoiceSlot[64];

    public string Name => "raylib";

    /// <summary>Loads an effect's mono 16-bit samples for <paramref name="clip"/>.</summary>
    public void AddSound(AudioClip clip, short[] samples, int sampleRate)
    {
        // The pin only has to last for this call, because LoadSoundFromWave copies the samples
        // into its own buffer.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            _sounds[clip] = new SoundBank(Raylib.LoadSoundFromWave(wave));
        }
    }

    /// <summary>Opens a music stream over mono 16-bit samples for <paramref name="clip"/>; false when Raylib refuses it.</summary>
    public bool AddMusic(AudioClip clip, short[] samples, int sampleRate)
    {
        var stream = MusicStream.Open(samples, sampleRate);
        if (stream is null)
        {
            return false;
        }

        _streams[clip] = stream;
        return true;
    }

    public void Play(int voice, AudioClip clip, bool loop, float volume, float pitch)
    {
        // Frees whatever the voice held before; otherwise its old copy or stream would stay owned
        // after the slot is overwritten.
        Stop(voice);
        if (voice >= _slots.Length)
        {
            // Must come before the ref below, which would otherwise point into the old array. With
            // 64 slots, voice 64 grows the array to 128 and voice 300 to 301.
            Array.Resize(ref _slots, Math.Max(voice + 1, _slots.Length * 2));
        }

        ref var slot = ref _slots[voice];
        slot = new VoiceSlot { Loop = loop, Held = pitch <= 0f };
        if (_streams.TryGetValue(clip, out var stream))
        {
            if (stream.Owner >= 0)
            {
                // A stream has a single play position, so starting it here takes it away from the
                // voice that had it.
                Stop(stream.Owner);
            }

            var music = stream.Music;
            music.Looping = loop;
            // Music is a struct, so the changed copy is written back; Update would otherwise keep
            // feeding the stream with the old Looping value.
            stream.Music = music;
            stream.Owner = voice;
            slot.Stream = stream;
            slot.Active = true;
            Raylib.SetMusicVolume(music, volume);
            ApplyPitch(ref slot, pitch);
            Raylib.PlayMusicStream(music);
            // A voice at pitch 0 is started and then paused, which gives SetPitch something to
            // resume later.
            if (slot.Held)
            {
                Raylib.PauseMusicStream(music);
            }
        }
        else if (_sounds.TryGetValue(clip, out var bank))
        {
            slot.Alias = bank.Acquire(voice, out var stolenFrom);
            if (stolenFrom >= 0)
            {
                // Only the flag is cleared. Calling Stop for that voice would release the copy
                // that Acquire has just given to this one.
                _slots[stolenFrom].Active = false;
            }

            slot.Bank = bank;
            slot.Active = true;
            var sound = bank[slot.Alias];
            Raylib.StopSound(sound);
            Raylib.SetSoundVolume(sound, volume);
            ApplyPitch(ref slot, pitch);
            Raylib.PlaySound(sound);
            if (slot.Held)
            {
                Raylib.PauseSound(sound);
            }
        }
        else if (_reported.Add(clip))
        {
            // Add returns true only the first time, so each clip is reported once. The slot stays
            // inactive, and later calls for the voice do nothing.
            Log.Warning($"The audio device has no samples for \"{clip.Name}\"; it plays silent.");
        }
    }

    public void Stop(int voice)
    {
        if (voice >= _slots.Length || !_slots[voice].Active)
        {
            return;
        }

        ref var slot = ref _slots[voice];
        if (slot.Stream is { } stream)
        {
            Raylib.StopMusicStream(stream.Music);
            stream.Owner = -1;
        }
        else if (slot.Bank is { } bank)
        {
            Raylib.StopSound(bank[slot.Alias]);
            bank.Release(slot.Alias);
        }

        slot = default;
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!IsActive(voice))
        {
            return;
        }

        ref var slot = ref _slots[voice];
        // There are two separate reasons for silence. If a voice is unpaused while its pitch is 0,
        // it is silent before and after, so Hold leaves it paused.
        var wasSilent = slot.Paused || slot.Held;
        slot.Paused = paused;
        Hold(ref slot, wasSilent, slot.Paused || slot.Held);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsActive(voice))
        {
            return;
        }

        ref var slot = ref _slots[voice];
        if (slot.Stream is { } stream)
        {
            Raylib.SetMusicVolume(stream.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(slot.Bank![slot.Alias], volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!IsActive(voice))
        {
            return;
        }

        ref var slot = ref _slots[voice];
        var wasSilent = slot.Paused || slot.Held;
        // The pitch is set before Hold resumes the voice, so it does not come back at its old
        // pitch.
        ApplyPitch(ref slot, pitch);
        Hold(ref slot, wasSilent, slot.Paused || slot.Held);
    }

    public void Update()
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            // Raylib reports a paused sound as not playing, so without this skip a paused looping
            // effect would be started again.
            if (!slot.Active || slot.Paused || slot.Held)
            {
                continue;
            }

            if (slot.Stream is { } stream)
            {
                Raylib.UpdateMusicStream(stream.Music);
            }
            else if (slot.Loop && !Raylib.IsSoundPlaying(slot.Bank![slot.Alias]))
            {
                // Raylib sounds do not loop by themselves, so the repeat starts on the first
                // Update after the end. An effect that does not loop keeps its copy until it is
                // stopped or the copy is taken.
                Raylib.PlaySound(slot.Bank[slot.Alias]);
            }
        }
    }

    /// <summary>Stops every voice and unloads every sound and stream; the device stays open.</summary>
    public void Unload()
    {
        // Voices are stopped while their sounds and streams still exist, because Stop calls Raylib
        // on them and hands copies back to their banks.
        for (var i = 0; i < _slots.Length; i++)
        {
            Stop(i);
        }

        foreach (var bank in _sounds.Values)
        {
            bank.Unload();
        }

        foreach (var stream in _streams.Values)
        {
            stream.Unload();
        }

        _sounds.Clear();
        _streams.Clear();
    }

    private static void ApplyPitch(ref VoiceSlot slot, float pitch)
    {
        // At pitch 0 or below only the flag changes, and Raylib keeps the last pitch above 0.
        slot.Held = pitch <= 0f;
        if (slot.Held)
        {
            return;
        }

        if (slot.Stream is { } stream)
        {
            Raylib.SetMusicPitch(stream.Music, pitch);
        }
        else
        {
            Raylib.SetSoundPitch(slot.Bank![slot.Alias], pitch);
        }
    }

    private static void Hold(ref VoiceSlot slot, bool wasSilent, bool silent)
    {
        if (wasSilent == silent)
        {
            return;
        }

        if (slot.Stream is { } stream)
        {
            if (silent)
            {
                Raylib.PauseMusicStream(stream.Music);
            }
            else
            {
                Raylib.ResumeMusicStream(stream.Music);
            }
        }
        else if (silent)
        {
            Raylib.PauseSound(slot.Bank![slot.Alias]);
        }
        else
        {
            Raylib.ResumeSound(slot.Bank![slot.Alias]);
        }
    }

    private bool IsActive(int voice) => voice < _slots.Length && _slots[voice].Active;
}
