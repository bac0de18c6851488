namespace SnakesAndLadders.Cli;

/// <summary>Dice seeds for runs that were not given one.</summary>
public static class Seeds
{
    /// <summary>
    /// From the runtime's shared generator, which the system's entropy seeds: a dice seed needs no cryptographic
    /// strength, and the cryptographic generator would load the TLS library into every start.
    /// </summary>
    public static ulong Fresh()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        Random.Shared.NextBytes(bytes);
        return BitConverter.ToUInt64(bytes);
    }
}
