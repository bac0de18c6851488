using System.Text;

namespace SnakesAndLadders.Packaging.Windows;

/// <summary>
/// The version resource (<c>VS_VERSIONINFO</c>): the fixed file information with the version numbers, then the
/// strings in US English and Unicode. Every block is its length, its value's length, its kind (0 bytes, 1 text),
/// a key in UTF-16, the value and its children, each aligned to four bytes.
/// </summary>
public static class VersionInfo
{
    public const string ProductName = "Snakes & Ladders";
    public const string Description = "Snakes & Ladders, the board game of dice, ladders and snakes";
    public const string OriginalFileName = "snakes-and-ladders.exe";

    public static byte[] Build(ProgramVersion version, ushort language)
    {
        const ushort Unicode = 1200;
        string numbers = $"{version.Numbers}.0";
        var strings = new (string Key, string Value)[]
        {
            ("FileDescription", Description),
            ("FileVersion", numbers),
            ("InternalName", "snakes-and-ladders"),
            ("OriginalFilename", OriginalFileName),
            ("ProductName", ProductName),
            ("ProductVersion", version.Text),
        };
        byte[] table = Block($"{language:X4}{Unicode:X4}", null, false, [.. strings.Select(entry => Block(entry.Key, Text(entry.Value), true, []))]);
        byte[] translation = BitConverter.GetBytes(language).Concat(BitConverter.GetBytes(Unicode)).ToArray();
        return Block("VS_VERSION_INFO", FixedInfo(version), false,
        [
            Block("StringFileInfo", null, true, [table]),
            Block("VarFileInfo", null, true, [Block("Translation", translation, false, [])]),
        ]);
    }

    private static byte[] FixedInfo(ProgramVersion version)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        uint high = (uint)(version.Major << 16 | version.Minor), low = (uint)(version.Patch << 16);
        writer.Write(0xFEEF04BDu);
        writer.Write(0x00010000u);
        writer.Write(high);
        writer.Write(low);
        writer.Write(high);
        writer.Write(low);
        writer.Write(0x3Fu);
        writer.Write(0u);
        writer.Write(0x00040004u); // Windows NT, 32-bit or later
        writer.Write(1u); // an application
        writer.Write(0u);
        writer.Write(0u);
        writer.Write(0u);
        writer.Flush();
        return stream.ToArray();
    }

    private static byte[] Text(string value) => Encoding.Unicode.GetBytes(value + "\0");

    private static byte[] Block(string key, byte[]? value, bool text, byte[][] children)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)(value == null ? 0 : text ? value.Length / 2 : value.Length));
        writer.Write((ushort)(text ? 1 : 0));
        writer.Write(Text(key));
        Align(writer);
        if (value != null) writer.Write(value);
        // Padding goes before each child, so a block's length leaves out the padding after its end, as Windows reads it.
        foreach (byte[] child in children)
        {
            Align(writer);
            writer.Write(child);
        }
        writer.Flush();
        byte[] block = stream.ToArray();
        BitConverter.TryWriteBytes(block.AsSpan(0, 2), (ushort)block.Length);
        return block;
    }

    private static void Align(BinaryWriter writer)
    {
        while (writer.BaseStream.Length % 4 != 0) writer.Write((byte)0);
    }
}
