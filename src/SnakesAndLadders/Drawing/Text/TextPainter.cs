using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Basics;
using SnakesAndLadders.Drawing.Fonts;
using SnakesAndLadders.Pixels;
using SnakesAndLadders.Runtime.Widgets;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Text;

/// <summary>
/// Draws laid-out text with the game's font: aligned in a box or around a point, with an optional outline. An
/// outlined text is drawn into a picture of its own once per change and copied from it every frame.
/// </summary>
internal sealed class TextPainter(GameFont font) : IDisposable
{
    private const long SweepEveryFrames = 300;
    private const long KeepUnusedFrames = 300;

    /// <summary>Room around the lines for glyphs that reach past their advance, in font sizes.</summary>
    private const float GlyphOverhang = 0.25f;

    /// <summary>How far a line's glyphs reach down from its top, in font sizes.</summary>
    private const float GlyphHeight = 1.3f;

    /// <summary>The outline's opacity as a share of the letters'.</summary>
    private const float ShadowShare = 0.6f;

    /// <summary>Distance between line tops, in font sizes.</summary>
    private const float LineStep = 1.15f;

    /// <summary>Outline thickness, in font sizes.</summary>
    private const float OutlineWidth = 0.05f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private readonly List<OutlinedText> _outlined = new();
    private Vector2[] _lines = new Vector2[4];
    private long _frame;

    public GameFont Font => font;

    /// <summary>False until the font is made: until then no text is laid out or drawn.</summary>
    public bool Ready => font.Ready;

