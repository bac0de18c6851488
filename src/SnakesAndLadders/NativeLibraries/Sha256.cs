/*
 * Folds a stream into eight 32-bit words of state and writes them out as a 32-byte digest. Of owns
 * the state and the read buffer: after each read it hands the whole 64-byte blocks to Blocks,
 * carries the remainder to the front of the buffer, and pads what is left once the stream ends.
 * Blocks changes the state in place, so blocks must reach it in stream order. The only static data
 * is the constant table, which is just read.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace SnakesAndLadders.NativeLibraries;

/// <summary>
/// SHA-256 in managed code. The system's hash functions are OpenSSL's on Linux: loading and starting it costs the
/// program's start tens of milliseconds, and a machine without it could not start the game at all.
/// </summary>
internal static class Sha256
{
    public const int HashSize = 32;
    private const int BlockSize = 64;

    private static readonly uint[] RoundConstants =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>The hash of everything the stream still holds.</summary>
    public static byte[] Of(Stream contents)
    {
        Span<uint> state = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
        var buffer = new byte[64 * 1024];
        long length = 0;
        int held = 0;
        int read;
        // A read may return fewer bytes than asked for, so only 0 ends the loop. Fewer than 64
        // bytes are held here, so the room offered is never zero, which would look like the end.
        while ((read = contents.Read(buffer, held, buffer.Length - held)) > 0)
        {
            length += read;
            held += read;
            // With 150 bytes held, 128 are hashed now and 22 wait for the next read.
            int whole = held - held % BlockSize;
            Blocks(state, buffer.AsSpan(0, whole));
            buffer.AsSpan(whole, held - whole).CopyTo(buffer);
            held -= whole;
        }

        // The padding: a 1 bit, zeros, then the length in bits, filling one or two last blocks.
        Span<byte> last = stackalloc byte[2 * BlockSize];
        last.Clear();
        buffer.AsSpan(0, held).CopyTo(last);
        last[held] = 0x80;
        // The 0x80 byte and the 8-byte length must fit after the data: 55 held bytes fill one
        // block exactly, 56 need a second.
        int end = held + 1 + 8 <= BlockSize ? BlockSize : 2 * BlockSize;
        // The length covers the whole stream, not just the bytes still held.
        BinaryPrimitives.WriteUInt64BigEndian(last[(end - 8)..], (ulong)length * 8);
        Blocks(state, last[..end]);

        var hash = new byte[HashSize];
        for (int i = 0; i < state.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(hash.AsSpan(i * 4), state[i]);
        return hash;
    }

    /// <summary>
    /// The length of blocks must be a multiple of 64, or the last Slice throws; an empty span
    /// leaves the state as it was.
    /// </summary>
    private static void Blocks(Span<uint> state, ReadOnlySpan<byte> blocks)
    {
        Span<uint> schedule = stackalloc uint[64];
        ReadOnlySpan<uint> k = RoundConstants;
        for (int at = 0; at < blocks.Length; at += BlockSize)
        {
            var block = blocks.Slice(at, BlockSize);
            for (int i = 0; i < 16; i++) schedule[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * 4)..]);
            for (int i = 16; i < 64; i++)
            {
                uint w15 = schedule[i - 15], w2 = schedule[i - 2];
                uint s0 = BitOperations.RotateRight(w15, 7) ^ BitOperations.RotateRight(w15, 18) ^ (w15 >> 3);
                uint s1 = BitOperations.RotateRight(w2, 17) ^ BitOperations.RotateRight(w2, 19) ^ (w2 >> 10);
                // These sums, like those in the rounds below, rely on uint wrapping modulo 2^32.
                schedule[i] = schedule[i - 16] + s0 + schedule[i - 7] + s1;
            }
            uint a = state[0], b = state[1], c = state[2], d = state[3], e = state[4], f = state[5], g = state[6], h = state[7];
            for (int i = 0; i < 64; i++)
            {
                uint s1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
                uint choice = (e & f) ^ (~e & g);
                uint t1 = h + s1 + choice + k[i] + schedule[i];
                uint s0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
                uint majority = (a & b) ^ (a & c) ^ (b & c);
                // The order matters: each variable takes its neighbour's old value before that
                // neighbour is overwritten, and e needs d before d becomes c.
                h = g;
                g = f;
                f = e;
                e = d + t1;
                d = c;
                c = b;
                b = a;
                a = t1 + s0 + majority;
            }
            // Adding to the state, not replacing it, chains each block to those before it.
            state[0] += a;
            state[1] += b;
            state[2] += c;
            state[3] += d;
            state[4] += e;
            state[5] += f;
            state[6] += g;
            state[7] += h;
        }
    }
}
