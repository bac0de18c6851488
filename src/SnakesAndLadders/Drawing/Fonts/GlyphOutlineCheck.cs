using System.Buffers.Binary;

namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// Looks over every glyph outline of a TrueType font the way Raylib's font reader will walk it, which trusts the
/// counts and flags inside each glyph: a simple glyph's contour ends, instructions, flags and coordinates must lie
/// within the glyph's own bytes, and a composite glyph's parts must be glyphs of the font that do not, through
/// their own parts, contain the glyph again (the reader would follow them for ever).
/// </summary>
internal static class GlyphOutlineCheck
{
    private const int HeaderSize = 10;
    private const int DeepestComposite = 16;

    private const int OnePointRepeats = 0x08;
    private const int ShortX = 0x02;
    private const int ShortY = 0x04;
    private const int SameX = 0x10;
    private const int SameY = 0x20;

    private const int WordArguments = 0x0001;
    private const int OneScale = 0x0008;
    private const int MoreComponents = 0x0020;
    private const int TwoScales = 0x0040;
    private const int TwoByTwo = 0x0080;

    /// <summary>Null when every glyph is sound, else what is wrong with the first one that is not.</summary>
    /// <param name="glyphPlaces">The glyphs' offsets into <paramref name="glyf"/>, one more than there are glyphs.</param>
    public static string? Problem(ReadOnlySpan<byte> glyf, long[] glyphPlaces)
    {
        int glyphs = glyphPlaces.Length - 1;
        // 0 not yet looked at, 1 being looked at (a part of itself if met again), 2 sound.
        var state = new byte[glyphs];
        for (int glyph = 0; glyph < glyphs; glyph++)
        {
            if (Problem(glyf, glyphPlaces, glyph, state, depth: 0) is string problem) return $"its glyph {glyph} is damaged ({problem})";
        }
        return null;
    }

    private static string? Problem(ReadOnlySpan<byte> glyf, long[] places, int glyph, byte[] state, int depth)
    {
        if (state[glyph] == 2) return null;
        if (state[glyph] == 1) return "it contains itself";
        if (depth > DeepestComposite) return "its parts nest too deep";
        var outline = glyf[(int)places[glyph]..(int)places[glyph + 1]];
        if (outline.Length == 0)
        {
            state[glyph] = 2;
            return null;
        }
        if (outline.Length < HeaderSize) return "shorter than its header";
        int contours = (short)U16(outline, 0);
        state[glyph] = 1;
        string? problem = contours >= 0 ? SimpleProblem(outline, contours) : CompositeProblem(glyf, places, outline, state, depth);
        if (problem == null) state[glyph] = 2;
        return problem;
    }

    private static string? SimpleProblem(ReadOnlySpan<byte> outline, int contours)
    {
        int at = HeaderSize;
        if (at + 2L * contours + 2 > outline.Length) return "its contours run past it";
        int points = 0;
        for (int i = 0; i < contours; i++)
        {
            int end = U16(outline, at + 2 * i);
            if (end + 1 < points) return "its contours run backwards";
            points = end + 1;
        }
        at += 2 * contours;
        int instructions = U16(outline, at);
        at += 2 + instructions;
        if (at > outline.Length) return "its instructions run past it";

        long xBytes = 0;
        long yBytes = 0;
        for (int point = 0; point < points;)
        {
            if (at >= outline.Length) return "its flags run past it";
            int flags = outline[at++];
            int count = 1;
            if ((flags & OnePointRepeats) != 0)
            {
                if (at >= outline.Length) return "its flags run past it";
                count += outline[at++];
            }
            count = Math.Min(count, points - point);
            xBytes += count * ((flags & ShortX) != 0 ? 1 : (flags & SameX) != 0 ? 0 : 2);
            yBytes += count * ((flags & ShortY) != 0 ? 1 : (flags & SameY) != 0 ? 0 : 2);
            point += count;
        }
        return at + xBytes + yBytes > outline.Length ? "its points run past it" : null;
    }

    private static string? CompositeProblem(ReadOnlySpan<byte> glyf, long[] places, ReadOnlySpan<byte> outline, byte[] state, int depth)
    {
        int at = HeaderSize;
        int flags;
        do
        {
            if (at + 4 > outline.Length) return "its parts run past it";
            flags = U16(outline, at);
            int part = U16(outline, at + 2);
            at += 4 + ((flags & WordArguments) != 0 ? 4 : 2);
            at += (flags & OneScale) != 0 ? 2 : (flags & TwoScales) != 0 ? 4 : (flags & TwoByTwo) != 0 ? 8 : 0;
            if (at > outline.Length) return "its parts run past it";
            if (part >= state.Length) return $"it names glyph {part}, which the font does not have";
            if (Problem(glyf, places, part, state, depth + 1) is string problem) return $"its part {part}: {problem}";
        }
        while ((flags & MoreComponents) != 0);
        return null;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
}
