/*
 * Checks Sha256.Of, which hashes a stream, against .NET's own SHA-256 and the known digest of
 * "abc".
 */
using SnakesAndLadders.NativeLibraries;

namespace SnakesAndLadders.Tests.NativeLibraries;

public sealed class Sha256Tests
{
    /// <summary>Lengths around the block and padding edges, and one larger than the read buffer, against the system's hash.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(65536)]
    [InlineData(200_003)]
    public void The_hash_is_the_systems_sha256(int length)
    {
        // Padding takes at least 9 bytes of a 64-byte block, so 55 bytes still fit in one block
        // and 56 need a second; 119 and 120 are the same edge one block later.
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);

        Assert.Equal(System.Security.Cryptography.SHA256.HashData(bytes), Sha256.Of(new MemoryStream(bytes)));
    }

    [Fact]
    public void The_hash_of_abc_is_the_published_one()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.Of(new MemoryStream("abc"u8.ToArray()))));
    }
}
