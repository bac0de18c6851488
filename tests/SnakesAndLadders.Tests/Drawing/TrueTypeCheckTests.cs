/*
 * Gives TrueTypeCheck sound fonts, truncated ones, random bytes and fonts with one damaged field,
 * and expects no problem for the sound ones and a reason for the rest. Problem judges bytes in
 * memory and returns the reason or null; Read takes a path, returns null on failure and hands the
 * reason out through its parameter. Several tests share RealFont, loaded once, and return early,
 * so they pass, on a machine without a font. Tests that damage it work on a shorter span or a
 * clone, so the shared bytes stay as they were.
 */
using System.Buffers.Binary;
using SnakesAndLadders.Drawing.Fonts;

namespace SnakesAndLadders.Tests.Drawing;

/// <summary>A damaged font is caught before Raylib's reader, which trusts every offset in it, reads past its end.</summary>
public sealed class TrueTypeCheckTests
{
    /// <summary>A TrueType font of this machine, or null where it has none.</summary>
    private static readonly byte[]? RealFont = FontFinder.Find(FontConfigLookup.OnPath(), FontFinder.UsualFolders([])) is string path
        ? File.ReadAllBytes(path)
        : null;

    [Fact]
    public void A_sound_font_passes()
    {
        if (RealFont == null) return;
        Assert.Null(TrueTypeCheck.Problem(RealFont));
    }

    /// <summary>Every TrueType font of this machine passes: the check turns away damage, not fonts that are only unusual.</summary>
    [Fact]
    public void Every_font_of_this_machine_passes()
    {
        // Folders this user may not list are skipped instead of ending the search with an
        // exception.
        var search = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        var refused = FontFinder.UsualFolders([])
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.ttf", search))
            .Select(path => (path, problem: TrueTypeCheck.Read(path, out string? problem) == null ? problem : null))
            .Where(font => font.problem != null)
            .ToList();

        Assert.True(refused.Count == 0, string.Join(Environment.NewLine, refused));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    [InlineData(0.01)]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void A_truncated_font_is_caught(double kept)
    {
        if (RealFont == null) return;
        // The share is rounded down to whole bytes: 0.0 leaves an empty span, while 0.9 loses only
        // the tail, so the directory is whole but what it points to is not.
        var truncated = RealFont.AsSpan(0, (int)(RealFont.Length * kept));

        Assert.NotNull(TrueTypeCheck.Problem(truncated));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 5_000)]
    [InlineData(3, 300_000)]
    public void Random_bytes_are_no_font(int seed, int length)
    {
        var bytes = new byte[length];
        // The seed makes each case test the same bytes on every run.
        new Random(seed).NextBytes(bytes);

        Assert.NotNull(TrueTypeCheck.Problem(bytes));
    }

