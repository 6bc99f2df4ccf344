/*
 * Decodes a PNG file into plain pixel bytes so that tests can look at colours. Read checks the
 * signature, walks the chunks, takes size and format from IHDR and collects the IDAT bodies. At
 * IEND it passes them through Inflate and then Unfilter, which undoes the per-row prediction with
 * help from Paeth. Other chunk types are skipped, and unsupported formats end in
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Arcspire.Desktop.Tests.Support;

/// <summary>A minimal PNG decoder for 8-bit RGB and RGBA images without interlacing (what Raylib writes).</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Row-major pixel bytes, <see cref="Channels"/> per pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Returns the colour without alpha. The offset counts whole rows first: at width 10 with 4
    /// channels, (3, 2) starts at byte (2 * 10 + 3) * 4 = 92. Keep x below Width, as a larger one
    /// lands in a later row.
    /// </summary>
    public (byte R, byte G, byte B) GetPixel(int x, int y)
    {
        var i = ((y * Width) + x) * Channels;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public int CountDistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < Pixels.Length; i += Channels)
        {
            // The three bytes are packed into one int as the set's key. Alpha is left out, so
            // pixels that differ only in alpha count as one colour.
            seen.Add((Pixels[i] << 16) | (Pixels[i + 1] << 8) | Pixels[i + 2]);
        }

        return seen.Count;
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        // The IDAT chunks are pieces of a single zlib stream and may be cut at any byte, so they
        // are joined before inflating.
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            // PNG stores its integers big-endian. The length counts the body only, not the type or
            // the checksum.
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    var bitDepth = body[8];
                    var colourType = body[9];
                    var interlace = body[12];
                    // The channel count doubles as bytes per pixel in Unfilter, which holds only
                    // because the depth is required to be 8 below.
                    channels = colourType switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"Colour type {colourType} is not supported."),
                    };
                    if (bitDepth != 8 || interlace != 0)
                    {
                        throw new InvalidDataException("Only 8-bit, non-interlaced images are supported.");
                    }

                    break;
                case "IDAT":
                    idat.Write(body);
                    break;
                case "IEND":
                    return new PngImage(width, height, channels, Unfilter(Inflate(idat.ToArray()), width, height, channels));
            }

            // The 12 covers length, type and checksum, four bytes each; the checksum is stepped
            // over, not verified. A 13-byte IHDR at 8 puts the next chunk at 33.
            pos += 12 + length;
        }

        throw new InvalidDataException("The PNG file ends without IEND.");
    }

    private static byte[] Inflate(byte[] compressed)
    {
        // PNG data carries a zlib header and trailer, so ZLibStream is needed; DeflateStream would
        // not accept the header.
        using var input = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        // Each row has one filter byte before its pixels. A 10 by 2 RGB image needs 2 * (30 + 1) =
        // 62 bytes.
        if (raw.Length < height * (stride + 1))
        {
            throw new InvalidDataException("The image data is shorter than its size says.");
        }

        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = (y * (stride + 1)) + 1;
            var row = y * stride;
            // For the first row this is negative, so it is used only where y > 0.
            var prev = row - stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours left, above and above-left come from bytes already decoded, which
                // is why rows and bytes must be processed in order. Left means the same channel
                // one pixel back, and neighbours outside the image count as 0.
                int a = x >= bpp ? pixels[row + x - bpp] : 0;
                int b = y > 0 ? pixels[prev + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[prev + x - bpp] : 0;
                var value = raw[src + x];
                // The filter can change from row to row. Sums are made as int and the cast keeps
                // the low eight bits, as PNG requires: 200 + 100 becomes 44.
                pixels[row + x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + a),
                    2 => (byte)(value + b),
                    3 => (byte)(value + ((a + b) >> 1)),
                    4 => (byte)(value + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"Unknown filter {filter}."),
                };
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned. Another tie
    /// order would decode wrong pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
