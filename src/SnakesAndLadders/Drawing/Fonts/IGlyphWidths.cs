namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>How far each glyph of the font advances the pen, in font sizes.</summary>
internal interface IGlyphWidths
{
    float Advance(int codepoint);
}