    /// <summary>Random bytes behind a TrueType header and a plausible table directory still fail on the tables' own contents.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_tables_behind_a_sound_looking_directory_are_caught(int seed)
    {
        var random = new Random(seed);
        string[] tags = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];
        // A 12-byte header, a 16-byte record per table, then 256 bytes per table: 12 + 112 + 1792
        // = 1916 bytes for the seven tags.
        var bytes = new byte[12 + tags.Length * 16 + tags.Length * 256];
        // The random fill comes first, because the sound header and records are written over it.
        // What is not overwritten, such as the checksums in the records, stays random.
        random.NextBytes(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tags.Length);
        for (int i = 0; i < tags.Length; i++)
        {
            var record = bytes.AsSpan(12 + i * 16);
            System.Text.Encoding.ASCII.GetBytes(tags[i], record);
            // Tables lie back to back: the first starts at 124 and the last at 1660, ending
            // exactly at the file's end, so the directory itself gives no cause for refusal by
            // range.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)(12 + tags.Length * 16 + i * 256));
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], 256);
        }

        Assert.NotNull(TrueTypeCheck.Problem(bytes));
    }

    /// <summary>Single fields of a sound font changed to what a damaged one holds.</summary>
    [Theory]
    [InlineData("table count", "runs past the end of the file")]
    [InlineData("table length", "runs past the end of the file")]
    [InlineData("glyph place", "its 'loca' table points outside the glyphs")]
    [InlineData("glyph count", "")]
    [InlineData("no head", "it has no 'head' table")]
    [InlineData("contour end", "run past it")]
    [InlineData("instructions", "its instructions run past it")]
    [InlineData("part of itself", "it contains itself")]
    [InlineData("missing part", "which the font does not have")]
    [InlineData("range offset", "a character map is damaged")]
    public void A_font_with_one_damaged_field_is_caught(string field, string reason)
    {
        if (RealFont == null) return;
        var font = (byte[])RealFont.Clone();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // The index of a table's directory record. Single throws when the tag is missing or there
        // twice, so a font without a table that a case needs fails the test.
        int Table(string tag) => Enumerable.Range(0, tables).Single(i => System.Text.Encoding.ASCII.GetString(font, 12 + i * 16, 4) == tag);
        uint Offset(string tag) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + Table(tag) * 16 + 8));
        // The field at byte 50 of 'head' tells how 'loca' stores places: 1 means 32-bit byte
        // offsets, otherwise 16-bit values that hold half the offset. It is read before the
        // switch, since one case renames 'head'.
        bool longPlaces = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan((int)Offset("head") + 50)) == 1;
        // Where a glyph's data starts in the file. The next entry of 'loca' is where it ends, so
        // two equal entries mean a glyph without an outline; First passes over those, as there is
        // no contour count to read.
        int Glyph(int glyph) => (int)Offset("glyf") + (longPlaces
            ? (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan((int)Offset("loca") + 4 * glyph))
            : 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan((int)Offset("loca") + 2 * glyph)));
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan((int)Offset("maxp") + 4));
        // The first glyph of each kind: a simple outline (contours) or a composite one (parts of other glyphs).
        int First(Func<short, bool> kind) => Enumerable.Range(0, glyphs)
            .First(g => Glyph(g + 1) > Glyph(g) && kind(BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Glyph(g)))));
        switch (field)
        {
            case "table count":
                // The records after the real ones are then read from whatever bytes follow the
                // directory.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1000);
                break;
            case "table length":
                // A table as long as the whole file that does not start at byte 0 must end past
                // it.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + Table("glyf") * 16 + 12), (uint)font.Length);
                break;
            case "glyph place":
                // Entry 10 gets the largest value its format can hold; in the short format 65,535
                // stands for byte 131,070.
                int at = (int)Offset("loca") + (longPlaces ? 4 : 2) * 10;
                if (longPlaces) BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), uint.MaxValue);
                else BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), ushort.MaxValue);
                break;
            case "glyph count":
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan((int)Offset("maxp") + 4), ushort.MaxValue);
                break;
            case "no head":
                // Only the tag changes, so the table's bytes are still there but can no longer be
                // found by name.
                System.Text.Encoding.ASCII.GetBytes("hxad", font.AsSpan(12 + Table("head") * 16));
                break;
            case "contour end":
                int simple = Glyph(First(contours => contours > 0));
                // A glyph starts with 10 bytes of contour count and bounds, then 2 bytes per
                // contour for the index of its last point. With two contours the last index is at
                // simple + 12.
                int lastEnd = simple + 10 + 2 * (BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(simple)) - 1);
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(lastEnd), ushort.MaxValue - 1);
                break;
            case "instructions":
                int outline = Glyph(First(contours => contours > 0));
                int contourCount = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(outline));
                // The instruction length comes right after the contour ends, at outline + 14 for
                // two contours.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(outline + 10 + 2 * contourCount), ushort.MaxValue);
                break;
            case "part of itself":
                // A negative contour count marks a composite glyph. Its first part follows the
                // 10-byte header: 2 bytes of flags, then the part's glyph index at byte 12.
                int selfGlyph = First(contours => contours < 0);
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Glyph(selfGlyph) + 12), (ushort)selfGlyph);
                break;
            case "missing part":
                // Glyph indexes run from 0 to glyphs - 1, so the count itself is the first index
                // that does not exist.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(Glyph(First(contours => contours < 0)) + 12), (ushort)glyphs);
                break;
            case "range offset":
                int cmap = (int)Offset("cmap");
                int maps = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
                // Map offsets count from the start of 'cmap'. The search takes the first map of
                // format 4, the one laid out in segments.
                int map = Enumerable.Range(0, maps).Select(i => cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + i * 8 + 4)))
                    .First(at => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)) == 4);
                // The field holds twice the number of segments. Three arrays of 2 bytes per
                // segment and 16 other bytes come before the range offsets, so with three segments
                // the first is at map + 34.
                int segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map + 6)) / 2;
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(map + 16 + 6 * segments), 0xFFF0);
                break;
        }

        string? problem = TrueTypeCheck.Problem(font);

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_its_reason()
    {
        // A missing file must come back as a reason, not as an exception.
        Assert.Null(TrueTypeCheck.Read("/nowhere/DejaVuSans-Bold.ttf", out string? problem));
        Assert.NotNull(problem);
    }
}
