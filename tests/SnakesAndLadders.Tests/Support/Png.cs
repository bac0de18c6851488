/*
 * Decodes a PNG file into plain rows of bytes, so tests can check a picture's size and colours
 * without a graphics library. Decode walks the chunks, takes the layout from IHDR and gathers the
 * IDAT data, then inflates it and has Unfilter undo the row filters. The result does not change
 * after construction, apart from the pixel array, which is handed out as it is.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SnakesAndLadders.Tests.Support;

/// <summary>Just enough PNG reading to check a screenshot: its size and its pixels (8-bit RGB or RGBA, not interlaced).</summary>
public sealed class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private Png(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }

    /// <summary>Rows from the top, <see cref="Channels"/> bytes a pixel.</summary>
    public byte[] Pixels { get; }

    public static Png Read(string path) => Decode(File.ReadAllBytes(path));

    public static Png Decode(byte[] file)
    {
        if (!file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + length. IHDR at 8 with 13 data bytes puts the next chunk at 33. The
        // checksum is passed over unread.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced pictures are read.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {data[9]} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream, so they are joined before
                // inflating.
                compressed.Write(data);
            }
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new Png(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>How many different colours the picture holds, counting up to <paramref name="enough"/>.</summary>
    public int DistinctColours(int enough)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < Pixels.Length && seen.Count < enough; i += Channels)
        {
            // Packs red, green and blue into one number; alpha is ignored, so colours differing
            // only in alpha count once.
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        }
        return seen.Count;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each raw row has one filter byte before its pixels. A 2-pixel RGBA row has a stride of
        // 8, so raw rows start at 0, 9, 18 and decoded ones at 0, 8, 16.
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int row = 0; row < height; row++)
        {
            int filter = raw[row * (stride + 1)];
            int source = row * (stride + 1) + 1;
            int target = row * stride;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from bytes already decoded, which is why rows run downwards and
                // bytes left to right; outside the picture they count as 0.
                int left = i >= channels ? pixels[target + i - channels] : 0;
                int up = row > 0 ? pixels[target - stride + i] : 0;
                int upLeft = row > 0 && i >= channels ? pixels[target - stride + i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
                // The sum wraps at 256, as PNG filters require: 200 + 100 gives 44.
                pixels[target + i] = (byte)(raw[source + i] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
