/*
 * Builds the fixed header in memory, writes it, then writes the samples as one little-endian
 * block. The stream is left open for the caller.
 */
using System.Buffers.Binary;

namespace SnakesAndLadders.Runtime.Audio;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, so it can be listened to and measured outside the game.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    public static void Write(SoundClip clip, Stream output)
    {
        // Reading Samples here synthesizes a clip made on demand, which can throw before anything
        // is written.
        int dataSize = clip.Samples.Length * sizeof(short);
        var header = new byte[HeaderSize];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples make 2000 data bytes, so
        // 2036 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        // The format chunk has 16 bytes: format 1 is PCM, then one channel.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), clip.SampleRate);
        // Bytes per second: with one channel of 2-byte samples, a rate of 44100 gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataSize);
        output.Write(header);

        var data = new byte[dataSize];
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * sizeof(short)), clip.Samples[i]);
        }
        output.Write(data);
    }
}
