using System.Buffers.Binary;

namespace SnakesAndLadders.Packaging.MacOS;

/// <summary>
/// The parts of a 64-bit Mach-O file (one architecture) that a bundle needs: the oldest macOS it runs on, its
/// segments and where its code signature lies.
/// </summary>
public sealed class MachOFile
{
    public const uint Magic = 0xFEEDFACF;
    public const uint SegmentCommand = 0x19, CodeSignatureCommand = 0x1D, BuildVersionCommand = 0x32, MinimumMacVersionCommand = 0x24;
    public const uint ExecutableType = 2;

    private MachOFile(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    public uint FileType => Read32(12);

    public IReadOnlyList<Segment> Segments { get; private set; } = [];

    /// <summary>The signature's load command's offset in the file, with the signature's own offset and size; null when unsigned.</summary>
    public (int Command, int Offset, int Size)? Signature { get; private set; }

    /// <summary>The oldest macOS the file asks for, as macOS writes it (12.0, 15.0).</summary>
    public Version MinimumSystem { get; private set; } = new(0, 0);

    public sealed record Segment(string Name, int Command, ulong VmSize, ulong FileOffset, ulong FileSize);

    public static MachOFile Read(string path) => Read(File.ReadAllBytes(path), path);

    public static MachOFile Read(byte[] bytes, string name)
    {
        var file = new MachOFile(bytes);
        if (bytes.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
            throw new InvalidDataException($"{name} is not a 64-bit Mach-O file of one architecture");
        uint count = file.Read32(16);
        int at = 32;
        var segments = new List<Segment>();
        Version? minimum = null;
        for (uint i = 0; i < count; i++)
        {
            uint command = file.Read32(at), size = file.Read32(at + 4);
            switch (command)
            {
                case SegmentCommand:
                    string segment = System.Text.Encoding.ASCII.GetString(bytes, at + 8, 16).TrimEnd('\0');
                    segments.Add(new Segment(segment, at, file.Read64(at + 32), file.Read64(at + 40), file.Read64(at + 48)));
                    break;
                case CodeSignatureCommand:
                    file.Signature = (at, (int)file.Read32(at + 8), (int)file.Read32(at + 12));
                    break;
                case BuildVersionCommand:
                    minimum = Unpack(file.Read32(at + 12));
                    break;
                case MinimumMacVersionCommand:
                    minimum = Unpack(file.Read32(at + 8));
                    break;
            }
            at += (int)size;
        }
        file.Segments = segments;
        file.MinimumSystem = minimum ?? throw new InvalidDataException($"{name} names no minimum macOS (no LC_BUILD_VERSION)");
        return file;
    }

    /// <summary>macOS writes X.Y.Z as 16 bits, 8 bits, 8 bits.</summary>
    private static Version Unpack(uint packed) =>
        (packed & 0xFF) == 0 ? new Version((int)(packed >> 16), (int)(packed >> 8 & 0xFF)) : new Version((int)(packed >> 16), (int)(packed >> 8 & 0xFF), (int)(packed & 0xFF));

    private uint Read32(int at) => BinaryPrimitives.ReadUInt32LittleEndian(Bytes.AsSpan(at));

    private ulong Read64(int at) => BinaryPrimitives.ReadUInt64LittleEndian(Bytes.AsSpan(at));
}
