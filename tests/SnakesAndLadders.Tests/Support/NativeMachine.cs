using System.Buffers.Binary;

namespace SnakesAndLadders.Tests.Support;

/// <summary>Which system and processor a native program or library is built for, from its file header.</summary>
public static class NativeMachine
{
    /// <returns>A runtime identifier (linux-x64, win-x64, osx-x64, osx-arm64), or a description of what else it is.</returns>
    public static string Of(ReadOnlySpan<byte> binary)
    {
        if (binary.Length < 64) return "too short for a native binary";
        if (binary[..4].SequenceEqual("\u007fELF"u8))
        {
            return BinaryPrimitives.ReadUInt16LittleEndian(binary[18..]) == 0x3E ? "linux-x64" : "ELF for another processor";
        }
        if (binary[..2].SequenceEqual("MZ"u8))
        {
            int pe = BinaryPrimitives.ReadInt32LittleEndian(binary[0x3C..]);
            if (pe < 0 || pe + 6 > binary.Length || !binary.Slice(pe, 4).SequenceEqual("PE\0\0"u8)) return "MZ without a PE header";
            return BinaryPrimitives.ReadUInt16LittleEndian(binary[(pe + 4)..]) == 0x8664 ? "win-x64" : "PE for another processor";
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(binary) == 0xFEEDFACF)
        {
            return BinaryPrimitives.ReadUInt32LittleEndian(binary[4..]) switch
            {
                0x01000007 => "osx-x64",
                0x0100000C => "osx-arm64",
                _ => "Mach-O for another processor",
            };
        }
        return "not a native binary";
    }
}
