using System.Buffers.Binary;
using System.Security.Cryptography;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// The arithmetic of a throw no program can bend: each commits to SHA-256(nonce || value) before it sees the
/// others' commitments; once every value is revealed and checked, the face comes from SHA-256 over the throw's
/// number and every value in seat order, read byte by byte and reduced to 1..6 by rejection (a byte of 252 or
/// more is passed over, so each face keeps exactly 42 of the 252 accepted bytes). No single program can choose
/// the face unless it knows every other value before it commits.
/// </summary>
public static class FairThrow
{
    /// <summary>The accepted bytes: the largest multiple of six not above 256.</summary>
    private const int Accepted = 252;

    /// <summary>The commitment to a nonce and a value, as 64 lower-case hexadecimal digits.</summary>
    public static string Commit(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> value)
    {
        Span<byte> joined = stackalloc byte[nonce.Length + value.Length];
        nonce.CopyTo(joined);
        value.CopyTo(joined[nonce.Length..]);
        return Convert.ToHexStringLower(SHA256.HashData(joined));
    }

    /// <summary>Whether a revealed nonce and value are the ones committed to.</summary>
    public static bool Matches(string commitment, ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> value) =>
        string.Equals(Commit(nonce, value), commitment, StringComparison.Ordinal);

    /// <summary>The face of throw number <paramref name="turn"/> made from every program's value, in seat order.</summary>
    public static int Face(int turn, IReadOnlyList<byte[]> values)
    {
        int length = sizeof(int);
        foreach (var value in values) length += value.Length;
        var data = new byte[length];
        BinaryPrimitives.WriteInt32BigEndian(data, turn);
        int at = sizeof(int);
        foreach (var value in values)
        {
            value.CopyTo(data, at);
            at += value.Length;
        }
        var digest = SHA256.HashData(data);
        // A digest of 32 bytes all above 251 has a chance of about 10^-55; the loop still ends by hashing on.
        while (true)
        {
            foreach (byte b in digest)
            {
                if (b < Accepted) return b % 6 + 1;
            }
            digest = SHA256.HashData(digest);
        }
    }
}
