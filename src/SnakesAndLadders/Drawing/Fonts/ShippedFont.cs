using System.Reflection;

namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// The font a player's build carries inside the program (DejaVu Sans Bold, embedded by build/publish.sh), so the
/// text looks the same on every machine, whatever fonts it has. A developer's build carries none.
/// </summary>
public static class ShippedFont
{
    public const string ResourceName = "SnakesAndLadders.ShippedFont.ttf";

    public static FontFile? In(Assembly program)
    {
        using var stream = program.GetManifestResourceStream(ResourceName);
        if (stream == null) return null;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return new FontFile("the font inside the program", data);
    }
}
