namespace SnakesAndLadders.Game.SceneBuilders.ScreenKit;

/// <summary>
/// About how wide a caption is drawn, so an icon can stand a fixed gap before it and the two sit centred on their
/// button. The host's font is not known here; the bold sans-serif faces it uses draw an em of about 0.83 of the
/// font size, and their letters differ a lot in width (an "m" is three times an "i"), so each letter counts its own.
/// </summary>
public static class CaptionWidth
{
    private const float EmPerFontSize = 0.83f;
    private const float OtherLetter = 0.68f;

    // Advance widths in ems of a bold sans-serif face, a to z, then A to Z.
    private static readonly float[] Lower =
        [0.675f, 0.716f, 0.593f, 0.716f, 0.678f, 0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f,
         0.712f, 0.687f, 0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f, 0.652f, 0.924f, 0.645f, 0.652f, 0.582f];

    private static readonly float[] Upper =
        [0.774f, 0.762f, 0.734f, 0.830f, 0.683f, 0.683f, 0.821f, 0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f,
         0.837f, 0.850f, 0.733f, 0.850f, 0.770f, 0.720f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f];

    public static float Of(string caption, float fontSize)
    {
        float ems = 0f;
        foreach (char letter in caption)
        {
            ems += letter switch
            {
                >= 'a' and <= 'z' => Lower[letter - 'a'],
                >= 'A' and <= 'Z' => Upper[letter - 'A'],
                ' ' => 0.348f,
                '!' or '.' or ',' or ':' => 0.438f,
                _ => OtherLetter,
            };
        }
        return ems * fontSize * EmPerFontSize;
    }
}