    /// <summary>Lays out <paramref name="text"/> in <paramref name="block"/> for the box and draws it centred vertically in it.</summary>
    /// <param name="balanced">With <paramref name="wrap"/>, evens out the lines (<see cref="TextBlock.Update"/>).</param>
    public void DrawInBox(TextBlock block, string text, PixelRect box, float sizePixels, TextAlignment alignment, bool wrap, RayColor colour, bool outline,
        bool balanced = false)
    {
        if (!font.Ready || sizePixels < 0.5f || text.Length == 0) return;
        block.Update(text, wrap ? box.Width / sizePixels : float.PositiveInfinity, font, balanced);
        float anchorX = alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.Right,
            _ => box.X + box.Width / 2f,
        };
        Draw(block, new Vector2(anchorX, box.Y + box.Height / 2f), sizePixels, alignment, colour, outline);
    }

    /// <summary>One line centred in the box, made smaller than <paramref name="sizePixels"/> when it would not fit the box's width.</summary>
    public void DrawShrunkToFit(TextBlock block, string text, PixelRect box, float sizePixels, RayColor colour)
    {
        if (!font.Ready || sizePixels < 0.5f || text.Length == 0) return;
        block.Update(text, float.PositiveInfinity, font);
        if (block.Width * sizePixels > box.Width && block.Width > 0f) sizePixels = box.Width / block.Width;
        Draw(block, box.Centre, sizePixels, TextAlignment.Centre, colour, outline: false);
    }

    /// <summary>Draws a laid-out block with its lines centred vertically on <paramref name="anchor"/>; the alignment says which side of the anchor the lines hang from.</summary>
    public void Draw(TextBlock block, Vector2 anchor, float sizePixels, TextAlignment alignment, RayColor colour, bool outline)
    {
        if (!font.Ready || colour.A == 0 || block.LineCount == 0) return;
        PlaceLines(block, anchor, sizePixels, alignment);
        if (outline) DrawOutlined(block, sizePixels, colour);
        else DrawLines(block, Vector2.Zero, sizePixels, colour);
    }

    /// <summary>Lets go of the outlined texts' pictures that have not been drawn for a while; call once a frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        for (int i = _outlined.Count - 1; i >= 0; i--)
        {
            var picture = _outlined[i];
            if (_frame - picture.LastUsed < KeepUnusedFrames) continue;
            picture.Dispose();
            _outlined.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var picture in _outlined) picture.Dispose();
        _outlined.Clear();
    }

    /// <summary>Each line's top-left corner in whole pixels, as the lines are drawn.</summary>
    private void PlaceLines(TextBlock block, Vector2 anchor, float sizePixels, TextAlignment alignment)
    {
        if (_lines.Length < block.LineCount) _lines = new Vector2[block.LineCount * 2];
        float step = sizePixels * LineStep;
        float top = anchor.Y - (sizePixels + step * (block.LineCount - 1)) / 2f;
        for (int line = 0; line < block.LineCount; line++)
        {
            float width = block.LineWidth(line) * sizePixels;
            float x = alignment switch
            {
                TextAlignment.Left => anchor.X,
                TextAlignment.Right => anchor.X - width,
                _ => anchor.X - width / 2f,
            };
            _lines[line] = new Vector2(MathF.Round(x), MathF.Round(top + step * line));
        }
    }

    private unsafe void DrawLines(TextBlock block, Vector2 shift, float sizePixels, RayColor colour)
    {
        fixed (byte* bytes = block.Bytes)
        {
            for (int line = 0; line < block.LineCount; line++)
            {
                Raylib.DrawTextEx(font.Font, (sbyte*)bytes + block.LineStart(line), _lines[line] + shift, sizePixels, 0f, colour);
            }
        }
    }

    private void DrawOutlined(TextBlock block, float sizePixels, RayColor colour)
    {
        var first = _lines[0];
        long layout = Layout(block.LineCount);
        var opaque = new RayColor(colour.R, colour.G, colour.B, (byte)255);
        var picture = block.Outlined;
        if (picture == null || !picture.Loaded)
        {
            picture = new OutlinedText();
            block.Outlined = picture;
            _outlined.Add(picture);
        }
        picture.LastUsed = _frame;
        bool standIn = picture.StandsInFor(block, sizePixels, opaque);
        if (!standIn && !picture.Holds(block, sizePixels, opaque, layout)) Render(block, picture, sizePixels, opaque, layout);
        Blending.BeginPremultiplied();
        picture.Draw(first, sizePixels, colour.A);
        Blending.End();
    }

    /// <summary>Draws the letters and their outline, fully opaque, into the text's own picture.</summary>
    private unsafe void Render(TextBlock block, OutlinedText picture, float sizePixels, RayColor opaque, long layout)
    {
        float thickness = MathF.Max(1f, sizePixels * OutlineWidth);
        float margin = MathF.Ceiling(thickness + sizePixels * GlyphOverhang);
        var first = _lines[0];
        float left = 0f, right = 0f, bottom = 0f;
        for (int line = 0; line < block.LineCount; line++)
        {
            var at = _lines[line] - first;
            left = MathF.Min(left, at.X);
            right = MathF.Max(right, at.X + block.LineWidth(line) * sizePixels);
            bottom = MathF.Max(bottom, at.Y + sizePixels * GlyphHeight);
        }
        var origin = new Vector2(left - margin, -margin);
        var extent = new Vector2(right - left + 2f * margin, bottom + 2f * margin);
        var target = picture.Prepare(block, sizePixels, opaque, layout, origin, extent);

        var shadow = new RayColor((byte)20, (byte)24, (byte)32, (byte)(255 * ShadowShare));
        var shift = -first - origin;
        Clipping.Suspend();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RayColor(0, 0, 0, 0));
        Blending.BeginIntoPicture();
        for (int i = 0; i < OutlineDirections.Length; i++) DrawLines(block, shift + OutlineDirections[i] * thickness, sizePixels, shadow);
        DrawLines(block, shift, sizePixels, opaque);
        Blending.End();
        Raylib.EndTextureMode();
        Clipping.Resume();
    }

    /// <summary>The lines' places relative to the first, folded into one number: the picture holds them as they were.</summary>
    private long Layout(int lineCount)
    {
        long hash = lineCount;
        var first = _lines[0];
        for (int line = 1; line < lineCount; line++)
        {
            var at = _lines[line] - first;
            hash = hash * 1_000_003L + (long)at.X * 8191L + (long)at.Y;
        }
        return hash;
    }
}
