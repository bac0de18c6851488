namespace SnakesAndLadders.Drawing;

/// <summary>
/// The one place that orders where the text's font comes from: the font the program carries, then the machine's
/// families in their order of preference, each read only when the ones before it could not be used; with none
/// (or only machine fonts that cannot be read) the text uses Raylib's built-in font.
/// </summary>
public static class FontChoice
{
    public static IEnumerable<FontFile> InOrder(FontFile? shipped, IEnumerable<string> onMachine)
    {
        if (shipped != null) yield return shipped;
        foreach (string path in onMachine)
        {
            FontFile? file = Read(path);
            if (file != null) yield return file;
        }
    }

    private static FontFile? Read(string path)
    {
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
