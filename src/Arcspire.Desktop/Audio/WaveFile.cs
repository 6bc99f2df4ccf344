using System.Buffers.Binary;

namespace Arcspire.Desktop.Audio;

/// <summary>Writes mono 16-bit PCM as a RIFF WAV file image.</summary>
internal static class WaveFile
{
    private const int HeaderSize = 44;

    /// <summary>The file type Raylib expects for WAV data, null-terminated.</summary>
    public static ReadOnlySpan<byte> TypeName => ".wav\0"u8;

    /// <summary>Bytes of the file for <paramref name="sampleCount"/> samples.</summary>
    public static int Size(int sampleCount) => HeaderSize + (sampleCount * sizeof(short));

    /// <summary>Writes the file into <paramref name="file"/>, which must be <see cref="Size"/> bytes long.</summary>
    public static void Write(Span<byte> file, ReadOnlySpan<short> samples, int sampleRate)
    {
        var data = samples.Length * sizeof(short);
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], HeaderSize - 8 + data);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(file[(HeaderSize + (i * 2))..], samples[i]);
        }
    }
}
