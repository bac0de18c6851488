using System.Security.Cryptography;

namespace SnakesAndLadders.Window;

/// <summary>Dice seeds for runs that were not given one.</summary>
public static class Seeds
{
    public static ulong Fresh() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
}
