using Raylib_cs;
using SnakesAndLadders.Drawing.Pictures;
using SnakesAndLadders.Runtime.Files;
using SnakesAndLadders.Runtime.Logging;

namespace SnakesAndLadders.Drawing.Fonts;

/// <summary>
/// The one font all text is drawn with: a TrueType face (see <see cref="FontChoice"/>), rasterised once at a large
/// size and filtered smoothly, so it stays clean at any size; Raylib's own pixel font only when no face is found.
/// Each file is read once and checked before Raylib sees it, and a damaged one is passed over with a warning. The
/// face is found and rasterised on a thread of its own while the window shows its first frames; the main thread
/// only uploads the finished atlas (and writes the warnings), so the window never waits for the font before it
/// has text to show.
/// </summary>
internal sealed class GameFont(UserFolders folders) : IGlyphWidths, IDisposable
{
    /// <summary>Glyph height in the atlas; labels are drawn at any size from it.</summary>
    private const int AtlasSize = 96;

    /// <summary>Room around each glyph in the atlas, as Raylib's own loader leaves.</summary>
    private const int GlyphPadding = 4;

    /// <summary>Glyphs beyond ASCII and Latin-1 that the game's texts use.</summary>
    private const string ExtraGlyphs = "•…–—‘’“”";

    /// <summary>What the worker found wrong with fonts it passed over; written to the log on the main thread.</summary>
    private readonly List<string> _warnings = new();
    /// <summary>How long the window waits for the face before it draws with Raylib's own.</summary>
    private const int PatienceSeconds = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(PatienceSeconds);

    private readonly System.Diagnostics.Stopwatch _started = new();
    private Task<Atlas?>? _making;
    private Font _font;
    private bool _owned;

    /// <summary>True once the font can be drawn with.</summary>
    public bool Ready { get; private set; }

    /// <summary>The font; Raylib's own until <see cref="Ready"/>.</summary>
    public Font Font => Ready ? _font : Raylib.GetFontDefault();

    /// <summary>Starts finding and rasterising the face; a second call does nothing.</summary>
    public void Start()
    {
        if (_making != null) return;
        _started.Start();
        _making = Task.Run(MakeAtlas);
    }

    /// <summary>
    /// Uploads the atlas once it is made; with <paramref name="wait"/>, waits for it (starting it if need be). Call
    /// once a frame until ready. A face that is not made within <see cref="Patience"/> of the start (a font file on
    /// a stalled network folder) is given up, and the text uses Raylib's built-in font, so the window never waits
    /// for it for ever.
    /// </summary>
    public unsafe void Finish(DevLog log, bool wait)
    {
        if (Ready) return;
        if (wait) Start();
        if (_making == null) return;
        if (!_making.IsCompleted)
        {
            if (!wait && _started.Elapsed < Patience) return;
            if (!_making.Wait(wait ? Patience : TimeSpan.Zero))
            {
                Ready = true;
                log.Warning($"No font was ready within {PatienceSeconds} seconds; text uses Raylib's built-in font.");
                _font = Raylib.GetFontDefault();
                return;
            }
        }
        Ready = true;
        var atlas = _making.Result;
        foreach (string warning in _warnings) log.Warning(warning);
        if (atlas is { } made)
        {
            var texture = AlphaTexture.Upload(made.Image);
            Raylib.UnloadImage(made.Image);
            if (texture.Id != 0)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                _font = new Font
                {
                    BaseSize = AtlasSize,
                    GlyphCount = made.Count,
                    GlyphPadding = GlyphPadding,
                    Texture = texture,
                    Recs = made.Recs,
                    Glyphs = made.Glyphs,
                };
                _owned = true;
                return;
            }
            Raylib.UnloadFont(new Font { GlyphCount = made.Count, Recs = made.Recs, Glyphs = made.Glyphs });
        }
        log.Warning("No TrueType font found (DejaVu Sans, Liberation Sans, Noto Sans, Arial, Segoe UI or Helvetica); text uses Raylib's built-in font.");
        _font = Raylib.GetFontDefault();
    }

    /// <summary>How far a glyph advances the pen, in font sizes (multiply by the size in pixels).</summary>
    public unsafe float Advance(int codepoint)
    {
        var font = Font;
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        return advance / font.BaseSize;
    }

    public void Dispose()
    {
        // An atlas still being made when the window closes goes with the process.
        if (_owned) Raylib.UnloadFont(_font);
    }

    /// <summary>Rasterises the glyphs and packs them into one image with its smaller copies; touches no graphics, so any thread may.</summary>
    private unsafe Atlas? MakeAtlas()
    {
        var codepoints = Codepoints();
        var onMachine = FontFinder.Candidates(FontConfigLookup.OnPath(), FontFinder.UsualFolders(folders.FontFolders));
        foreach (var file in FontChoice.InOrder(ShippedFont.In(typeof(GameFont).Assembly), onMachine, LeftOut))
        {
            GlyphInfo* glyphs;
            fixed (byte* bytes = file.Data)
            fixed (int* points = codepoints)
            {
                glyphs = Raylib.LoadFontData(bytes, file.Data.Length, AtlasSize, points, codepoints.Length, FontType.Default);
            }
            if (glyphs == null)
            {
                _warnings.Add($"The font {file.Source} could not be loaded; trying the next one.");
                continue;
            }
            Rectangle* recs;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
            // The atlas holds every glyph's pixels, and drawing reads only the atlas.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            // The smaller copies for small text are made here too: made from the texture, they cost the main thread
            // a long pause under software OpenGL.
            Raylib.ImageMipmaps(&image);
            // The atlas is white throughout; only its alpha is kept.
            var alpha = AlphaTexture.AlphaOf(image);
            Raylib.UnloadImage(image);
            return new Atlas(alpha, glyphs, recs, codepoints.Length);
        }
        return null;

        void LeftOut(string path, string problem) => _warnings.Add($"The font {path} is left out ({problem}); trying the next one.");
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (char c in ExtraGlyphs) codepoints.Add(c);
        return codepoints.ToArray();
    }

    private readonly unsafe struct Atlas(Raylib_cs.Image image, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        public Raylib_cs.Image Image { get; } = image;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
    }
}
