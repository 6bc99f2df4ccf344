using System.Runtime.InteropServices;
using Raylib_cs;

namespace Arcspire.Desktop.Audio;

/// <summary>
/// A music loop streamed by Raylib from an in-memory WAV file. The file stays in native memory for the stream's
/// whole life because Raylib reads it while playing. One voice at a time plays a stream.
/// </summary>
internal sealed unsafe class MusicStream
{
    private readonly byte* _file;

    private MusicStream(byte* file, Music music)
    {
        _file = file;
        Music = music;
    }

    /// <summary>The Raylib stream; <see cref="Music.Looping"/> is set per play.</summary>
    public Music Music { get; set; }

    /// <summary>The voice playing the stream, or −1.</summary>
    public int Owner { get; set; } = -1;

    /// <summary>Opens a stream over mono 16-bit <paramref name="samples"/>; null when Raylib refuses it.</summary>
    public static MusicStream? Open(short[] samples, int sampleRate)
    {
        var size = WaveFile.Size(samples.Length);
        var file = (byte*)NativeMemory.Alloc((nuint)size);
        WaveFile.Write(new Span<byte>(file, size), samples, sampleRate);
        Music music;
        fixed (byte* type = WaveFile.TypeName)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, size);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(file);
            return null;
        }

        return new MusicStream(file, music);
    }

    /// <summary>Closes the stream and frees the file.</summary>
    public void Unload()
    {
        Raylib.UnloadMusicStream(Music);
        NativeMemory.Free(_file);
    }
}
