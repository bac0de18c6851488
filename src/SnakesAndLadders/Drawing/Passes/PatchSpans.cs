namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// Lays a nine-patch out along one axis: borders drawn at their size, the middle stretched between them, or, on an
/// axis with no borders, the whole scaled. A bar's fill shows only part of the box: then the part is cut from the
/// box as the whole would be drawn, which takes one span or two (the borders and middle shown, and the shown part
/// of the far border).
/// </summary>
internal static class PatchSpans
{
    /// <param name="texels">The texture's length along the axis.</param>
    /// <param name="length">The box's length, in texels as the borders are drawn.</param>
    /// <param name="shown">How much of the box is drawn: from its start, or with <paramref name="fromEnd"/> from its end.</param>
    public static (PatchSpan First, PatchSpan? Second) Of(int texels, int before, int after, float length, float shown, bool fromEnd)
    {
        if (!fromEnd) return FromStart(texels, before, after, length, shown);
        var (first, second) = FromStart(texels, after, before, length, shown);
        return (Reversed(first, texels, length), second is { } far ? Reversed(far, texels, length) : null);
    }

    /// <summary>Where a texel position lands in the box drawn whole, in texels as the borders are drawn.</summary>
    public static float Place(float texel, int texels, int before, int after, float length)
    {
        if (before == 0 && after == 0) return texel * length / texels;
        if (texel <= before) return texel;
        if (texel >= texels - after) return length - (texels - texel);
        float middle = texels - before - after;
        return before + (texel - before) * (length - before - after) / middle;
    }

    private static (PatchSpan First, PatchSpan? Second) FromStart(int texels, int before, int after, float length, float shown)
    {
        if (shown >= length) return (new PatchSpan(0f, texels, before, after, 0f, length), null);
        if (before == 0 && after == 0) return (new PatchSpan(0f, texels * shown / length, 0, 0, 0f, shown), null);
        if (shown <= before) return (new PatchSpan(0f, shown, 0, 0, 0f, shown), null);
        float farBorder = length - after;
        if (shown <= farBorder) return (new PatchSpan(0f, texels - after, before, 0, 0f, shown), null);
        var near = new PatchSpan(0f, texels - after, before, 0, 0f, farBorder);
        return (near, new PatchSpan(texels - after, shown - farBorder, 0, 0, farBorder, shown - farBorder));
    }

    private static PatchSpan Reversed(PatchSpan span, int texels, float length) =>
        new(texels - span.SourceFrom - span.SourceLength, span.SourceLength, span.After, span.Before, length - span.DrawnFrom - span.DrawnLength, span.DrawnLength);
}
