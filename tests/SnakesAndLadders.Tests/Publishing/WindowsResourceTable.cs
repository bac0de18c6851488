/*
 * Parses a 64-bit PE file from a byte array without calling Windows. Read follows the headers to
 * the section table, then walks the resource tree through its levels of type, name and language,
 * copying the data of each resource it keeps. VersionStrings is a separate second step: it takes
 * the bytes of one version resource, usually found through OfType, and collects its texts. Reads
 * outside the array throw instead of yielding a partial result.
 */
using System.Buffers.Binary;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>
/// A 64-bit Windows program's header fields and resources, read from its bytes as Windows reads them: the PE
/// header's subsystem, and from the resource section every resource by type and numeric name (first language).
/// </summary>
public sealed class WindowsResourceTable
{
    /// <summary>
    /// These are Windows' numeric resource types, used as the Type half of the resource keys. Icon
    /// is a single image, IconGroup the list that refers to images by id. The constant Version does
    /// not clash with System.Version, because the compiler ignores constants where it expects a
    /// type.
    /// </summary>
    public const ushort Icon = 3, IconGroup = 14, Version = 16, Manifest = 24;
    public const ushort GuiSubsystem = 2;

    private WindowsResourceTable(ushort subsystem, Version minimumSystem, Dictionary<(uint Type, uint Name), byte[]> resources)
    {
        Subsystem = subsystem;
        MinimumSystem = minimumSystem;
        Resources = resources;
    }

    public ushort Subsystem { get; }

    /// <summary>The oldest Windows the file says it runs on, as Windows numbers itself (6.1 for 7, 10.0 for 10 and 11).</summary>
    public Version MinimumSystem { get; }

    public IReadOnlyDictionary<(uint Type, uint Name), byte[]> Resources { get; }

    /// <summary>
    /// Gives an empty sequence when the type is absent, so a caller that needs exactly one resource
    /// has to check for it.
    /// </summary>
    public IEnumerable<byte[]> OfType(uint type) => Resources.Where(entry => entry.Key.Type == type).Select(entry => entry.Value);

    public static WindowsResourceTable Read(byte[] program)
    {
        // The old DOS header keeps the position of the PE signature at 0x3C.
        int pe = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), program[pe..(pe + 4)]);
        // Offsets count from the 4-byte signature: the 20-byte file header follows it, with the
        // section count at 4 + 2 and the optional header's size at 4 + 16, so the optional header
        // starts at 4 + 20.
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(pe + 6));
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(pe + 20));
        int optional = pe + 24;
        // 0x20B marks the 64-bit layout. The 32-bit one places its data directories elsewhere, so
        // the resource offset below would be wrong for it.
        Assert.Equal(0x20B, BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(optional)));
        ushort subsystem = BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(optional + 68));
        var minimum = new Version(BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(optional + 40)), BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(optional + 42)));
        // Data directories start at 112 and take 8 bytes each; resources are number 2. A zero
        // address means there are none, and the header fields are still returned.
        uint resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(optional + 112 + 2 * 8));
        if (resourceRva == 0) return new WindowsResourceTable(subsystem, minimum, []);
        var table = new List<(uint Address, uint Size, uint Raw)>();
        for (int i = 0; i < sections; i++)
        {
            // Section headers of 40 bytes follow the optional header, whose stated size is used
            // because it can vary. Memory size is at 8, memory address at 12 and file position at
            // 20.
            int at = optional + optionalSize + i * 40;
            table.Add((BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at + 12)), BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at + 8)),
                BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at + 20))));
        }
        // Turns an address in the loaded image into a file position: with a section at 0x5000
        // stored at 0x3000, 0x5010 becomes 0x3010. Single throws unless exactly one section covers
        // the address.
        int Offset(uint rva)
        {
            var section = table.Single(s => rva >= s.Address && rva < s.Address + s.Size);
            return (int)(rva - section.Address + section.Raw);
        }

        var resources = new Dictionary<(uint, uint), byte[]>();
        int root = Offset(resourceRva);
        // A directory has a 16-byte header with the counts of named and numbered entries at 12 and
        // 14, then 8 bytes per entry. Both kinds are returned, so callers must filter.
        IEnumerable<(uint Id, uint Offset)> Entries(int directory)
        {
            int count = BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(directory + 14));
            for (int i = 0; i < count; i++)
            {
                int at = directory + 16 + i * 8;
                yield return (BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at)), BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(at + 4)));
            }
        }
        // The top bit of an offset marks a further directory; the top bit of an id marks a text
        // name instead of a number.
        const uint Subdirectory = 0x80000000;
        foreach (var (type, names) in Entries(root).Where(entry => (entry.Offset & Subdirectory) != 0))
        {
            // Directory offsets count from the resource root, not the file start: 0x80000030 means
            // root + 0x30 once the marker bit is cleared. Resources with text names are skipped
            // here.
            foreach (var (name, languages) in Entries(root + (int)(names & ~Subdirectory)).Where(entry => (entry.Offset & Subdirectory) != 0 && (entry.Id & Subdirectory) == 0))
            {
                var (_, leaf) = Entries(root + (int)(languages & ~Subdirectory)).First();
                int entry = root + (int)leaf;
                // Unlike the offsets in the tree, the data entry holds an image address, so it has
                // to go through Offset.
                uint dataRva = BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(entry));
                int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(entry + 4));
                resources[(type, name)] = program.AsSpan(Offset(dataRva), size).ToArray();
            }
        }
        return new WindowsResourceTable(subsystem, minimum, resources);
    }

    /// <summary>The strings of a version resource: every block of kind text whose value is a string, by key.</summary>
    public static Dictionary<string, string> VersionStrings(byte[] block)
    {
        var strings = new Dictionary<string, string>();
        // A block is three 16-bit fields (total length, value length, kind), a zero-terminated
        // UTF-16 key, padding, the value, padding, then child blocks of the same shape. Read calls
        // itself for the children.
        void Read(int start)
        {
            int length = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(start));
            int valueLength = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(start + 2));
            bool text = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(start + 4)) == 1;
            int at = start + 6;
            int keyEnd = at;
            while (BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(keyEnd)) != 0) keyEnd += 2;
            string key = System.Text.Encoding.Unicode.GetString(block, at, keyEnd - at);
            at = Align(keyEnd + 2);
            // Text values state their length in UTF-16 units, binary ones in bytes: a text length
            // of 6 covers 12 bytes.
            int valueBytes = text ? valueLength * 2 : valueLength;
            // A text block with a value is a leaf. Containers and binary values fall through to
            // the child loop, and empty texts get no entry. If a key occurs in several language
            // tables, the last one wins.
            if (text && valueLength > 0 && key is not ("StringFileInfo" or "VarFileInfo"))
            {
                strings[key] = System.Text.Encoding.Unicode.GetString(block, at, valueBytes).TrimEnd('\0');
                return;
            }
            at = Align(at + valueBytes);
            while (at < start + length)
            {
                Read(at);
                // A child's length leaves out the padding after it: a child at 100 with length 50
                // ends at 150, and the next starts at 152.
                at = Align(at + BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(at)));
            }
        }
        Read(0);
        return strings;
    }

    /// <summary>
    /// Rounds up to a multiple of 4, counted from the start of the resource: 13 becomes 16, and 16
    /// stays.
    /// </summary>
    private static int Align(int at) => (at + 3) & ~3;
}
