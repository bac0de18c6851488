namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>A TrueType font file read into memory, with where it came from.</summary>
public sealed record FontFile(string Source, byte[] Data);
