namespace SnakesAndLadders.Packaging;

/// <summary>The game's version as written (<c>0.1.0</c>, maybe with a suffix) and its four numbers for the systems that want numbers only.</summary>
public sealed record ProgramVersion(string Text, ushort Major, ushort Minor, ushort Patch)
{
    /// <summary>The numbers alone, three of them (what macOS shows).</summary>
    public string Numbers => $"{Major}.{Minor}.{Patch}";

    public static ProgramVersion Parse(string text)
    {
        string numbers = text.Split('-', '+')[0];
        string[] parts = numbers.Split('.');
        if (parts.Length is < 1 or > 3) throw new FormatException($"the version '{text}' is not MAJOR.MINOR.PATCH");
        var values = parts.Select(part => ushort.TryParse(part, out ushort value) ? value : throw new FormatException($"the version '{text}' is not MAJOR.MINOR.PATCH")).ToArray();
        return new ProgramVersion(text, values[0], values.Length > 1 ? values[1] : (ushort)0, values.Length > 2 ? values[2] : (ushort)0);
    }
}
