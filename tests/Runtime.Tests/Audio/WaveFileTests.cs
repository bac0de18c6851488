/*
 * Writes a five-sample clip to memory and reads the bytes back at the fixed offsets of a 44-byte
 * RIFF header, so a shifted, missing or wrongly sized field shows up as a wrong value.
 */
using System.Buffers.Binary;
using SnakesAndLadders.Runtime.Audio;

namespace SnakesAndLadders.Runtime.Tests.Audio;

public class WaveFileTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_mono_PCM_with_its_rate_and_every_sample()
    {
        var clip = new SoundClip("tone", 22050, [0, 1000, -1000, short.MaxValue, -short.MaxValue]);
        using var stream = new MemoryStream();

        WaveFile.Write(clip, stream);
        byte[] bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself: 44 header bytes and 10 of
        // samples give 54, less 8 is 46.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // Five samples of two bytes each.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Sample i starts at 44 + 2 * i, so the last one is read at byte 52.
        short[] samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(clip.Samples, samples);
    }
}
