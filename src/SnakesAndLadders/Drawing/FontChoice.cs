namespace SnakesAndLadders.Drawing;

/// <summary>
/// The one place that orders where the text's font comes from: the font the program carries, then the machine's
/// best family; with neither (or a machine font that cannot be read) the text uses Raylib's built-in font.
/// </summary>
public static class FontChoice
{
    public static FontFile? Pick(FontFile? shipped, Func<string?> findOnMachine)
    {
        if (shipped != null) return shipped;
        string? path = findOnMachine();
        if (path == null) return null;
        try
        {
            return new FontFile(path, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
