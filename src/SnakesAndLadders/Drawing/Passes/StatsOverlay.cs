using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SnakesAndLadders.Drawing.Fonts;
using RayColor = Raylib_cs.Color;

namespace SnakesAndLadders.Drawing.Passes;

/// <summary>
/// The F3 overlay in the window's top-left corner: frames a second, the last frame's time and the engine's step
/// time in it. The figures change four times a second, so they can be read, and are written into a buffer of
/// their own, so showing them allocates nothing.
/// </summary>
internal sealed class StatsOverlay(GameFont font)
{
    private const int RefreshEveryFrames = 15;
    private const float TextPixels = 18f;
    private const float Padding = 6f;
    private static readonly RayColor Box = new(0, 0, 0, 170);
    private static readonly RayColor Ink = new(235, 245, 235, 255);

    private readonly byte[] _text = new byte[96];
    private int _length;
    private int _sinceRefresh = RefreshEveryFrames;

    public bool Shown { get; private set; }

    public void Toggle()
    {
        Shown = !Shown;
        _sinceRefresh = RefreshEveryFrames;
    }

    public unsafe void Draw(double framesPerSecond, double frameMilliseconds, double stepMilliseconds)
    {
        if (!Shown) return;
        if (++_sinceRefresh >= RefreshEveryFrames)
        {
            _sinceRefresh = 0;
            Compose(framesPerSecond, frameMilliseconds, stepMilliseconds);
        }
        fixed (byte* text = _text)
        {
            var size = Raylib.MeasureTextEx(font.Font, (sbyte*)text, TextPixels, 0f);
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, size.X + 2f * Padding, size.Y + 2f * Padding), Box);
            Raylib.DrawTextEx(font.Font, (sbyte*)text, new Vector2(Padding, Padding), TextPixels, 0f, Ink);
        }
    }

    private void Compose(double framesPerSecond, double frameMilliseconds, double stepMilliseconds)
    {
        _length = 0;
        Append(framesPerSecond, "0");
        Append(" fps   frame "u8);
        Append(frameMilliseconds, "0.0");
        Append(" ms   step "u8);
        Append(stepMilliseconds, "0.00");
        Append(" ms"u8);
        _text[_length] = 0;
    }

    private void Append(ReadOnlySpan<byte> literal)
    {
        literal.CopyTo(_text.AsSpan(_length));
        _length += literal.Length;
    }

    private void Append(double value, string format)
    {
        if (value.TryFormat(_text.AsSpan(_length, _text.Length - _length - 1), out int written, format, CultureInfo.InvariantCulture)) _length += written;
    }
}
