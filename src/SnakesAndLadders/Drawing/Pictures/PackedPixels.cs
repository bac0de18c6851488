using System.IO.Compression;

namespace SnakesAndLadders.Drawing.Pictures;

/// <summary>
/// Pixels kept compressed while no texture holds them: the large pictures (backdrops, the board) are drawn into
/// the still layer and then not again until it is drawn anew, so their textures go and come back from these.
/// </summary>
internal static class PackedPixels
{
    public static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        var packed = new MemoryStream(pixels.Length / 4);
        using (var writer = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) writer.Write(pixels);
        return packed.ToArray();
    }

    /// <summary>Unpacks into <paramref name="pixels"/>, which must be exactly as long as the pixels packed.</summary>
    public static void Unpack(byte[] packed, Span<byte> pixels)
    {
        using var reader = new ZLibStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
        reader.ReadExactly(pixels);
    }
}
