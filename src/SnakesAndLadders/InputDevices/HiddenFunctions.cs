using System.Buffers.Binary;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace SnakesAndLadders.InputDevices;

/// <summary>
/// Finds a function that a loaded native library holds but does not export, by its name in the library file's
/// own symbol table (Linux builds of Raylib keep it; GLFW, which Raylib is built with, exports nothing). The
/// address is trusted only when two functions the library does export sit exactly where the same table puts
/// them; anything else, any other platform or any file that does not read as expected gives no address.
/// </summary>
internal static class HiddenFunctions
{
    private const int SymbolTable = 2;
    private const int FunctionSymbol = 2;

    /// <summary>
    /// The addresses of the <paramref name="hidden"/> functions, in their order, from one reading of the library's
    /// file; null when any of them cannot be found and checked.
    /// </summary>
    public static nint[]? Find(string library, Assembly assembly, string[] hidden, string exported, string otherExported)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(library, assembly, null, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, exported, out var exportedAt) || !NativeLibrary.TryGetExport(handle, otherExported, out var otherAt))
        {
            return null;
        }
        try
        {
            string? path = MappedFile(exportedAt);
            if (path == null) return null;
            var values = FunctionValues(File.ReadAllBytes(path), [exported, otherExported, .. hidden]);
            if (values == null) return null;
            nint bias = exportedAt - (nint)values[0];
            if (otherAt - (nint)values[1] != bias) return null;
            return [.. values[2..].Select(value => bias + (nint)value)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end))
            {
                continue;
            }
            if (at >= start && at < end) return fields[5].Trim();
        }
        return null;
    }

    /// <summary>The values of the named function symbols in a 64-bit little-endian ELF file's symbol table, or null.</summary>
    private static ulong[]? FunctionValues(byte[] elf, string[] names)
    {
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F') return null;
        if (elf[4] != 2 || elf[5] != 1) return null;
        var file = elf.AsSpan();
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (sectionSize < 64) return null;

        var wanted = Array.ConvertAll(names, Encoding.ASCII.GetBytes);
        var values = new ulong[names.Length];
        var found = new bool[names.Length];
        for (int i = 0; i < sectionCount; i++)
        {
            var section = file.Slice(checked((int)sectionsAt + i * sectionSize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Slice(file, section);
            int entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            int linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var namesSection = file.Slice(checked((int)sectionsAt + linked * sectionSize), 64);
            var strings = Slice(file, namesSection);
            if (entrySize < 24) return null;
            for (int at = 0; at + entrySize <= symbols.Length; at += entrySize)
            {
                var symbol = symbols.Slice(at, entrySize);
                if ((symbol[4] & 0xF) != FunctionSymbol) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var name = NameAt(strings, nameAt);
                for (int n = 0; n < names.Length; n++)
                {
                    if (found[n] || !name.SequenceEqual(wanted[n])) continue;
                    values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    found[n] = true;
                }
            }
        }
        return Array.TrueForAll(found, f => f) ? values : null;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        return file.Slice(checked((int)offset), checked((int)size));
    }

    private static ReadOnlySpan<byte> NameAt(ReadOnlySpan<byte> strings, int at)
    {
        var rest = strings[at..];
        int end = rest.IndexOf((byte)0);
        return end < 0 ? rest : rest[..end];
    }
}
