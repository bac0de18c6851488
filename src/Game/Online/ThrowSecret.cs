using System.Security.Cryptography;

namespace SnakesAndLadders.Game.Online;

/// <summary>
/// One program's share of a throw: a random value and a random nonce, kept secret until every program has
/// committed to its own.
/// </summary>
public sealed class ThrowSecret
{
    public const int Bytes = 16;

    private ThrowSecret(byte[] nonce, byte[] value)
    {
        Nonce = nonce;
        Value = value;
    }

    public byte[] Nonce { get; }

    public byte[] Value { get; }

    /// <summary>The commitment the others see first: SHA-256 of the nonce then the value, in hexadecimal.</summary>
    public string Commitment => FairThrow.Commit(Nonce, Value);

    /// <summary>A fresh share from the system's secure generator.</summary>
    public static ThrowSecret Draw() => new(RandomNumberGenerator.GetBytes(Bytes), RandomNumberGenerator.GetBytes(Bytes));

    /// <summary>A share made from given bytes, for a revealed share or a test.</summary>
    public static ThrowSecret From(byte[] nonce, byte[] value) => new(nonce, value);
}
