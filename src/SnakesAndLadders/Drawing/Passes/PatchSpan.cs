namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// One stretch of a nine-patch along one axis: which texels (<paramref name="SourceFrom"/> on, <paramref name="SourceLength"/>
/// long), with how many of them border it before and after, over which part of the box, in texels as the borders
/// are drawn.
/// </summary>
internal readonly record struct PatchSpan(float SourceFrom, float SourceLength, int Before, int After, float DrawnFrom, float DrawnLength)
{
    /// <summary>Whether the span is drawn as one plain piece, nothing of it held at its size.</summary>
    public bool Plain => Before == 0 && After == 0;
}
