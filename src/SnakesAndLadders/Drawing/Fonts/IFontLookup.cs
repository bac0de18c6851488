namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>The machine's own font catalogue, asked by family.</summary>
public interface IFontLookup
{
    /// <summary>The font file of the family's bold face (its regular one when it has no bold), or null when the machine has no face of the family.</summary>
    string? Find(string family);
}
