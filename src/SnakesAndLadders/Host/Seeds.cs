using System.Security.Cryptography;

namespace SnakesAndLadders.Host;

/// <summary>Dice seeds for runs that were not given one.</summary>
public static class Seeds
{
    public static ulong Fresh() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
}
