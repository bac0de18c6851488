namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// The one place that orders where the text's font comes from: the font the program carries, then the machine's
/// families in their order of preference, each read (and checked, see <see cref="TrueTypeCheck"/>) only when the
/// ones before it could not be used; with none the text uses Raylib's built-in font.
/// </summary>
public static class FontChoice
{
    /// <param name="leftOut">Hears of each machine font passed over, with the reason.</param>
    public static IEnumerable<FontFile> InOrder(FontFile? shipped, IEnumerable<string> onMachine, Action<string, string>? leftOut = null)
    {
        if (shipped != null) yield return shipped;
        foreach (string path in onMachine)
        {
            byte[]? bytes = TrueTypeCheck.Read(path, out string? problem);
            if (bytes != null) yield return new FontFile(path, bytes);
            else leftOut?.Invoke(path, problem ?? "it cannot be read");
        }
    }
}
