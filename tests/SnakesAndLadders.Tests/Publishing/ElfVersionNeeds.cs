/*
 * Reads the versioned symbols an ELF file asks of its libraries straight from the file's bytes, so
 * no outside tool is needed. Of walks the section headers to the version-needs section, then
 * follows its chained records and collects the names, repeats included. NewestGlibc takes such
 * names, keeps those with a digit after GLIBC_, and compares them as versions, so 2.9 ranks below
 * 2.35. The offsets are those of the 64-bit little-endian layout.
 */
using System.Buffers.Binary;
using System.Text;

namespace SnakesAndLadders.Tests.Publishing;

/// <summary>The symbol versions a 64-bit ELF file needs of its libraries, from its <c>.gnu.version_r</c> section (GLIBC_2.35 and the like).</summary>
public static class ElfVersionNeeds
{
    private const uint VersionNeedsSection = 0x6FFFFFFE;

    public static IReadOnlyList<string> Of(byte[] elf)
    {
        Assert.Equal("\u007FELF"u8.ToArray(), elf[..4]);
        var span = elf.AsSpan();
        // The ELF header gives the section table's file offset at 0x28, the size of one entry at
        // 0x3A and the number of entries at 0x3C.
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        (long Offset, long Size, int Link, int Info) Section(int index)
        {
            var header = elf.AsSpan((int)(sections + index * entrySize));
            return ((long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
                (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]), (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x2C..]));
        }
        var names = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var header = span[(int)(sections + i * entrySize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != VersionNeedsSection) continue;
            var (offset, _, link, info) = Section(i);
            // For this kind of section, link is the index of the string table that holds its
            // names, and info is the number of library records.
            long strings = Section(link).Offset;
            string Name(uint at)
            {
                // Names are zero-terminated, so the end is found by scanning.
                int start = (int)(strings + at), end = start;
                while (elf[end] != 0) end++;
                return Encoding.ASCII.GetString(elf, start, end - start);
            }
            long need = offset;
            for (int n = 0; n < info; n++)
            {
                int auxiliaries = BinaryPrimitives.ReadUInt16LittleEndian(span[(int)(need + 2)..]);
                // The offsets at +8 and +12 count from the start of the record that holds them,
                // not from the section or file. The counts end both loops, so the zero offset in a
                // last record is harmless.
                long aux = need + BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(need + 8)..]);
                for (int a = 0; a < auxiliaries; a++)
                {
                    names.Add(Name(BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(aux + 8)..])));
                    aux += BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(aux + 12)..]);
                }
                need += BinaryPrimitives.ReadUInt32LittleEndian(span[(int)(need + 12)..]);
            }
        }
        return names;
    }

    /// <summary>The newest GNU C library version among the needs, 0.0 when none is named.</summary>
    public static Version NewestGlibc(IEnumerable<string> needs) =>
        needs.Where(need => need.StartsWith("GLIBC_", StringComparison.Ordinal) && char.IsAsciiDigit(need[6]))
            .Select(need => Version.Parse(need[6..]))
            .DefaultIfEmpty(new Version(0, 0))
            .Max()!;
}
