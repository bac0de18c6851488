using Raylib_cs;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Drawing;

/// <summary>
/// The one font all text is drawn with: a TrueType face (see <see cref="FontChoice"/>), rasterised once at a large size and
/// filtered smoothly, so it stays clean at any size; Raylib's own pixel font only when no face is found. Each
/// file is read once and checked before Raylib sees it, and a damaged one is passed over with a warning.
/// </summary>
internal sealed class GameFont : IGlyphWidths, IDisposable
{
    /// <summary>Glyph height in the atlas; labels are drawn at any size from it.</summary>
    private const int AtlasSize = 96;

    /// <summary>Glyphs beyond ASCII and Latin-1 that the game's texts use.</summary>
    private const string ExtraGlyphs = "•…–—‘’“”";

    private readonly bool _owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    public static GameFont Load(DevLog log, UserFolders folders)
    {
        var codepoints = Codepoints();
        var onMachine = FontFinder.Candidates(FontConfigLookup.OnPath(), FontFinder.UsualFolders(folders.FontFolders));
        foreach (var file in FontChoice.InOrder(ShippedFont.In(typeof(GameFont).Assembly), onMachine, LeftOut))
        {
            var font = Rasterise(file.Data, codepoints);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new GameFont(font, owned: true);
            }
            Raylib.UnloadFont(font);
            log.Warning($"The font {file.Source} could not be loaded; trying the next one.");
        }
        log.Warning("No TrueType font found (DejaVu Sans, Liberation Sans, Noto Sans, Arial, Segoe UI or Helvetica); text uses Raylib's built-in font.");
        return new GameFont(Raylib.GetFontDefault(), owned: false);

        void LeftOut(string path, string problem) => log.Warning($"The font {path} is left out ({problem}); trying the next one.");
    }

    /// <summary>How far a glyph advances the pen, in font sizes (multiply by the size in pixels).</summary>
    public unsafe float Advance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
        return advance / Font.BaseSize;
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    private static unsafe Font Rasterise(byte[] data, int[] codepoints)
    {
        fixed (byte* type = ".ttf\0"u8)
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            return Raylib.LoadFontFromMemory((sbyte*)type, file, data.Length, AtlasSize, wanted, codepoints.Length);
        }
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (char c in ExtraGlyphs) codepoints.Add(c);
        return codepoints.ToArray();
    }
}
