using System.Buffers.Binary;
using SnakesAndLadders.Runtime.Files;

namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// Looks a TrueType file over before Raylib gets it: Raylib's font reader trusts every offset in the file, so a
/// truncated or damaged font makes it read past the end and crash the process. The table directory must be
/// whole and every table inside the file; the tables the reader uses (head, maxp, hhea, hmtx, loca, glyf, cmap)
/// must be there, large enough for what they declare, and their offsets must stay inside them, down to each
/// character map's lookups and each glyph's outline (<see cref="GlyphOutlineCheck"/>).
/// </summary>
public static class TrueTypeCheck
{
    /// <summary>Larger than any font the game asks for by far; anything larger is not read.</summary>
    public const int LargestFile = 64 << 20;

    private const uint TrueTypeOutlines = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int DirectoryStart = 12;
    private const int RecordSize = 16;
    private const int MostTables = 1024;

    /// <summary>Reads the file and checks it: the bytes when it is sound, else null with the reason.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        // Opening a named pipe would wait for a writer for ever, and a device may never end.
        var kind = FileProbe.KindOf(path);
        if (kind is not FileKind.Regular)
        {
            problem = kind == FileKind.Missing ? "it is not there" : $"it is {FileProbe.Describe(kind)}, not a file";
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > LargestFile)
            {
                problem = $"larger than {LargestFile} bytes";
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            problem = Problem(bytes);
            return problem == null ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Null when the font is sound, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < DirectoryStart) return "too short for a font";
        uint version = U32(font, 0);
        if (version != TrueTypeOutlines && version != AppleTrueType) return "not a TrueType font";
        int tableCount = U16(font, 4);
        if (tableCount == 0 || tableCount > MostTables) return $"a table count of {tableCount}";
        if (DirectoryStart + (long)tableCount * RecordSize > font.Length) return "its table directory runs past the end of the file";

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            int record = DirectoryStart + i * RecordSize;
            string tag = Tag(font.Slice(record, 4));
            long offset = U32(font, record + 8);
            long length = U32(font, record + 12);
            if (offset + length > font.Length) return $"its '{tag}' table runs past the end of the file";
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (string needed in (string[])["head", "maxp", "hhea", "hmtx", "loca", "glyf", "cmap"])
        {
            if (!tables.ContainsKey(needed)) return $"it has no '{needed}' table";
        }

        var head = font.Slice(tables["head"].Offset, tables["head"].Length);
        if (head.Length < 54 || U32(head, 12) != HeadMagic) return "its 'head' table is damaged";
        int locaFormat = (short)U16(head, 50);
        if (locaFormat is not (0 or 1)) return "its 'head' table is damaged";

        var maxp = font.Slice(tables["maxp"].Offset, tables["maxp"].Length);
        if (maxp.Length < 6 || U16(maxp, 4) == 0) return "its 'maxp' table is damaged";
        int glyphs = U16(maxp, 4);

        var hhea = font.Slice(tables["hhea"].Offset, tables["hhea"].Length);
        if (hhea.Length < 36) return "its 'hhea' table is damaged";
        int metrics = U16(hhea, 34);
        if (metrics == 0 || metrics > glyphs) return "its 'hhea' table is damaged";
        if (tables["hmtx"].Length < 4L * metrics + 2L * (glyphs - metrics)) return "its 'hmtx' table is too short";

        var glyf = font.Slice(tables["glyf"].Offset, tables["glyf"].Length);
        var places = GlyphPlaces(font.Slice(tables["loca"].Offset, tables["loca"].Length), locaFormat, glyphs, glyf.Length, out string? locaProblem);
        if (places == null) return locaProblem;
        return CmapProblem(font.Slice(tables["cmap"].Offset, tables["cmap"].Length)) ?? GlyphOutlineCheck.Problem(glyf, places);
    }

    /// <summary>Every glyph's place, which must lie within the glyf table, in order; null with the reason when one does not.</summary>
    private static long[]? GlyphPlaces(ReadOnlySpan<byte> loca, int format, int glyphs, int glyfLength, out string? problem)
    {
        problem = null;
        int entrySize = format == 0 ? 2 : 4;
        if (loca.Length < (glyphs + 1L) * entrySize)
        {
            problem = "its 'loca' table is too short";
            return null;
        }
        var places = new long[glyphs + 1];
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = format == 0 ? U16(loca, i * 2) * 2L : U32(loca, i * 4);
            if (at < previous || at > glyfLength)
            {
                problem = "its 'loca' table points outside the glyphs";
                return null;
            }
            places[i] = previous = at;
        }
        return places;
    }

    /// <summary>Every character map must lie within the cmap table, with room for what it declares.</summary>
    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "its 'cmap' table is damaged";
        int maps = U16(cmap, 2);
        if (4L + 8L * maps > cmap.Length) return "its 'cmap' table is damaged";
        for (int i = 0; i < maps; i++)
        {
            long offset = U32(cmap, 4 + i * 8 + 4);
            if (offset + 4 > cmap.Length) return "a character map runs past its 'cmap' table";
            var map = cmap[(int)offset..];
            long length = U16(map, 0) switch
            {
                0 or 2 or 4 or 6 => U16(map, 2),
                _ when map.Length >= 8 => U32(map, 4),
                _ => long.MaxValue,
            };
            if (length > map.Length) return "a character map runs past its 'cmap' table";
            if (MapProblem(map[..(int)length]) is string problem) return problem;
        }
        return null;
    }

    /// <summary>What the reader looks up in a map of the formats it reads must lie within the map.</summary>
    private static string? MapProblem(ReadOnlySpan<byte> map)
    {
        const string Damaged = "a character map is damaged";
        switch (U16(map, 0))
        {
            case 0:
                return map.Length < 6 + 256 ? Damaged : null;
            case 4:
                if (map.Length < 14) return Damaged;
                int segments = U16(map, 6) / 2;
                if (16L + 8L * segments > map.Length) return Damaged;
                int ends = 14;
                int starts = ends + 2 * segments + 2;
                int rangeOffsets = starts + 4 * segments;
                for (int i = 0; i < segments; i++)
                {
                    int end = U16(map, ends + 2 * i);
                    int start = U16(map, starts + 2 * i);
                    int rangeOffset = U16(map, rangeOffsets + 2 * i);
                    // The reader looks a character up at the segment's range offset, from where that offset is stored.
                    if (rangeOffset != 0 && end >= start && rangeOffsets + 2L * i + rangeOffset + 2L * (end - start) + 2 > map.Length) return Damaged;
                }
                return null;
            case 6:
                return map.Length < 10 || 10L + 2L * U16(map, 8) > map.Length ? Damaged : null;
            case 12 or 13:
                return map.Length < 16 || 16L + 12L * U32(map, 12) > map.Length ? Damaged : null;
            default:
                return null;
        }
    }

    /// <summary>A table's four-letter name, fit to be shown in a warning.</summary>
    private static string Tag(ReadOnlySpan<byte> name)
    {
        Span<char> letters = stackalloc char[4];
        for (int i = 0; i < 4; i++) letters[i] = name[i] is >= 0x20 and < 0x7F ? (char)name[i] : '?';
        return new string(letters);
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
