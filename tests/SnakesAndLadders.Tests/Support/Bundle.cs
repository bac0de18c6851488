using System.Text;

namespace SnakesAndLadders.Tests.Support;

/// <summary>
/// Reads the table of contents that .NET's single-file publishing appends to a program: the host carries a
/// fixed 32-byte marker, preceded by the offset of the bundle header, which lists every file packed inside.
/// </summary>
public sealed class Bundle
{
    private static readonly byte[] Marker =
    [
        0x8b, 0x12, 0x02, 0xb9, 0x6a, 0x61, 0x20, 0x38, 0x72, 0x7b, 0x93, 0x02, 0x14, 0xd7, 0xa0, 0x32,
        0x13, 0xf5, 0xb9, 0xe6, 0xef, 0xae, 0x33, 0x18, 0xee, 0x3b, 0x2d, 0xce, 0x24, 0xb3, 0x6a, 0xae,
    ];

    private readonly byte[] _program;

    private Bundle(byte[] program, IReadOnlyList<BundledFile> files)
    {
        _program = program;
        Files = files;
    }

    public IReadOnlyList<BundledFile> Files { get; }

    /// <exception cref="InvalidDataException">The program is not a single-file bundle.</exception>
    public static Bundle Read(byte[] program)
    {
        int marker = program.AsSpan().IndexOf(Marker);
        if (marker < 8) throw new InvalidDataException("The program carries no bundle marker: it is not a single-file build.");
        long header = BitConverter.ToInt64(program, marker - 8);
        if (header <= 0 || header >= program.Length) throw new InvalidDataException("The program's bundle marker points to no header.");

        using var reader = new BinaryReader(new MemoryStream(program, (int)header, program.Length - (int)header), Encoding.UTF8);
        uint major = reader.ReadUInt32();
        reader.ReadUInt32();
        int count = reader.ReadInt32();
        reader.ReadString();
        // Since version 2: where the dependency and runtime configuration files lie, then flags.
        if (major >= 2) reader.BaseStream.Seek(5 * sizeof(long), SeekOrigin.Current);
        var files = new List<BundledFile>(count);
        for (int i = 0; i < count; i++)
        {
            long offset = reader.ReadInt64();
            long size = reader.ReadInt64();
            long compressed = major >= 6 ? reader.ReadInt64() : 0;
            var type = (BundledFile.Kind)reader.ReadByte();
            files.Add(new BundledFile(reader.ReadString(), type, offset, size, compressed));
        }
        return new Bundle(program, files);
    }

    /// <summary>The bytes of a file stored as it is (single-file compression is not used by the game's builds).</summary>
    public ReadOnlySpan<byte> Contents(BundledFile file)
    {
        if (file.CompressedSize != 0) throw new InvalidDataException($"{file.Path} is stored compressed.");
        return _program.AsSpan(checked((int)file.Offset), checked((int)file.Size));
    }
}
